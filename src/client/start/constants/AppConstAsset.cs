using System.Security.Cryptography;
using System.Text;

namespace Corvane;

/// <summary>
/// The other source of the constants: a built-in resource whose address fields may be stored DES-encrypted under
/// <see cref="Key"/>. The start sequence reads the native constants text instead.
/// </summary>
public class AppConstAsset
{
    public const string FileName = "AppConst";
    public const string FilePath = "Assets/Resources/AppConst.asset";
    const string DefaultAddress = "http://127.0.0.1";
    static readonly byte[] vector = [0x11, 0x27, 0x3d, 0x4a, 0x58, 0x63, 0x71, 0x7e];

    public bool NeedFilePrefix;
    public string FilePrefix = "";
    public string FilePrefixBundleID = "";
    public int EncodeAssetBundleOff = 128;
    public string CenterServerIP = DefaultAddress;
    public string CenterServerPort = "8055";
    public string PackageConfigPort = "8066";
    public string PointServerIP = DefaultAddress;
    public string PointServerPort = "8065";
    public string AuditCenterServerIP = DefaultAddress;
    public string AuditCenterServerPort = "8055";
    public string AuditPackageConfigPort = "8067";
    public string AuditPointServerIP = DefaultAddress;
    public string AuditPointServerPort = "8067";
    public bool UseSDK;
    public bool IsPassword;
    public string Key = PackageSettings.Current.AppConstAssetKey;
    public string MultiCenterUrl = "";
    public int GuideVersion;
    public bool NeedXor;
    public string XorKey = "";
    public string XorPrefix = "";
    public string XorPrefixBundleID = "";

    /// <summary>DES-CBC under the key's first 8 UTF-8 bytes and a fixed vector; Base64 in, UTF-8 text out.</summary>
    public static string Decrypt(string stringToDecrypt, string sEncryptionKey)
    {
        using var des = Make(sEncryptionKey);
        return Encoding.UTF8.GetString(des.DecryptCbc(Convert.FromBase64String(stringToDecrypt), vector, PaddingMode.PKCS7));
    }

    public static string Encrypt(string stringToEncrypt, string sEncryptionKey)
    {
        using var des = Make(sEncryptionKey);
        return Convert.ToBase64String(des.EncryptCbc(Encoding.UTF8.GetBytes(stringToEncrypt), vector, PaddingMode.PKCS7));
    }

    static DES Make(string key)
    {
        var des = DES.Create();
        des.Key = Encoding.UTF8.GetBytes(key).AsSpan(0, 8).ToArray();
        return des;
    }
}
