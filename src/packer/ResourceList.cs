using System.Text;

namespace Corvane.Packer;

/// <summary>The resource list "files.txt": one line "FileName|MD5|Length" per file, in ordinal order of the names, each ended by LF.</summary>
internal static class ResourceList
{
    public const string FileName = "files.txt";

    public static byte[] Write(IEnumerable<(string Name, byte[] Bytes)> files)
    {
        var text = new StringBuilder();
        foreach (var (name, bytes) in files.OrderBy(file => file.Name, StringComparer.Ordinal))
            text.Append(name).Append('|').Append(BundleWriter.Md5(bytes)).Append('|').Append(bytes.Length.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append('\n');
        return Encoding.UTF8.GetBytes(text.ToString());
    }
}
