namespace Corvane.Engine;

/// <summary>
/// A ring of interleaved float frames with one writer (a decoder thread) and one reader (the mixer), handed over
/// without a lock: each side owns its own index and publishes it with a release write.
/// </summary>
public sealed class AudioStreamBuffer
{
    readonly float[] ring;
    long written;
    long read;
    volatile bool completed;

    internal AudioStreamBuffer(int channels, int capacityFrames)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacityFrames, 1);
        Channels = channels;
        Capacity = capacityFrames;
        ring = new float[capacityFrames * channels];
    }

    public int Channels { get; }

    /// <summary>Frames the ring can hold.</summary>
    public int Capacity { get; }

    /// <summary>Frames written and not yet read.</summary>
    public int Available => (int)(Volatile.Read(ref written) - Volatile.Read(ref read));

    /// <summary>Frames the writer may add now.</summary>
    public int Free => Capacity - Available;

    /// <summary>Set by the writer after its last frame; the reader then ends once the ring is empty.</summary>
    public bool Completed => completed;

    public bool Drained => completed && Available == 0;

    /// <summary>Adds as many whole frames of <paramref name="interleaved"/> as fit; answers how many frames went in.</summary>
    public int Write(ReadOnlySpan<float> interleaved)
    {
        var frames = Math.Min(interleaved.Length / Channels, Free);
        var head = Volatile.Read(ref written);
        for (var i = 0; i < frames * Channels; i++) ring[(int)((head * Channels + i) % ring.Length)] = interleaved[i];
        Volatile.Write(ref written, head + frames);
        return frames;
    }

    public void Complete() => completed = true;

    /// <summary>Takes one frame into <paramref name="left"/> and <paramref name="right"/>; false when none is there.</summary>
    internal bool ReadFrame(out float left, out float right)
    {
        var tail = Volatile.Read(ref read);
        if (Volatile.Read(ref written) == tail)
        {
            left = right = 0f;
            return false;
        }
        var at = (int)(tail % Capacity) * Channels;
        left = ring[at];
        right = Channels > 1 ? ring[at + 1] : left;
        Volatile.Write(ref read, tail + 1);
        return true;
    }
}
