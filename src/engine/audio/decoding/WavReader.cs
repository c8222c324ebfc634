/*
 * Turns the bytes of a wave file into interleaved floats by walking its chunks once. Read holds
 * the format chunk's values in locals until it meets the data chunk, then passes that body to
 * Convert and returns, so later chunks are never looked at. Tag compares the four-letter names on
 * the way, and input that doesn't fit ends in an InvalidDataException.
 */
using System.Buffers.Binary;

namespace Corvane.Engine;

/// <summary>Reads RIFF wave files: integer PCM of 8, 16, 24 or 32 bits, and 32-bit float, any channel count.</summary>
internal static class WavReader
{
    const int PcmFormat = 1;
    const int FloatFormat = 3;
    const int ExtensibleFormat = 0xFFFE;

    public static DecodedAudio Read(byte[] bytes)
    {
        var file = bytes.AsSpan();
        if (file.Length < 12 || !Tag(file, 0, "RIFF") || !Tag(file, 8, "WAVE")) throw new InvalidDataException("not a RIFF wave file");
        int format = 0, channels = 0, rate = 0, bits = 0;
        for (var at = 12; at + 8 <= file.Length;)
        {
            // The announced size is cut to the bytes left, so a truncated data chunk still gives
            // the samples it has. Comparing as uint before the cast keeps a size above
            // int.MaxValue from turning negative.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 4)..]), (uint)(file.Length - at - 8));
            var body = file.Slice(at + 8, size);
            if (Tag(file, at, "fmt ") && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                // The extensible form carries the real format in the first two bytes of its sub-format GUID.
                if (format == ExtensibleFormat && size >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
            }
            else if (Tag(file, at, "data"))
            {
                // Both are still zero when no format chunk was read, and Convert divides by the
                // channel count.
                if (channels <= 0 || rate <= 0) throw new InvalidDataException("the data comes before a valid format chunk");
                return new DecodedAudio(Convert(body, format, bits, channels), channels, rate);
            }
            // Chunks are padded to an even size.
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException("no data chunk");
    }

    static float[] Convert(ReadOnlySpan<byte> data, int format, int bits, int channels)
    {
        var width = bits / 8;
        if (width is < 1 or > 4 || (format == FloatFormat && bits != 32) || format is not (PcmFormat or FloatFormat))
            throw new InvalidDataException($"unsupported sample format {format} with {bits} bits");
        // Rounds down to whole frames: 11 bytes of 16-bit stereo hold 5 samples, of which 4 are
        // kept.
        var count = data.Length / width / channels * channels;
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var sample = data.Slice(i * width, width);
            // A 24-bit sample fills the top three bytes of an int, so its sign bit becomes the
            // int's: bytes 00 00 80 give int.MinValue, hence -1.
            samples[i] = format == FloatFormat ? BinaryPrimitives.ReadSingleLittleEndian(sample) : width switch
            {
                // 8-bit samples alone are unsigned.
                1 => (sample[0] - 128) / 128f,
                2 => BinaryPrimitives.ReadInt16LittleEndian(sample) / 32768f,
                3 => ((sample[2] << 24) | (sample[1] << 16) | (sample[0] << 8)) / 2147483648f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(sample) / 2147483648f,
            };
        }
        return samples;
    }

    static bool Tag(ReadOnlySpan<byte> file, int at, string tag) =>
        file.Length >= at + 4 && file[at] == tag[0] && file[at + 1] == tag[1] && file[at + 2] == tag[2] && file[at + 3] == tag[3];
}
