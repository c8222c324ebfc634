/*
 * Checks how the start constants reach the static AppConst and how their coded forms are read.
 * NativeConstants.Apply takes plain JSON, or a key with hex ciphertext, and fills the servers
 * together with their audit twins. Further tests cover the mode and xor rules that AppConst
 * derives from its fields, the key settings read by PackageSettings, and the DES coding of
 * AppConstAsset. Ciphertexts are made with openssl, so the code is checked against an independent
 * implementation.
 */
using System.Text;

namespace Corvane.Client.Tests;

public class NativeConstantsTests
{
    /// <summary>
    /// Names no ports, so the port numbers asserted below are defaults.
    /// </summary>
    const string Text = "{\"UseSDK\":true,\"CenterServerIP\":\"http://a.test\",\"PointServerIP\":\"http://b.test\"}";

    [Fact]
    public void PlainTextFillsTheServersAndTheirReviewTwins()
    {
        using var client = new TestClient();
        NativeConstants.Apply("", Text);
        Assert.True(AppConst.UseSDK);
        Assert.Equal(("http://a.test", "http://a.test"), (AppConst.CenterServerIP, AppConst.AuditCenterServerIP));
        Assert.Equal(("http://b.test", "http://b.test"), (AppConst.PointServerIP, AppConst.AuditPointServerIP));
        Assert.Equal(("8055", "8055"), (AppConst.CenterServerPort, AppConst.AuditCenterServerPort));
        Assert.Equal(("8066", "8066"), (AppConst.PackageConfigPort, AppConst.AuditPackageConfigPort));
        // The text's own default port of the point server.
        Assert.Equal(("8066", "8066"), (AppConst.PointServerPort, AppConst.AuditPointServerPort));
        Assert.Equal("", AppConst.XorKey);
        // Built from the center server's address but with PackageConfigPort, 8066, and not with
        // the center server's own port, 8055.
        Assert.Equal("http://a.test:8066/", AppConst.PackgerConfigURL);
        Assert.Equal("http://b.test:8066/", AppConst.PointUrl);
    }

    [Fact]
    public void EncryptedTextIsDecryptedAndItsKeyBecomesTheXorKey()
    {
        using var client = new TestClient();
        const string key = "native-key";
        // AES-128 needs 16 key bytes; the 10 bytes of this key are followed by six zero bytes, and
        // Apply has to pad in the same way.
        var keyBytes = new byte[16];
        Encoding.UTF8.GetBytes(key).CopyTo(keyBytes, 0);
        var cipher = Openssl.Run(Encoding.UTF8.GetBytes(Text), "enc", "-aes-128-ecb", "-K", Convert.ToHexString(keyBytes));
        // The native ciphertext is hex, unlike the fetched configuration, which is Base64.
        NativeConstants.Apply(key, Convert.ToHexString(cipher));
        Assert.Equal("http://a.test", AppConst.CenterServerIP);
        Assert.Equal(key, AppConst.XorKey);
    }

    /// <summary>
    /// In order: no JSON at all, JSON that is an array and not an object, valid hex of only 2 bytes
    /// where a 16-byte block is needed, and no hex. Assert.Throws wants exactly
    /// InvalidDataException, so parser and cipher faults must be turned into it.
    /// </summary>
    [Theory]
    [InlineData("", "not json")]
    [InlineData("", "[1,2]")]
    [InlineData("key", "0011")]
    [InlineData("key", "xyz")]
    public void UnreadableTextIsRefused(string key, string text)
    {
        using var client = new TestClient();
        Assert.Throws<InvalidDataException>(() => NativeConstants.Apply(key, text));
    }

    [Fact]
    public void ModeTestsFollowTheStartSelector()
    {
        using var client = new TestClient();
        Assert.False(AppConst.IsS());
        // Both hashes switch IsS on, but only this first one also makes IsSmall true.
        AppConst.Hash = "7B1D94E05FA3C26B";
        Assert.True(AppConst.IsS() && AppConst.IsSmall());
        AppConst.Hash = "A08E2D61C4B97E35";
        Assert.True(AppConst.IsS());
        Assert.False(AppConst.IsSmall());
        // With IsS true the configuration address is taken from the audit server. No port is set
        // in this test, so 8067 is what AppConst starts with; Apply would leave 8066.
        AppConst.AuditCenterServerIP = "http://review.test";
        Assert.Equal("http://review.test:8067/", AppConst.PackgerConfigURL);
    }

    [Fact]
    public void XorAppliesOnlyToItsPackage()
    {
        using var client = new TestClient();
        AppConst.NeedXor = true;
        AppConst.XorKey = "k";
        // The switch and the key alone are not enough: the bundle ID must match too, otherwise
        // GetXorKey gives an empty string.
        AppConst.XorPrefixBundleID = "com.other";
        Assert.False(AppConst.IsNeedXor());
        Assert.Equal("", AppConst.GetXorKey());
        AppConst.XorPrefixBundleID = client.Native.BundleID;
        Assert.Equal("k", AppConst.GetXorKey());
        Assert.Equal("", AppConst.WebUrl);
        Assert.Equal(0, AppConst.GetEncodeOffset());
    }

    [Fact]
    public void KeysComeFromThePackageSettingsFile()
    {
        using var client = new TestClient();
        Assert.Equal("PRVTQWMZHXBNCLUE", AppConst.RIJNDAEL_KEY);
        Assert.Equal("com#qirdex#tovamp", AppConst.YhKey);
        Assert.Equal("PlumVaxon", new AppConstAsset().Key);
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "settings.json"), "{\"RIJNDAEL_KEY\":\"ABCDEFGHIJKLMNOP\",\"YhKey\":\"y\",\"AppConstAssetKey\":\"z\"}");
            Assert.Equal("ABCDEFGHIJKLMNOP", PackageSettings.Load(folder.FullName).RIJNDAEL_KEY);
        }
        finally
        {
            folder.Delete(true);
        }
        // A missing entry may raise any exception type, whereas a RIJNDAEL_KEY of the wrong
        // length, 5 characters where the accepted one has 16, must raise InvalidDataException.
        Assert.ThrowsAny<Exception>(() => PackageSettings.Parse("{\"RIJNDAEL_KEY\":\"ABCDEFGHIJKLMNOP\",\"YhKey\":\"y\"}"));
        Assert.Throws<InvalidDataException>(() => PackageSettings.Parse("{\"RIJNDAEL_KEY\":\"short\",\"YhKey\":\"y\",\"AppConstAssetKey\":\"z\"}"));
    }

    /// <summary>
    /// DES keys have 8 bytes, so only the first 8 of the 9 characters given to AppConstAsset count,
    /// and openssl gets just those. OpenSSL 3 keeps DES in its legacy provider, and naming that one
    /// means the default provider must be named too.
    /// </summary>
    [Fact]
    public void AssetFieldsRoundTripThroughDes()
    {
        // DES-CBC with the fixed vector, checked against openssl.
        var cipher = Openssl.Run("http://c.test"u8.ToArray(), "enc", "-des-cbc", "-K", Openssl.Hex("PlumVaxo"), "-iv", "11273d4a5863717e", "-base64", "-A", "-provider", "legacy", "-provider", "default");
        Assert.Equal(Encoding.ASCII.GetString(cipher), AppConstAsset.Encrypt("http://c.test", "PlumVaxon"));
        Assert.Equal("http://c.test", AppConstAsset.Decrypt(Encoding.ASCII.GetString(cipher), "PlumVaxon"));
    }
}
