/*
 * Checks that the packer and the client agree on how packaged files are named and scrambled. The
 * round trip packs the same content twice, once plain as the reference and once with a naming,
 * then finds and decodes each file by the client's rules. AssetsNaming is steered by the static
 * AppConst values, so a test must set these before it asks for a name, an offset or a stream. The
 * other tests look at XorStream alone and at the cases where names and bytes stay as they are.
 */
using System.Text;
using Corvane.Fixture;
using Corvane.Packer;

namespace Corvane.Client.Tests.Assets;

public sealed class PackagedNamingTests : IDisposable
{
    const string BundleId = "com.corvane.sample";
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every mode gets its own
    /// client and folders, and Dispose removes them afterwards.
    /// </summary>
    readonly TestClient client = new();
    readonly TemporaryFolder plain = FixtureContent.NewFolder();
    readonly TemporaryFolder packed = FixtureContent.NewFolder();

    public static TheoryData<string> Modes => new() { "prefix", "xor", "other package" };

    /// <summary>
    /// Packs the fixture in a mode, sets the client's constants as the native layer would, and reads every packaged
    /// bundle and text back by the client's rules: each must equal the plain pack's bytes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Modes))]
    public void The_client_reads_back_exactly_what_the_packer_stored(string mode)
    {
        Packer.Packer.Pack(FixtureContent.Folder, plain.Path);
        // The key starts with a letter outside ASCII, so in UTF-8 its 4 characters take 5 bytes.
        // Packer and client must turn it into the same bytes, or nothing decodes.
        var naming = mode == "prefix"
            ? new PackageNaming(PackageNamingMode.FilePrefix, "Q7", Offset: 16, BundleId: BundleId)
            : new PackageNaming(PackageNamingMode.Xor, mode == "xor" ? "x_" : "", Key: "κey!", BundleId: mode == "xor" ? BundleId : "other.id");
        Packer.Packer.Pack(FixtureContent.Folder, packed.Path, naming);
        AppConst.NeedFilePrefix = mode == "prefix";
        AppConst.FilePrefix = "Q7";
        AppConst.FilePrefixBundleID = BundleId;
        AppConst.EncodeAssetBundleOff = 16;
        AppConst.NeedXor = mode != "prefix";
        // Prefix and package id come from the naming just packed with, so both sides hold the same
        // values in either XOR case.
        AppConst.XorPrefix = naming.Prefix;
        AppConst.XorKey = "κey!";
        AppConst.XorPrefixBundleID = naming.BundleId;

        var plainRoot = Path.Combine(plain.Path, "package") + "/";
        var root = Path.Combine(packed.Path, "package") + "/";
        if (mode == "other package")
        {
            // A package id the XOR mode is not meant for: the client reads plain names, which this pack does not have.
            Assert.False(File.Exists(AssetsNaming.GetInFilePath(root, "", "files.txt")));
            return;
        }
        foreach (var (subfolder, file) in new[] { ("", "files.txt"), ("", "Res.txt"), ("language/", "langcount.txt"), ("language/", "lang_1.txt") })
        {
            var path = AssetsNaming.GetInFilePath(root, subfolder, file);
            // Without this check the test would also pass if packer and client both ignored the
            // naming.
            Assert.NotEqual(root + subfolder + file, path);
            // The same decode call runs in prefix mode, where NeedXor is off, and must still yield
            // the plain bytes.
            Assert.Equal(File.ReadAllBytes(plainRoot + subfolder + file), XorStream.DecodeCopy(File.ReadAllBytes(path), AssetsNaming.XorKeyBytes()));
        }
        // The names come from the plain pack, whose list can be read without decoding. The count
        // of 5 keeps the loop below from passing on an empty list.
        var list = ResourceData.GetResourceDataByFile(File.ReadAllText(plainRoot + "files.txt"))!;
        Assert.Equal(5, list.Count);
        foreach (var name in list.Keys)
        {
            var path = root + AssetsNaming.GetFilePrefix(name);
            Assert.Equal(File.ReadAllBytes(plainRoot + name), ReadBundle(path));
        }
    }

    /// <summary>
    /// Opens a bundle with the stream its mode calls for, skips the offset (16 bytes in prefix
    /// mode) and copies the rest. A read may return less than a full block, so only the bytes
    /// reported are written, and 0 ends the loop.
    /// </summary>
    static byte[] ReadBundle(string path)
    {
        using var stream = AssetsNaming.IsNeedXor(false)
            ? new XorStream(path, FileMode.Open, FileAccess.Read, FileShare.None, 4096, false)
            : new FileStream(path, FileMode.Open);
        stream.Position = (long)AssetsNaming.GetFilePrefixOffset(false);
        var result = new MemoryStream();
        var block = new byte[1000];
        for (int read; (read = stream.Read(block, 0, block.Length)) > 0;) result.Write(block, 0, read);
        return result.ToArray();
    }

    [Fact]
    public void The_stream_descrambles_exactly_the_bytes_it_reads_by_their_position()
    {
        AppConst.NeedXor = true;
        AppConst.XorPrefixBundleID = BundleId;
        AppConst.XorKey = "abc";
        var plainBytes = Encoding.ASCII.GetBytes("0123456789");
        var path = Path.Combine(packed.Path, "ten.bin");
        // The writer is disposed before the file is read back, so all its bytes are on disk and
        // the file is closed.
        using (var writer = new XorStream(path, FileMode.Create)) writer.Write(plainBytes, 0, plainBytes.Length);
        Assert.Equal(plainBytes, XorStream.DecodeCopy(File.ReadAllBytes(path), Encoding.UTF8.GetBytes("abc")));

        using var reader = new XorStream(path, FileMode.Open);
        var buffer = new byte[14];
        // Marks two bytes in front of the target area. Together with the two zeros left at the end
        // they show that descrambling touches only the bytes just read.
        buffer[0] = buffer[1] = 0xEE;
        var at = 2;
        // Reads 4, 4, 2 and then 0 bytes. Four is no multiple of the key's length of 3, so the
        // second read starts at "b" of the key; a key restarted on each read would spoil it.
        for (int read; (read = reader.Read(buffer, at, Math.Min(4, buffer.Length - at))) > 0;) at += read;
        Assert.Equal([0xEE, 0xEE, .. plainBytes, 0, 0], buffer);
    }

    [Fact]
    public void Modes_off_and_exempt_sounds_keep_names_and_outside_files_are_never_altered()
    {
        // Must come before any AppConst value is set, as it relies on both modes being off.
        Assert.Equal("ui/main.unity3d", AssetsNaming.GetFilePrefix("ui/main.unity3d"));
        AppConst.NeedXor = true;
        AppConst.XorPrefixBundleID = BundleId;
        // The upper-case extension shows that the exemption for sounds ignores case.
        Assert.Equal("sound/hit.MP3", AssetsNaming.GetFilePrefix("sound/hit.MP3"));
        Assert.Matches("^[0-9A-F]{32}/[0-9A-F]{32}\\.unity3d$", AssetsNaming.GetFilePrefix("ui/main.unity3d"));
        Assert.False(AssetsNaming.IsNeedXor(true));
        AppConst.NeedFilePrefix = true;
        AppConst.FilePrefixBundleID = BundleId;
        AppConst.EncodeAssetBundleOff = 16;
        // Both modes are on here, yet a file outside the package gets offset 0 and one inside gets
        // 16.
        Assert.Equal((0UL, 16UL), (AssetsNaming.GetFilePrefixOffset(true), AssetsNaming.GetFilePrefixOffset(false)));
    }

    public void Dispose()
    {
        client.Dispose();
        plain.Dispose();
        packed.Dispose();
    }
}
