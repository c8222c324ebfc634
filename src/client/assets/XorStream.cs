using Corvane.Engine;

/// <summary>
/// A file stream that descrambles what it reads and scrambles what it writes with a repeating key, keyed by file
/// position, so a scrambled bundle can be read block by block instead of whole. Single bytes, seeking and length are
/// those of the file stream.
/// </summary>
public class XorStream : FileStream
{
    readonly byte[] mKey;

    public XorStream(string path, FileMode mode, FileAccess access, FileShare share, int bufferSize, bool useAsync)
        : base(path, mode, access, share, bufferSize, useAsync) => mKey = Corvane.AssetsNaming.XorKeyBytes();

    public XorStream(string path, FileMode mode) : base(path, mode) => mKey = Corvane.AssetsNaming.XorKeyBytes();

    public override int Read(byte[] buffer, int offset, int count)
    {
        var position = Position;
        var read = base.Read(buffer, offset, count);
        Decode(buffer.AsSpan(offset, read), position, mKey);
        return read;
    }

    // The span forms of the file stream come back here for a derived type, so the key is applied exactly once.
    public override void Write(byte[] buffer, int offset, int count)
    {
        var position = Position;
        var scrambled = buffer.AsSpan(offset, count).ToArray();
        Decode(scrambled, position, mKey);
        base.Write(scrambled, 0, count);
    }

    public static void Decode(Span<byte> buffer, long position, byte[] key) => PackagedNames.Xor(buffer, key, position);

    /// <summary>Descrambles a buffer that holds a whole file from its first byte, in place; returns the same buffer.</summary>
    public static byte[] DecodeCopy(byte[] buffer, byte[] key)
    {
        PackagedNames.Xor(buffer, key, 0);
        return buffer;
    }
}
