namespace Corvane.Engine;

/// <summary>The sound formats the engine reads, found by file extension and, failing that, by the bytes' signature.</summary>
internal static class AudioFormats
{
    public delegate DecodedAudio Reader(byte[] bytes);

    static readonly (string Extension, string Signature, Reader Read)[] formats =
    [
        (".wav", "RIFF", WavReader.Read),
        (".ogg", "OggS", OggReader.Read),
        (".mp3", "ID3", Mp3Reader.Read),
    ];

    public static Reader? Find(string name, ReadOnlySpan<byte> bytes)
    {
        var extension = Path.GetExtension(name);
        foreach (var format in formats)
            if (extension.Equals(format.Extension, StringComparison.OrdinalIgnoreCase)) return format.Read;
        foreach (var format in formats)
            if (StartsWith(bytes, format.Signature)) return format.Read;
        // An mp3 without a tag starts with a frame sync: eleven set bits.
        return bytes.Length > 1 && bytes[0] == 0xFF && (bytes[1] & 0xE0) == 0xE0 ? Mp3Reader.Read : null;
    }

    static bool StartsWith(ReadOnlySpan<byte> bytes, string signature)
    {
        if (bytes.Length < signature.Length) return false;
        for (var i = 0; i < signature.Length; i++)
            if (bytes[i] != signature[i]) return false;
        return true;
    }
}
