using System.Security.Cryptography;
using System.Text;

namespace Corvane.Engine;

/// <summary>
/// The naming and scrambling of files inside an application package, shared by the packer that writes them and the
/// client that reads them, so that the two can never disagree. A package stores its files plain, under prefixed
/// names with leading filler bytes, or under hashed names with their bytes XORed by a repeating key.
/// </summary>
public static class PackagedNames
{
    // Sound files keep their plain names in every mode.
    static readonly string[] exemptEndings = [".mp3"];

    /// <summary>The stored name of a bundle: <paramref name="prefix"/> before its file part, and the whole hashed when asked.</summary>
    public static string Bundle(string name, string prefix, bool hashed, string bundleId)
    {
        if (exemptEndings.Any(ending => name.EndsWith(ending, StringComparison.OrdinalIgnoreCase))) return name;
        var cut = name.LastIndexOf('/') + 1;
        var joined = name[..cut] + prefix + name[cut..];
        return hashed ? Hashed(joined, bundleId) : joined;
    }

    /// <summary>
    /// The stored name of a plain packaged text in <paramref name="subfolder"/> (empty or ending in "/"): hashed, the
    /// prefix stands before the file name; otherwise before the subfolder.
    /// </summary>
    public static string Text(string subfolder, string file, string prefix, bool hashed, string bundleId) =>
        hashed ? Hashed(subfolder + prefix + file, bundleId) : prefix + subfolder + file;

    /// <summary>The hashed name: the upper-case MD5 of the package id, "/", that of the name followed by the package id, ".unity3d".</summary>
    public static string Hashed(string name, string bundleId) => $"{Md5(bundleId)}/{Md5(name + bundleId)}.unity3d";

    /// <summary>XORs each byte with the key byte of its file position; the same call undoes it. An empty key changes nothing.</summary>
    public static void Xor(Span<byte> bytes, ReadOnlySpan<byte> key, long position)
    {
        if (key.IsEmpty) return;
        var k = (int)(position % key.Length);
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] ^= key[k];
            if (++k == key.Length) k = 0;
        }
    }

    /// <summary>The bytes of a key text, as both sides take them.</summary>
    public static byte[] KeyBytes(string key) => Encoding.UTF8.GetBytes(key);

    static string Md5(string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
