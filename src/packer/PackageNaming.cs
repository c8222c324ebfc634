using Corvane.Engine;

namespace Corvane.Packer;

/// <summary>
/// How the package stores its bundles and plain texts: plain; with a file prefix (bundles also get
/// <see cref="Offset"/> leading bytes); or XOR (hashed names, bytes XORed with <see cref="Key"/>). The content-server
/// files are always plain. The rules themselves are the engine's, which the client reads by.
/// </summary>
public sealed record PackageNaming(PackageNamingMode Mode, string Prefix = "", int Offset = 0, string Key = "", string BundleId = "")
{
    public static readonly PackageNaming Plain = new(PackageNamingMode.Plain);

    bool Hashed => Mode == PackageNamingMode.Xor;

    public string BundleName(string name) => Mode == PackageNamingMode.Plain ? name : PackagedNames.Bundle(name, Prefix, Hashed, BundleId);

    public string TextName(string subfolder, string file) =>
        Mode == PackageNamingMode.Plain ? subfolder + file : PackagedNames.Text(subfolder, file, Prefix, Hashed, BundleId);

    public byte[] BundleBytes(string name, byte[] bytes)
    {
        // Exempt files keep their names, so they must keep their bytes too.
        if (BundleName(name) == name && Mode != PackageNamingMode.Plain) return bytes;
        if (Mode == PackageNamingMode.FilePrefix) return [.. new byte[Offset], .. bytes];
        return TextBytes(bytes);
    }

    public byte[] TextBytes(byte[] bytes)
    {
        if (Mode != PackageNamingMode.Xor) return bytes;
        var scrambled = bytes.ToArray();
        PackagedNames.Xor(scrambled, PackagedNames.KeyBytes(Key), 0);
        return scrambled;
    }
}

public enum PackageNamingMode
{
    Plain,
    FilePrefix,
    Xor,
}
