/*
 * Encrypts or decrypts a whole byte array per call, in ECB or CBC mode, through a new cipher
 * object from Make that is disposed on return, so calls share no state.
 */
using System.Security.Cryptography;

/// <summary>One-shot AES with PKCS #7 padding; the key's length picks AES-128, -192 or -256.</summary>
static class Aes128Or256
{
    public static byte[] EncryptEcb(byte[] key, byte[] plain)
    {
        using var aes = Make(key);
        return aes.EncryptEcb(plain, PaddingMode.PKCS7);
    }

    public static byte[] DecryptEcb(byte[] key, byte[] cipher)
    {
        using var aes = Make(key);
        return aes.DecryptEcb(cipher, PaddingMode.PKCS7);
    }

    public static byte[] EncryptCbc(byte[] key, byte[] vector, byte[] plain)
    {
        using var aes = Make(key);
        return aes.EncryptCbc(plain, vector, PaddingMode.PKCS7);
    }

    public static byte[] DecryptCbc(byte[] key, byte[] vector, byte[] cipher)
    {
        using var aes = Make(key);
        return aes.DecryptCbc(cipher, vector, PaddingMode.PKCS7);
    }

    static Aes Make(byte[] key)
    {
        var aes = Aes.Create();
        // Assigning the key also sets the key size; a length other than 16, 24 or 32 bytes raises
        // CryptographicException here.
        aes.Key = key;
        return aes;
    }
}
