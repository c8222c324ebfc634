using NLayer;

namespace Corvane.Engine;

/// <summary>
/// Reads MPEG layer III files whole. The decoder hands out the encoder's leading delay and its own as silence; the
/// reader drops that much, read from the encoder's tag when the file has one, so a clip starts where its sound does.
/// </summary>
internal static class Mp3Reader
{
    public static DecodedAudio Read(byte[] bytes)
    {
        using var file = new MpegFile(new MemoryStream(bytes, writable: false));
        var channels = file.Channels;
        var samples = OggReader.ReadAll(channels, file.Length / sizeof(float) / Math.Max(channels, 1),
            (buffer, count) => file.ReadSamples(buffer, 0, count));
        var (lead, tail) = Mp3Padding.Of(bytes);
        var frames = samples.Length / channels;
        var keep = Math.Max(frames - lead - tail, 0);
        return new DecodedAudio(samples.AsSpan(Math.Min(lead, frames) * channels, keep * channels).ToArray(), channels, file.SampleRate);
    }
}
