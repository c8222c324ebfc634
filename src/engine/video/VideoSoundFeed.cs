using System.Globalization;
using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>
/// The sound of a film from a given time on: a decoder writes 48 kHz stereo floats to its pipe and a reader thread
/// pours them into a streamed clip, which a source plays through the mixer. A full clip holds the decoder back.
/// </summary>
internal sealed class VideoSoundFeed : IDisposable
{
    readonly DecoderProcess decoder;
    volatile bool stopping;

    public VideoSoundFeed(string decoderPath, string file, double seconds)
    {
        Clip = AudioClip.CreateStream(Path.GetFileName(file), AudioSystem.Channels, AudioSystem.SampleRate, AudioSystem.SampleRate);
        decoder = DecoderProcess.Start(decoderPath,
        [
            "-nostdin", "-v", "error", "-ss", seconds.ToString("0.######", CultureInfo.InvariantCulture), "-i", file,
            "-map", "0:a:0", "-vn", "-f", "f32le", "-ac", "2", "-ar", AudioSystem.SampleRate.ToString(CultureInfo.InvariantCulture), "pipe:1",
        ]);
        new Thread(Read) { IsBackground = true, Name = "film sound" }.Start();
    }

    public int DecoderId => decoder.Id;

    public AudioClip Clip { get; }

    void Read()
    {
        var stream = Clip.Stream!;
        var bytes = new byte[16384];
        var filled = 0;
        try
        {
            while (!stopping)
            {
                var got = decoder.Output.Read(bytes, filled, bytes.Length - filled);
                if (got == 0) break;
                filled += got;
                var whole = filled / (sizeof(float) * AudioSystem.Channels) * sizeof(float) * AudioSystem.Channels;
                var samples = MemoryMarshal.Cast<byte, float>(bytes.AsSpan(0, whole));
                while (samples.Length > 0 && !stopping)
                {
                    var taken = stream.Write(samples);
                    samples = samples[(taken * AudioSystem.Channels)..];
                    // The mixer drains the clip at the pace of the output; wait for it rather than drop sound.
                    if (samples.Length > 0) Thread.Sleep(5);
                }
                bytes.AsSpan(whole, filled - whole).CopyTo(bytes);
                filled -= whole;
            }
        }
        catch (Exception failure) when (failure is IOException or ObjectDisposedException or InvalidOperationException)
        {
            // The decoder went away.
        }
        stream.Complete();
    }

    public void Dispose()
    {
        stopping = true;
        decoder.Dispose();
        EngineObject.DestroyImmediate(Clip);
    }
}
