using System.Collections.Concurrent;
using System.Globalization;

namespace Corvane.Engine;

/// <summary>
/// Pictures of a film from a given time on: a decoder writes raw RGBA frames at the film's size to its pipe, a reader
/// thread fills a few pooled buffers, and the main thread takes them in order. A full pool holds the decoder back.
/// </summary>
internal sealed class VideoFrameFeed : IDisposable
{
    const int PoolSize = 4;

    readonly DecoderProcess decoder;
    readonly int frameBytes;
    readonly ConcurrentQueue<(long Number, byte[] Pixels)> ready = new();
    readonly ConcurrentQueue<byte[]> spare = new();
    readonly SemaphoreSlim free = new(PoolSize, PoolSize);
    readonly CancellationTokenSource stopping = new();
    volatile bool ended;

    public VideoFrameFeed(string decoderPath, string file, VideoInfo info, long firstFrame)
    {
        FirstFrame = firstFrame;
        frameBytes = info.Width * info.Height * 4;
        for (var i = 0; i < PoolSize; i++) spare.Enqueue(new byte[frameBytes]);
        var seconds = (firstFrame / info.FrameRate).ToString("0.######", CultureInfo.InvariantCulture);
        decoder = DecoderProcess.Start(decoderPath,
            ["-nostdin", "-v", "error", "-ss", seconds, "-i", file, "-map", "0:v:0", "-an", "-f", "rawvideo", "-pix_fmt", "rgba", "pipe:1"]);
        new Thread(Read) { IsBackground = true, Name = "film frames" }.Start();
    }

    public int DecoderId => decoder.Id;

    /// <summary>The number of the first frame the decoder sends.</summary>
    public long FirstFrame { get; }

    /// <summary>The decoder sent its last frame (or failed) and every frame has been taken.</summary>
    public bool Finished => ended && ready.IsEmpty;

    /// <summary>Frames decoded so far, for telling an empty film from a short one.</summary>
    public long Decoded { get; private set; }

    /// <summary>The number of the next frame waiting, without taking it.</summary>
    public bool TryPeek(out long number)
    {
        var has = ready.TryPeek(out var next);
        number = next.Number;
        return has;
    }

    /// <summary>Takes the next frame into <paramref name="target"/>.</summary>
    public bool TryTake(Span<byte> target, out long number)
    {
        if (!ready.TryDequeue(out var next))
        {
            number = -1;
            return false;
        }
        next.Pixels.AsSpan(0, Math.Min(target.Length, frameBytes)).CopyTo(target);
        number = next.Number;
        spare.Enqueue(next.Pixels);
        free.Release();
        return true;
    }

    void Read()
    {
        var output = decoder.Output;
        var number = FirstFrame;
        try
        {
            while (!stopping.IsCancellationRequested)
            {
                free.Wait(stopping.Token);
                spare.TryDequeue(out var buffer);
                buffer ??= new byte[frameBytes];
                if (!Fill(output, buffer))
                {
                    spare.Enqueue(buffer);
                    break;
                }
                ready.Enqueue((number++, buffer));
                Decoded++;
            }
        }
        catch (Exception failure) when (failure is OperationCanceledException or IOException or ObjectDisposedException)
        {
            // Stopped, or the decoder went away: either way the feed ends here.
        }
        ended = true;
    }

    static bool Fill(Stream output, byte[] buffer)
    {
        for (var at = 0; at < buffer.Length;)
        {
            var got = output.Read(buffer, at, buffer.Length - at);
            if (got == 0) return false;
            at += got;
        }
        return true;
    }

    public void Dispose()
    {
        stopping.Cancel();
        decoder.Dispose();
    }
}
