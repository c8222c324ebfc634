using System.Security.Cryptography;
using System.Text;

namespace HashTool;

/// <summary>
/// Digests of texts and files as hexadecimal text. Intermediate digests are always upper case; the case flag applies
/// to the final text only. The 16-digit MD5 form of a mode string is its start selector.
/// </summary>
public static partial class HashHelper
{
    public static string Hash_MD5_32(string word, bool toUpper) => Cased(Md5Upper(word), toUpper);

    public static string Hash_MD5_16(string word, bool toUpper) => Cased(Middle(Md5Upper(word)), toUpper);

    public static string Hash_2_MD5_32(string word, bool toUpper) => Cased(Md5Upper(Md5Upper(word)), toUpper);

    public static string Hash_2_MD5_16(string word, bool toUpper) => Cased(Middle(Md5Upper(Middle(Md5Upper(word)))), toUpper);

    public static string Hash_SHA_1(string word, bool toUpper) =>
        Cased(Digest(word, static bytes => SHA1.HashData(bytes)), toUpper);

    public static string MD5File(string fileName) => HashFile(fileName, "md5");

    public static string SHA1File(string fileName) => HashFile(fileName, "sha1");

    /// <summary>The upper-case digest of a whole file; "" when the file does not exist.</summary>
    public static string HashFile(string fileName, string algName)
    {
        if (!File.Exists(fileName)) return "";
        using var stream = File.OpenRead(fileName);
        return ByteArrayToHexString(HashData(stream, algName));
    }

    /// <summary>The digest of a stream read to its end, by "md5" or "sha1" in any case.</summary>
    public static byte[] HashData(Stream stream, string algName)
    {
        if (algName is null) throw new ArgumentNullException(nameof(algName), "algName 不能为 null");
        if (algName.Equals("sha1", StringComparison.OrdinalIgnoreCase)) return SHA1.HashData(stream);
        if (algName.Equals("md5", StringComparison.OrdinalIgnoreCase)) return MD5.HashData(stream);
        throw new ArgumentException("algName 只能使用 sha1 或 md5");
    }

    public static string ByteArrayToHexString(byte[] buf) => Convert.ToHexString(buf);

    public static string PrintByteArray(byte[] array)
    {
        var text = new StringBuilder(array.Length * 2);
        foreach (var each in array) text.AppendFormat(System.Globalization.CultureInfo.InvariantCulture, "{0:X2}", each);
        return text.ToString();
    }

    /// <summary>The CRC-32 of a whole file as 8 upper-case digits; "" when the file does not exist.</summary>
    public static string Crc32File(string fileName)
    {
        if (!File.Exists(fileName)) return "";
        using var stream = File.OpenRead(fileName);
        using var crc = new Crc32();
        return ByteArrayToHexString(crc.ComputeHash(stream));
    }

    static string Md5Upper(string word) => Digest(word, static bytes => MD5.HashData(bytes));

    static string Digest(string word, Func<byte[], byte[]> digest)
    {
        try
        {
            return Convert.ToHexString(digest(Encoding.UTF8.GetBytes(word)));
        }
        catch (Exception failure)
        {
            throw new InvalidOperationException(failure.Message, failure);
        }
    }

    static string Middle(string digits) => digits.Substring(8, 16);

    static string Cased(string digits, bool toUpper) => toUpper ? digits : digits.ToLowerInvariant();
}
