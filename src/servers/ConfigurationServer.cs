using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Corvane.Servers;

/// <summary>
/// The package-configuration server. "preversion" answers the configuration file of the served folder as Base64 of
/// its AES-128-ECB ciphertext under the package's key; "md5error" takes reports of files whose MD5 failed. The file
/// is read at each request, so that an edit applies to the next start of the client.
/// </summary>
public sealed class ConfigurationServer(string configFile, byte[] key, string contentAddress, Action<string, IQueryCollection> received)
{
    public const string ContentPlaceholder = "{content}";

    public async Task Handle(HttpContext context)
    {
        switch (LoopbackServer.PathOf(context.Request))
        {
            case "preversion":
                received("preversion", context.Request.Query);
                await context.Response.WriteAsync(Answer()).ConfigureAwait(false);
                break;
            case "md5error":
                received("md5error", context.Request.Query);
                await context.Response.WriteAsync("ok").ConfigureAwait(false);
                break;
            default:
                context.Response.StatusCode = StatusCodes.Status404NotFound;
                break;
        }
    }

    /// <summary>The encrypted answer; the placeholder in the file stands for the content server's address.</summary>
    public string Answer()
    {
        var json = File.ReadAllText(configFile).Replace(ContentPlaceholder, contentAddress, StringComparison.Ordinal);
        using var aes = Aes.Create();
        aes.Key = key;
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(json), PaddingMode.PKCS7));
    }

    /// <summary>The package's configuration key, from its settings file.</summary>
    public static byte[] KeyOf(string packageSettingsFile)
    {
        var settings = JsonNode.Parse(File.ReadAllText(packageSettingsFile)) as JsonObject
            ?? throw new InvalidDataException($"{packageSettingsFile} holds no object");
        var key = settings["RIJNDAEL_KEY"]?.GetValue<string>()
            ?? throw new InvalidDataException($"{packageSettingsFile} has no RIJNDAEL_KEY");
        var bytes = Encoding.UTF8.GetBytes(key);
        if (bytes.Length != 16) throw new InvalidDataException($"{packageSettingsFile}: RIJNDAEL_KEY must be 16 bytes");
        return bytes;
    }
}
