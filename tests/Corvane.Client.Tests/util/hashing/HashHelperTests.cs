/*
 * Checks HashHelper's MD5, SHA-1 and CRC-32 results for strings, files and streams against
 * published values. Text digests come in upper or lower case as the flag asks, and the 16-digit
 * MD5 is cut from the middle of the 32-digit one. File methods answer an empty string for a
 * missing file, while HashData throws on an algorithm name it does not accept.
 */
using HashTool;

namespace Corvane.Client.Tests;

public class HashHelperTests
{
    // RFC 1321 appendix A.5 and FIPS 180 examples.
    [Theory]
    [InlineData("", "D41D8CD98F00B204E9800998ECF8427E")]
    [InlineData("a", "0CC175B9C0F1B6A831C399E269772661")]
    [InlineData("abc", "900150983CD24FB0D6963F7D28E17F72")]
    [InlineData("message digest", "F96B697D7CB7938D525A2F31AAF161D0")]
    [InlineData("12345678901234567890123456789012345678901234567890123456789012345678901234567890", "57EDF4A22BE3C955AC49DA2E2107B67A")]
    public void Md5MatchesThePublishedVectors(string word, string digest)
    {
        Assert.Equal(digest, HashHelper.Hash_MD5_32(word, true));
        Assert.Equal(digest.ToLowerInvariant(), HashHelper.Hash_MD5_32(word, false));
        // The short form is digits 8 to 23 of the long one: for "abc" that is 3CD24FB0D6963F7D.
        Assert.Equal(digest[8..24], HashHelper.Hash_MD5_16(word, true));
        Assert.Equal(digest[8..24].ToLowerInvariant(), HashHelper.Hash_MD5_16(word, false));
    }

    /// <summary>
    /// The second text is 56 bytes long, so its padding and length no longer fit in one 64-byte
    /// block and a second block is hashed.
    /// </summary>
    [Theory]
    [InlineData("abc", "A9993E364706816ABA3E25717850C26C9CD0D89D")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", "84983E441C3BD26EBAAE4AA1F95129E5E54670F1")]
    public void Sha1MatchesThePublishedVectors(string word, string digest) =>
        Assert.Equal(digest.ToLowerInvariant(), HashHelper.Hash_SHA_1(word, false));

    [Fact]
    public void DoubleDigestsHashTheUpperCaseFirstDigest()
    {
        // MD5("abc") in capitals, digested again; the lower-case first digest would give another text.
        Assert.Equal(HashHelper.Hash_MD5_32("900150983CD24FB0D6963F7D28E17F72", false), HashHelper.Hash_2_MD5_32("abc", false));
        // The short double digest starts from the 16-digit first digest, not from the 32-digit
        // one.
        Assert.Equal(HashHelper.Hash_MD5_16("3CD24FB0D6963F7D", true), HashHelper.Hash_2_MD5_16("abc", true));
        // The game selector is the middle of MD5("538").
        Assert.Equal("D237B8E02E301F40", HashHelper.Hash_MD5_16("538", true));
    }

    [Fact]
    public void Crc32HasTheStandardCheckValue()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var digits = Path.Combine(folder.FullName, "digits");
            File.WriteAllText(digits, "123456789");
            var empty = Path.Combine(folder.FullName, "empty");
            File.WriteAllBytes(empty, []);
            Assert.Equal("CBF43926", HashHelper.Crc32File(digits));
            // An empty file has a real checksum of eight zeros, which keeps it apart from a
            // missing file's empty string.
            Assert.Equal("00000000", HashHelper.Crc32File(empty));
            Assert.Equal("", HashHelper.Crc32File(Path.Combine(folder.FullName, "missing")));
            Assert.Equal(0xCBF43926u, HashHelper.Crc32.Compute("123456789"u8.ToArray()));
            Assert.Equal(0u, HashHelper.Crc32.Compute([]));
            Assert.Equal("900150983CD24FB0D6963F7D28E17F72", HashHelper.MD5File(WriteAbc(folder.FullName)));
            Assert.Equal("A9993E364706816ABA3E25717850C26C9CD0D89D", HashHelper.SHA1File(WriteAbc(folder.FullName)));
            Assert.Equal("", HashHelper.MD5File(Path.Combine(folder.FullName, "missing")));
        }
        finally
        {
            folder.Delete(true);
        }
    }

    [Fact]
    public void HashDataTakesOnlyMd5AndSha1()
    {
        using var stream = new MemoryStream("abc"u8.ToArray());
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", HashHelper.PrintByteArray(HashHelper.HashData(stream, "MD5")));
        Assert.Equal("algName 只能使用 sha1 或 md5", Assert.Throws<ArgumentException>(() => HashHelper.HashData(stream, "sha256")).Message);
        // Only the start is compared, because the platform can add the parameter's name to this
        // exception's message.
        Assert.StartsWith("algName 不能为 null", Assert.Throws<ArgumentNullException>(() => HashHelper.HashData(stream, null!)).Message);
    }

    static string WriteAbc(string folder)
    {
        // WriteAllText adds no byte order mark, so the file holds exactly the three bytes of the
        // published example. A repeated call overwrites it with the same content.
        var path = Path.Combine(folder, "abc");
        File.WriteAllText(path, "abc");
        return path;
    }
}
