/*
 * Compares the AESHelper forms with the openssl command on the same text, spelling out the key
 * bytes for openssl so that a change in key fitting, padding or output encoding shows up as a
 * difference. The remaining tests cover the hex helpers, and DecodeUrl with the key that
 * TestClient provides. Openssl.Run has to find a working openssl.
 */
using System.Text;

namespace Corvane.Client.Tests;

/// <summary>Each cipher form against openssl with the key bytes that the form promises.</summary>
public class AESHelperTests
{
    /// <summary>
    /// The Chinese characters take three bytes each in UTF-8, so a form that used another encoding
    /// would give a different cipher.
    /// </summary>
    const string Plain = "{\"CenterServerIP\":\"http://127.0.0.1\",\"text\":\"和平 & 战争\"}";

    [Fact]
    public void CbcFormUsesSpacePaddedKeyAndVector()
    {
        // Keys of 5 characters become those bytes and 27 blanks; vectors up to 16 bytes likewise.
        var key = Openssl.Hex("short".PadRight(32));
        var vector = Openssl.Hex("iv".PadRight(16));
        // -A keeps the base64 on one line; without it openssl breaks long output and the texts
        // would differ. Its default padding is PKCS#7, so AESHelper has to pad the same way.
        var expected = Encoding.ASCII.GetString(Openssl.Run(Encoding.UTF8.GetBytes(Plain), "enc", "-aes-256-cbc", "-K", key, "-iv", vector, "-base64", "-A"));
        Assert.Equal(expected, AESHelper.AESEncrypt(Plain, "short", "iv"));
        Assert.Equal(Plain, AESHelper.AESDecrypt(expected, "short", "iv"));
    }

    [Fact]
    public void LongKeysAreCutAfterTheirBytes()
    {
        var longKey = new string('k', 40);
        // Only the first 32 of the 40 characters go to openssl, so the other eight must have no
        // effect.
        var expected = Encoding.ASCII.GetString(Openssl.Run(Encoding.UTF8.GetBytes(Plain), "enc", "-aes-256-ecb", "-K", Openssl.Hex(longKey[..32]), "-base64", "-A"));
        Assert.Equal(expected, AESHelper.AESEncrypt1(Plain, longKey));
    }

    [Theory]
    [InlineData("0123456789")] // 10 bytes and 6 zero bytes
    [InlineData("0123456789abcdefGHIJ")] // only the first 16 bytes
    public void ConstantsFormDecryptsHexWithAZeroFilledKey(string key)
    {
        var bytes = new byte[16];
        // The new array is all zeros, so a short key leaves zeros behind it: 10 characters fill 10
        // bytes and 6 stay zero. Counting characters as bytes works because both keys are ASCII.
        Encoding.UTF8.GetBytes(key).AsSpan(0, Math.Min(16, key.Length)).CopyTo(bytes);
        var cipher = Openssl.Run(Encoding.UTF8.GetBytes(Plain), "enc", "-aes-128-ecb", "-K", Convert.ToHexString(bytes));
        // The hex goes in as lower case, which the decryption has to accept although the
        // encrypting forms write upper case.
        Assert.Equal(Plain, AESHelper.AESDecrypt(Convert.ToHexString(cipher).ToLowerInvariant(), key));
    }

    [Fact]
    public void EcbFormsWriteBase64OrHexAndGiveNoneForNoText()
    {
        const string key = "0123456789abcdef";
        var cipher = Openssl.Run(Encoding.UTF8.GetBytes(Plain), "enc", "-aes-128-ecb", "-K", Openssl.Hex(key));
        Assert.Equal(Convert.ToBase64String(cipher), AESHelper.AesEncrypt2(Plain, key));
        Assert.Equal(Convert.ToHexString(cipher), AESHelper.AesEncrypt3(Plain, key));
        // This form and the next take the key itself encoded, as hex and as base64, where the two
        // above take it as plain text.
        Assert.Equal(Convert.ToHexString(cipher), AESHelper.AesEncryptor_Hex(Plain, Openssl.Hex(key)));
        Assert.Equal(Convert.ToBase64String(cipher), AESHelper.AesEncryptor_Base64(Plain, Convert.ToBase64String(Encoding.UTF8.GetBytes(key))));
        // No text means no result, whatever the key.
        Assert.Null(AESHelper.AesEncrypt2("", "bad"));
        Assert.Null(AESHelper.AesEncrypt3(null, "bad"));
        Assert.Null(AESHelper.AesEncryptor_Hex("", "zz"));
        // Here there is a text, but a key that is not base64 also gives null.
        Assert.Null(AESHelper.AesEncryptor_Base64(Plain, "not base64!"));
        // This form does not fit the key: five bytes are no AES key size (16, 24 or 32), so it
        // throws where the CBC form would pad with blanks.
        Assert.ThrowsAny<Exception>(() => AESHelper.AesEncrypt2(Plain, "five!"));
    }

    [Fact]
    public void HexTextsReadBothCasesAndRejectOddDigits()
    {
        // Blanks are dropped before the digits are paired. Below, "abc" fails for its odd count
        // and "zz" for not being hex.
        Assert.Equal(new byte[] { 0x0A, 0x1B }, AESHelper.StrToHexByte("0a 1B"));
        Assert.Throws<FormatException>(() => AESHelper.StrToHexByte("abc"));
        Assert.Throws<FormatException>(() => AESHelper.StrToHexByte("zz"));
        Assert.Equal("", AESHelper.ToHexString(null));
        Assert.Equal("0A1B", AESHelper.ToHexString([0x0A, 0x1B]));
    }

    [Fact]
    public void DecodeUrlUsesThePackageKey()
    {
        using var client = new TestClient();
        var cipher = Openssl.Run("http://127.0.0.1:8066/x"u8.ToArray(), "enc", "-aes-128-ecb", "-K", Openssl.Hex(TestClient.ConfigKey));
        Assert.Equal("http://127.0.0.1:8066/x", DecodeUrl.GetDecodeUrlStr(Convert.ToBase64String(cipher)));
        // The 23-byte text is padded to 32 bytes of cipher. Cutting one leaves 31, which is no
        // whole number of 16-byte blocks, so a damaged text has to throw and not yield a broken
        // address.
        Assert.ThrowsAny<Exception>(() => DecodeUrl.GetDecodeUrlStr(Convert.ToBase64String(cipher[..^1])));
    }
}
