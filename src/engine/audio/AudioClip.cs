namespace Corvane.Engine;

/// <summary>
/// Sound as float samples, interleaved by channel, at the clip's own rate; the mixer resamples it on the fly. A
/// streamed clip holds no samples of its own: a producer (a film's decoder) feeds its <see cref="AudioStreamBuffer"/>
/// while it plays, so it has no length and cannot be sought.
/// </summary>
[ScriptVisible]
public sealed partial class AudioClip : EngineObject
{
    float[]? samples;

    AudioClip(string name, int frames, int channels, int frequency, float[]? samples, AudioStreamBuffer? stream)
    {
        if (channels <= 0) throw new ArgumentOutOfRangeException(nameof(channels), "A clip needs at least one channel");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), "A clip needs a positive rate");
        Name = name;
        Samples = frames;
        Channels = channels;
        Frequency = frequency;
        this.samples = samples;
        Stream = stream;
    }

    /// <summary>A silent clip of <paramref name="frames"/> sample frames, to be filled with <see cref="SetData"/>.</summary>
    [ScriptVisible]
    public static AudioClip Create(string name, int frames, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        return new AudioClip(name, frames, channels, frequency, new float[(long)frames * channels], null);
    }

    /// <summary>A clip over samples already decoded, interleaved; the clip takes the array.</summary>
    public static AudioClip FromSamples(string name, float[] interleaved, int channels, int frequency)
    {
        if (channels <= 0 || interleaved.Length % channels != 0)
            throw new ArgumentException("The samples do not divide into whole frames", nameof(interleaved));
        return new AudioClip(name, interleaved.Length / channels, channels, frequency, interleaved, null);
    }

    /// <summary>A clip fed while it plays, holding up to <paramref name="capacityFrames"/> frames ahead of the mixer.</summary>
    public static AudioClip CreateStream(string name, int channels, int frequency, int capacityFrames) =>
        new(name, 0, channels, frequency, null, new AudioStreamBuffer(channels, capacityFrames));

    /// <summary>The number of sample frames (one sample per channel each); 0 for a streamed clip.</summary>
    [ScriptVisible]
    public int Samples { get; }

    [ScriptVisible]
    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    [ScriptVisible]
    public int Frequency { get; }

    /// <summary>Seconds; 0 for a streamed clip.</summary>
    [ScriptVisible]
    public float Length => (float)Samples / Frequency;

    public bool IsStream => Stream is not null;

    /// <summary>The feed of a streamed clip; none for a clip of decoded samples.</summary>
    public AudioStreamBuffer? Stream { get; }

    /// <summary>Memory the clip holds in samples, for the asset and memory counts.</summary>
    public long ByteSize => (samples?.LongLength ?? 0) * sizeof(float);

    /// <summary>The samples, read by the mixer; none once destroyed or for a stream.</summary>
    internal float[]? Data => samples;

    /// <summary>Copies samples from <paramref name="offsetFrames"/> on into <paramref name="destination"/>.</summary>
    public bool GetData(Span<float> destination, int offsetFrames)
    {
        var data = samples;
        if (data is null || offsetFrames < 0 || offsetFrames > Samples) return false;
        var start = offsetFrames * Channels;
        var count = Math.Min(destination.Length, data.Length - start);
        data.AsSpan(start, count).CopyTo(destination);
        return true;
    }

    /// <summary>Writes samples from <paramref name="offsetFrames"/> on; what runs past the end is dropped.</summary>
    public bool SetData(ReadOnlySpan<float> source, int offsetFrames)
    {
        var data = samples;
        if (data is null || offsetFrames < 0 || offsetFrames > Samples) return false;
        var start = offsetFrames * Channels;
        var count = Math.Min(source.Length, data.Length - start);
        source[..count].CopyTo(data.AsSpan(start));
        return true;
    }

    protected override void OnAssetDestroyed() => samples = null;

    protected internal override EngineObject CopyAsset() =>
        Stream is not null
            ? CreateStream(Name, Channels, Frequency, Stream.Capacity)
            : new AudioClip(Name, Samples, Channels, Frequency, (float[]?)samples?.Clone() ?? new float[(long)Samples * Channels], null);
}
