using System.Text;
using Corvane;
using Corvane.Engine;

/// <summary>Decrypts an address sent as Base64 AES-128-ECB under the package configuration's key.</summary>
[ScriptVisible]
public class DecodeUrl
{
    [ScriptVisible]
    public DecodeUrl() { }

    [ScriptVisible]
    public static string GetDecodeUrlStr(string text) =>
        Encoding.UTF8.GetString(Aes128Or256.DecryptEcb(Encoding.UTF8.GetBytes(AppConst.RIJNDAEL_KEY), Convert.FromBase64String(text)));
}
