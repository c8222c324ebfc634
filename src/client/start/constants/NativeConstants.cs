using System.Text.Json;

namespace Corvane;

/// <summary>
/// Reads the constants text that the native layer hands over at start into <see cref="AppConst"/>. With a key the
/// text is hexadecimal AES-128-ECB ciphertext and the key also becomes the packaged files' XOR key; without one it is
/// plain JSON. Each server value goes into its normal field and its review twin.
/// </summary>
public static class NativeConstants
{
    /// <summary>Applies the text; a text that does not decrypt or is not JSON raises <see cref="InvalidDataException"/>.</summary>
    public static void Apply(string? key, string? text)
    {
        var json = Read(key, text);
        if (!string.IsNullOrEmpty(key)) AppConst.XorKey = key;
        AppConst.NeedXor = json.NeedXor;
        AppConst.XorPrefix = json.XorPrefix;
        AppConst.XorPrefixBundleID = json.XorPrefixBundleID;
        AppConst.UseSDK = json.UseSDK;
        AppConst.CenterServerIP = AppConst.AuditCenterServerIP = json.CenterServerIP;
        AppConst.CenterServerPort = AppConst.AuditCenterServerPort = json.CenterServerPort;
        AppConst.PackageConfigPort = AppConst.AuditPackageConfigPort = json.PackageConfigPort;
        AppConst.PointServerIP = AppConst.AuditPointServerIP = json.PointServerIP;
        AppConst.PointServerPort = AppConst.AuditPointServerPort = json.PointServerPort;
        AppConst.MultiCenterUrl = json.MultiCenterUrl;
    }

    static AppConstJson Read(string? key, string? text)
    {
        try
        {
            var plain = string.IsNullOrEmpty(key) ? text ?? "" : AESHelper.AESDecrypt(text ?? "", key);
            return JsonSerializer.Deserialize(plain, StartJson.Default.AppConstJson) ?? throw new JsonException("the text holds no object");
        }
        catch (Exception failure) when (failure is JsonException or FormatException or System.Security.Cryptography.CryptographicException)
        {
            throw new InvalidDataException("The native constants text cannot be read: " + failure.Message, failure);
        }
    }
}
