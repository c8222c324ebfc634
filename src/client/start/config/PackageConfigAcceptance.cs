using System.Text;
using System.Text.Json;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// Takes the configuration server's reply (Base64 of AES-128-ECB ciphertext of the record's JSON) and, when it reads
/// and names its packages, holds it in <see cref="AppConst"/> with its content-server addresses made final.
/// </summary>
public static class PackageConfigAcceptance
{
    public static void Accept(string? text)
    {
        AppConst.IsPackageConfigLoad = true;
        if (string.IsNullOrEmpty(text))
        {
            Log.Error("包配置获取失败");
            Point("1002", "");
            return;
        }
        PackageConfig? config;
        try
        {
            config = Read(text);
        }
        catch (Exception failure) when (failure is FormatException or JsonException or System.Security.Cryptography.CryptographicException)
        {
            Point("1003", failure.ToString());
            return;
        }
        if (config?.PackageNames is null) return;
        var language = AppConst.Language;
        AppConst.SetLang(language);
        config.UptURL = Versioned(config.UptURL);
        config.WhiteUptURL = Versioned(config.WhiteUptURL);
        config.AlternateUptURL = Versioned(config.AlternateUptURL);
        if (config.CDNUptURL is { } servers)
            for (var i = 0; i < servers.Length; i++) servers[i] = Versioned(servers[i]);
        config.Languange = language;
        AppConst.mPackageConfig = config;
        AppConst.ShowLanguage = config.ShowLanguage;
        if (config.CDNUptURL is null || config.CDNUptURL.Length == 0)
            config.CDNUptURL = config.AlternateUptURL is { Length: > 0 } alternate ? [config.UptURL ?? "", alternate] : [config.UptURL ?? ""];
        Point("1004", "");
    }

    /// <summary>Decodes, decrypts and reads a reply; raises on any of the three.</summary>
    public static PackageConfig? Read(string text)
    {
        var key = Encoding.UTF8.GetBytes(AppConst.RIJNDAEL_KEY);
        var json = Encoding.UTF8.GetString(Aes128Or256.DecryptEcb(key, Convert.FromBase64String(text)));
        return JsonSerializer.Deserialize(json, StartJson.Default.PackageConfig);
    }

    // Content lives under the folder "0" of each content server.
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(url))]
    static string? Versioned(string? url) => string.IsNullOrEmpty(url) ? url : url + "0/";

    static void Point(string code, string reason) => ClientRunningRecordManager.GetInstance()?.SendPoint("5", code, reason);
}
