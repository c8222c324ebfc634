using System.Text;

namespace Corvane.Client.Tests;

public class UtilTests
{
    static readonly string Root = Path.Combine(Path.GetTempPath(), "corvane-util");

    [Theory]
    [InlineData(Platform.Android, "Android", "/data/corvane/", "/content/")]
    [InlineData(Platform.IOS, "iOS", "/data/corvane/", "/content/")]
    [InlineData(Platform.WindowsPlayer, "Android", "/RunningResource/corvane/", "/content/")]
    [InlineData(Platform.WindowsEditor, "Android", "/RunningResource/corvane/", "Assets/../AssetBundles/Android/")]
    [InlineData(Platform.MacEditor, "OSX", "/RunningResource/corvane/", "Assets/../AssetBundles/OSX/")]
    [InlineData(Platform.MacPlayer, "OSX", "/RunningResource/corvane/", "/content/")]
    [InlineData(Platform.WebGL, "WebGL", "/RunningResource/corvane/", "/content/")]
    [InlineData(Platform.LinuxPlayer, "", "/RunningResource/corvane/", "/content/")]
    public void PathsAndPlatformNamesFollowThePlatform(Platform platform, string folder, string dataEnd, string contentEnd)
    {
        var data = Path.Combine(Root, platform.ToString(), "data");
        if (Directory.Exists(data)) Directory.Delete(data, true);
        using var client = new TestClient(new EngineOptions { Platform = platform, DataFolder = data, ContentFolder = Path.Combine(Root, "content") });
        Assert.Equal(folder, Util.GetPlatform());
        Assert.Equal(Util.DataPath, Util.GetRelativePath(true));
        Assert.EndsWith(dataEnd, Util.DataPath, StringComparison.Ordinal);
        var expectedData = App.IsMobile ? data + "/corvane/" : Path.GetDirectoryName(data) + dataEnd;
        Assert.Equal(expectedData, Util.DataPath);
        Assert.Equal(contentEnd.StartsWith('/') ? Path.Combine(Root, "content") + "/" : contentEnd, Util.AppContentPath());
        Assert.Equal(Util.AppContentPath(), Util.GetRelativePath(false));
        // Off the phone the engine's data folder is made when the writable root is asked for.
        Assert.Equal(!App.IsMobile, Directory.Exists(data));
    }

    [Fact]
    public void DigestsMatchPublishedVectorsAndOpenssl()
    {
        // RFC 1321's test suite.
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", Util.md5(""));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Util.md5("abc"));
        var file = Path.GetTempFileName();
        var content = Encoding.UTF8.GetBytes("语言 files\n");
        File.WriteAllBytes(file, content);
        Assert.Equal(Convert.ToHexStringLower(Openssl.Run(content, "dgst", "-md5", "-binary")), Util.RVMD5File(file));
        File.Delete(file);
        var missing = Assert.Throws<IOException>(() => Util.RVMD5File(file));
        Assert.StartsWith("md5file() fail, error:", missing.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void HashedPackageNamesJoinTheDigestsOfIdAndNameWithId()
    {
        const string id = "com.corvane.sample";
        Assert.Equal("ui/Top.unity3d", Util.GetBundleNameMD5("ui/Top.unity3d", id, true));
        var hashed = Util.GetBundleNameMD5("ui/Top.unity3d", id, false);
        var expected = Md5Upper(id) + "/" + Md5Upper("ui/Top.unity3d" + id) + ".unity3d";
        Assert.Equal(expected, hashed);
        Assert.StartsWith(Md5Upper(id) + "/", Util.GetBundleNameMD5("other.unity3d", id, false), StringComparison.Ordinal);

        static string Md5Upper(string text) =>
            Convert.ToHexString(Openssl.Run(Encoding.UTF8.GetBytes(text), "dgst", "-md5", "-binary"));
    }

    [Fact]
    public void XorRepeatsTheKeysLowBytesAndRewritesFilesWhole()
    {
        var data = new byte[] { 0, 1, 2, 3, 4, 5, 6 };
        // 'Ā' is U+0100: only its low byte, 0, counts.
        Util.XOREncryptionData(data, "a\u0100c");
        Assert.Equal(new byte[] { 0x61, 1, 0x61, 0x62, 4, 0x66, 0x67 }, data);
        Util.XOREncryptionData(data, "a\u0100c");
        Assert.Equal(new byte[] { 0, 1, 2, 3, 4, 5, 6 }, data);

        var folder = Directory.CreateTempSubdirectory().FullName;
        var file = Path.Combine(folder, "Res.txt");
        File.WriteAllText(file, "1.0.3");
        Assert.Throws<IndexOutOfRangeException>(() => Util.XOREncryption(file, ""));
        Assert.Equal("1.0.3", File.ReadAllText(file));
        Util.XOREncryption(file, "k");
        Util.XOREncryption(file, "k");
        Assert.Equal("1.0.3", File.ReadAllText(file));
        Assert.Equal([file], Directory.GetFiles(folder));
        Assert.Throws<FileNotFoundException>(() => Util.XOREncryption(Path.Combine(folder, "none"), "k"));
        Directory.Delete(folder, true);
    }

    [Theory]
    [InlineData(null, -1, 0)]
    [InlineData("2", 2, 2)]
    [InlineData("x", -1, 0)]
    [InlineData("", -1, 0)]
    [InlineData("-3", -3, 0)]
    public void SavedLanguageIsReadThroughTheSettingsStore(string? saved, int chosen, int language)
    {
        using var client = new TestClient(new EngineOptions { DataFolder = Directory.CreateTempSubdirectory().FullName });
        Assert.False(Util.HasKeyInLocal("ChooseLanguage"));
        Assert.Equal("d", Util.LoadStrInLocal("ChooseLanguage", "d"));
        if (saved is not null) Util.SaveStrInLocal("ChooseLanguage", saved);
        Assert.Equal(saved is not null, Util.HasKeyInLocal("ChooseLanguage"));
        Assert.Equal(chosen, AppConst.GetChooseLanguage());
        AppConst.InitLanguage();
        Assert.Equal(language, AppConst.Language);
    }

    [Fact]
    public void TheSavedRegionChoosesTheConfigurationServer()
    {
        using var client = new TestClient(new EngineOptions { DataFolder = Directory.CreateTempSubdirectory().FullName });
        AppConst.CenterServerIP = "http://constants.test";
        Assert.Equal(-1, AppConst.GetChooseRegion());
        Assert.Equal("http://constants.test:8066/", AppConst.PackgerConfigURL);
        MultiCenterConfig.Instance = new MultiCenterConfig { Centers = [new CenterData { Key = 4, IP = "http://region.test", Port = "9001" }] };
        Assert.Equal(("http://constants.test", "8066"), (AppConst.LanguageURL, AppConst.LanguagePort));
        AppConst.SaveChooseRegion(4);
        Assert.Equal("4", Util.LoadStrInLocal("ChooseRegion", ""));
        Assert.Equal("http://region.test:9001/", AppConst.PackgerConfigURL);
        AppConst.SaveChooseRegion(5);
        Assert.Equal(("http://constants.test", "8066"), (AppConst.LanguageURL, AppConst.LanguagePort));
    }
}
