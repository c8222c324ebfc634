using Corvane.Engine;
using ICSharpCode.SharpZipLib.BZip2;

namespace Corvane;

public partial class FileTool
{
    /// <summary>The largest BZip2 block, 900,000 bytes.</summary>
    const int BlockSize = 9;

    /// <summary>The BZip2 stream of the bytes; none for none.</summary>
    [ScriptVisible]
    public static byte[]? CompressedBytes(byte[]? bs)
    {
        if (bs is null) return null;
        var output = new MemoryStream();
        using (var packer = new BZip2OutputStream(output, BlockSize) { IsStreamOwner = false }) packer.Write(bs);
        return output.ToArray();
    }

    /// <summary>What the BZip2 stream decodes to; none for none. Bad data raises the codec's error.</summary>
    [ScriptVisible]
    public static byte[]? DeCompressedBytes(byte[]? bs)
    {
        if (bs is null) return null;
        var output = new MemoryStream();
        using (var unpacker = new BZip2InputStream(new MemoryStream(bs))) unpacker.CopyTo(output);
        return output.ToArray();
    }

    [ScriptVisible]
    public static void SaveCompressedBytes(string aFileName, byte[]? bs) => WriteBytesToFile(aFileName, CompressedBytes(bs)!, false);

    [ScriptVisible]
    public static byte[]? LoadCompressedBytes(string aFileName) => DeCompressedBytes(ReadBytesFromFile(aFileName));

    /// <summary>Decodes a BZip2 file, writes the result to <paramref name="toPath"/> and returns it.</summary>
    [ScriptVisible]
    public static byte[]? DeCompressedBytesAndSave(string fromPath, string toPath)
    {
        var result = LoadCompressedBytes(fromPath);
        WriteBytesToFile(toPath, result!, false);
        return result;
    }
}
