using Corvane.Engine;

namespace Corvane;

public partial class Util
{
    /// <summary>XOR with the low byte of each key character in turn, counted from the array's start; its own inverse.</summary>
    [ScriptVisible]
    public static void XOREncryptionData(byte[] data, string key)
    {
        if (key.Length == 0) throw new IndexOutOfRangeException("The XOR key is empty");
        for (var i = 0; i < data.Length; i++) data[i] ^= unchecked((byte)key[i % key.Length]);
    }

    /// <summary>Scrambles or unscrambles a whole file in place; a crash leaves the old content or the new, never neither.</summary>
    [ScriptVisible]
    public static void XOREncryption(string resPath, string key)
    {
        var data = File.ReadAllBytes(resPath);
        XOREncryptionData(data, key);
        AtomicFile.Write(resPath, data);
    }
}
