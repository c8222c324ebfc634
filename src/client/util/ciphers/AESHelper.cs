using System.Text;
using Corvane.Engine;

/// <summary>
/// AES over texts, in the several key and output forms that the scripts and the native constants text use. A
/// space-padded key is the text padded with blanks to the length named, as UTF-8, cut to that many bytes.
/// </summary>
[ScriptVisible]
public class AESHelper
{
    [ScriptVisible]
    public AESHelper() { }

    /// <summary>AES-256-CBC: key and vector space-padded to 32 and 16 bytes; Base64 out.</summary>
    [ScriptVisible]
    public static string AESEncrypt(string Data, string Key, string Vector) =>
        Convert.ToBase64String(Aes128Or256.EncryptCbc(Padded(Key, 32), Padded(Vector, 16), Encoding.UTF8.GetBytes(Data)));

    /// <summary>The inverse of <see cref="AESEncrypt"/>: Base64 in, UTF-8 text out.</summary>
    [ScriptVisible]
    public static string AESDecrypt(string Data, string Key, string Vector) =>
        Encoding.UTF8.GetString(Aes128Or256.DecryptCbc(Padded(Key, 32), Padded(Vector, 16), Convert.FromBase64String(Data)));

    /// <summary>AES-256-ECB with the space-padded key; Base64 out.</summary>
    [ScriptVisible]
    public static string AESEncrypt1(string Data, string Key) =>
        Convert.ToBase64String(Ecb(Data, Padded(Key, 32)));

    /// <summary>AES-ECB under the key's UTF-8 bytes as they are (16, 24 or 32); Base64 out; none for no text.</summary>
    [ScriptVisible]
    public static string? AesEncrypt2(string? str, string key) =>
        string.IsNullOrEmpty(str) ? null : Convert.ToBase64String(Ecb(str, Encoding.UTF8.GetBytes(key)));

    /// <summary>As <see cref="AesEncrypt2"/>, with upper-case hexadecimal out.</summary>
    [ScriptVisible]
    public static string? AesEncrypt3(string? str, string key) =>
        string.IsNullOrEmpty(str) ? null : ToHexString(Ecb(str, Encoding.UTF8.GetBytes(key)));

    /// <summary>AES-ECB under a key written in hexadecimal; upper-case hexadecimal out; none for no text.</summary>
    [ScriptVisible]
    public static string? AesEncryptor_Hex(string? str, string key) =>
        string.IsNullOrEmpty(str) ? null : ToHexString(Ecb(str, StrToHexByte(key)));

    /// <summary>AES-ECB under a key written in Base64; Base64 out; none for any failure.</summary>
    [ScriptVisible]
    public static string? AesEncryptor_Base64(string? EncryptStr, string? Key)
    {
        try
        {
            return Convert.ToBase64String(Ecb(EncryptStr!, Convert.FromBase64String(Key!)));
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>
    /// AES-128-ECB of a hexadecimal ciphertext under the key's first 16 UTF-8 bytes, a shorter key filled with zero
    /// bytes: the form of the native constants text.
    /// </summary>
    [ScriptVisible]
    public static string AESDecrypt(string Data, string Key)
    {
        var key = new byte[16];
        var given = Encoding.UTF8.GetBytes(Key);
        given.AsSpan(0, Math.Min(16, given.Length)).CopyTo(key);
        return Encoding.UTF8.GetString(Aes128Or256.DecryptEcb(key, StrToHexByte(Data)));
    }

    [ScriptVisible]
    public static string ToHexString(byte[]? bytes) => bytes is null ? "" : Convert.ToHexString(bytes);

    /// <summary>The bytes of a hexadecimal text in either case; blanks are dropped first.</summary>
    [ScriptVisible]
    public static byte[] StrToHexByte(string hexString)
    {
        var digits = hexString.Replace(" ", "", StringComparison.Ordinal);
        if (digits.Length % 2 != 0) throw new FormatException("A hexadecimal text needs an even number of digits");
        return Convert.FromHexString(digits);
    }

    static byte[] Ecb(string text, byte[] key) => Aes128Or256.EncryptEcb(key, Encoding.UTF8.GetBytes(text));

    static byte[] Padded(string text, int length) => Encoding.UTF8.GetBytes(text.PadRight(length)).AsSpan(0, length).ToArray();

}
