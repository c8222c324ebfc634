using System.Security.Cryptography;
using System.Text;
using Corvane.Engine;
using HashTool;

namespace Corvane;

public partial class Util
{
    /// <summary>The 32 lower-case hexadecimal digits of the MD5 of the text's UTF-8 bytes.</summary>
    [ScriptVisible]
    public static string md5(string source) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(source)));

    /// <summary>The 32 lower-case hexadecimal digits of the MD5 of the whole file.</summary>
    [ScriptVisible]
    public static string RVMD5File(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            return Convert.ToHexStringLower(HashHelper.HashData(stream, "md5"));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new IOException("md5file() fail, error:" + failure.Message, failure);
        }
    }

    /// <summary>
    /// The name under which a packaged file is stored when packaged files are scrambled: the digest of the bundle id,
    /// "/", the digest of the name followed by the id, and ".unity3d". An outside file keeps its own name.
    /// </summary>
    [ScriptVisible]
    public static string GetBundleNameMD5(string bundleName, string bundleID, bool isOutside)
    {
        if (isOutside) return bundleName;
        return md5(bundleID).ToUpperInvariant() + "/" + md5(bundleName + bundleID).ToUpperInvariant() + AppConst.ExtName;
    }
}
