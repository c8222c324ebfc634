using NVorbis;

namespace Corvane.Engine;

/// <summary>Reads Ogg Vorbis files whole: the library's seeks land on wrong samples, so the mixer never asks it to seek.</summary>
internal static class OggReader
{
    public static DecodedAudio Read(byte[] bytes)
    {
        using var reader = new VorbisReader(new MemoryStream(bytes, writable: false), closeOnDispose: true);
        var channels = reader.Channels;
        var samples = ReadAll(channels, reader.TotalSamples, (buffer, count) => reader.ReadSamples(buffer, 0, count));
        return new DecodedAudio(samples, channels, reader.SampleRate);
    }

    /// <summary>Reads chunks until the source ends; the announced length only sizes the first guess.</summary>
    internal static float[] ReadAll(int channels, long announcedFrames, Func<float[], int, int> read)
    {
        var chunk = new float[4096 * channels];
        var all = new List<float>((int)Math.Clamp(announcedFrames * channels, 0, 1 << 26));
        int got;
        while ((got = read(chunk, chunk.Length)) > 0) all.AddRange(chunk.AsSpan(0, got - got % channels));
        return all.ToArray();
    }
}
