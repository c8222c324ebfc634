/*
 * Packs the fixture content into a temporary folder and examines what comes out: the package
 * folder, which holds the shipped part, and the CDN folder, which holds every bundle. Some tests
 * read the files directly, others load bundles and the manifest through AssetBundle as the engine
 * does. The fault tests work on a copy of the fixture, spoil one file in it and check the file,
 * place and problem that the PackException reports. Each test has its own output folder and
 * engine.
 */
using System.IO.Compression;
using System.Text;
using Corvane.Engine;
using Corvane.Fixture;

namespace Corvane.Packer.Tests;

public sealed class PackTests : IDisposable
{
    readonly TemporaryFolder output = FixtureContent.NewFolder();
    readonly Engine.Engine engine;

    public PackTests()
    {
        Log.EchoToTerminal = false;
        // A manual clock keeps the engine's time from depending on the real one.
        engine = new Engine.Engine(new EngineOptions { Clock = new ManualClock() });
    }

    public void Dispose()
    {
        // The engine goes before the folder whose bundles it may have loaded.
        engine.Dispose();
        output.Dispose();
    }

    string Package => Path.Combine(output.Path, Packer.PackageFolder);
    string Cdn => Path.Combine(output.Path, Packer.CdnFolder);

    /// <summary>
    /// Empty entries are dropped, so a newline at the end of the list does not count as a line.
    /// </summary>
    static string[] Lines(string path) => File.ReadAllText(path).Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void ThePackageHoldsTheShippedBundlesAndTheCdnEveryOne()
    {
        Packer.Pack(FixtureContent.Folder, output.Path);

        // ui/right and ui/top are missing here on purpose: they belong to the CDN list only.
        string[] shipped = ["Android", "base/atlas.unity3d", "lua/lua.unity3d", "lua/lua_logic.unity3d", "ui/left.unity3d"];
        // The package list is compared in the order it was written, so its order is checked too;
        // the CDN list below is sorted first, so only its names are.
        Assert.Equal(shipped, Lines(Path.Combine(Package, "files.txt")).Select(line => line.Split('|')[0]));
        // Ordinal order puts capitals before small letters, which is why Android comes first.
        Assert.Equal([.. shipped, "ui/right.unity3d", "ui/top.unity3d"], Lines(Path.Combine(Cdn, "files.txt")).Select(line => line.Split('|')[0]).Order(StringComparer.Ordinal));
        foreach (var line in Lines(Path.Combine(Cdn, "files.txt")))
        {
            // A line reads name|md5|length; the loop recomputes the last two from the bytes of the
            // named file.
            var (name, md5, length) = (line.Split('|')[0], line.Split('|')[1], line.Split('|')[2]);
            var bytes = File.ReadAllBytes(Path.Combine(Cdn, name));
            Assert.Equal(BundleWriter.Md5(bytes), md5);
            Assert.Equal(bytes.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), length);
        }
        // A bundle left out of the package's list must be absent from its folder as well.
        Assert.False(File.Exists(Path.Combine(Package, "ui/top.unity3d")));
        Assert.Equal("1.0.3", File.ReadAllText(Path.Combine(Package, "Res.txt")));
        Assert.Equal(File.ReadAllBytes(Path.Combine(FixtureContent.Folder, "language/lang_1.txt")), File.ReadAllBytes(Path.Combine(Package, "language/lang_1.txt")));
        Assert.True(File.Exists(Path.Combine(Package, "language/langcount.txt")));
        Assert.True(File.Exists(Path.Combine(Package, "resources/login.mp3")));
        Assert.True(File.Exists(Path.Combine(Package, "scenes/First.scene.json")));
    }

    [Fact]
    public void TheManifestListsFullDependenciesOfTheDiamondAndEachHash()
    {
        Packer.Pack(FixtureContent.Folder, output.Path);
        // The manifest is itself an asset, in the bundle named Android. It is read from the
        // package, yet it also lists the two bundles found only on the CDN.
        var manifest = AssetBundle.LoadFromFile(Path.Combine(Package, "Android"))!.LoadAsset<BundleManifest>(BundleManifest.AssetName)!;

        Assert.Equal(["base/atlas.unity3d", "lua/lua.unity3d", "lua/lua_logic.unity3d", "ui/left.unity3d", "ui/right.unity3d", "ui/top.unity3d"], manifest.GetAllAssetBundles());
        // The battle scene of ui/top names a sprite of base/atlas itself.
        Assert.Equal(["base/atlas.unity3d", "ui/left.unity3d", "ui/right.unity3d"], manifest.GetDirectDependencies("ui/top.unity3d"));
        Assert.Equal(["base/atlas.unity3d"], manifest.GetDirectDependencies("ui/left.unity3d"));
        // The atlas is reached through both left and right and must still be listed once.
        Assert.Equal(["base/atlas.unity3d", "ui/left.unity3d", "ui/right.unity3d"], manifest.GetAllDependencies("ui/top.unity3d"));
        Assert.Equal(["base/atlas.unity3d"], manifest.GetAllDependencies("ui/right.unity3d"));
        Assert.Empty(manifest.GetAllDependencies("base/atlas.unity3d"));
        // ui/top is not in the package, so its bytes are hashed from the CDN folder.
        Assert.Equal(BundleWriter.Md5(File.ReadAllBytes(Path.Combine(Cdn, "ui/top.unity3d"))), manifest.GetAssetBundleHash("ui/top.unity3d"));
    }

    [Fact]
    public void ScriptBundlesAreNamedAsTheScriptLoaderLooksForThem()
    {
        Packer.Pack(FixtureContent.Folder, output.Path);
        using var archive = ZipFile.OpenRead(Path.Combine(Package, "lua/lua_logic.unity3d"));
        // Opening the bundle as a zip shows its entries. Sorting without regard to case puts
        // index.json between the two scripts; ordinal order would put it last.
        Assert.Equal(["Game.lua", "index.json", "Network.lua"], archive.Entries.Select(entry => entry.FullName).Order(StringComparer.OrdinalIgnoreCase));
        var bundle = AssetBundle.LoadFromFile(Path.Combine(Package, "lua/lua_logic.unity3d"))!;
        Assert.Equal("lua/lua_logic.unity3d", bundle.Name);
        // The replacement makes the check accept Game.Start and Game.start alike.
        Assert.Contains("Game.start", bundle.LoadAsset<TextAsset>("Game.lua")!.Text.Replace("Game.Start", "Game.start", StringComparison.Ordinal));
    }

    [Fact]
    public void TheSameContentGivesTheSameBytes()
    {
        using var second = FixtureContent.NewFolder();
        Packer.Pack(FixtureContent.Folder, output.Path);
        Packer.Pack(FixtureContent.Folder, second.Path);
        // Relative paths are compared, since the two output folders have different names.
        var files = Directory.EnumerateFiles(output.Path, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(output.Path, file)).Order().ToList();
        Assert.Equal(files, Directory.EnumerateFiles(second.Path, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(second.Path, file)).Order());
        // The file lists are known to be equal here, so each file has its counterpart; a
        // difference is reported with the file's path.
        foreach (var file in files)
            Assert.True(File.ReadAllBytes(Path.Combine(output.Path, file)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(second.Path, file))), file);
    }

    /// <summary>A change to one file of the fixture, the file and place the pack names, and words of its complaint.</summary>
    public static TheoryData<string, string, string, string, string> Faults => new()
    {
        { "ui/left/Badge.template.json", "\"type\": \"Starter\"", "\"type\": \"Startr\"", "$.components[1].type", "no component type is named \"Startr\"" },
        { "ui/left/Badge.template.json", "\"count\": 3", "\"cuont\": 3", "$.components[0].fields.cuont", "no saved field \"cuont\"" },
        { "ui/left/Badge.template.json", "\"count\": 3", "\"count\": \"three\"", "$.components[0].fields.count", "expected a number" },
        { "ui/left/Badge.template.json", "\"path\": \"Caption\"", "\"path\": \"Caption/Missing\"", "$.components[0].fields.caption", "no object at \"Caption/Missing\"" },
        { "ui/left/Badge.template.json", "\"sub\": \"sword\"", "\"sub\": \"axe\"", "$.components[0].fields.icon", "no Sprite \"axe\"" },
        { "ui/left/Badge.template.json", "\"bundle\": \"base/atlas.unity3d\"", "\"bundle\": \"base/gone.unity3d\"", "$.components[0].fields.icon", "no bundle \"base/gone.unity3d\"" },
        { "ui/left/Badge.template.json", "\"layer\": 5,", "\"layer\": 5", "line 4", "not valid JSON" },
        { "ui/left/Badge.template.json", "\"position\"", "\"postion\"", "$.children[0].postion", "unknown key" },
        { "ui/right/Frame.template.json", "\"path\": \"Bottom\"", "\"path\": \"Bottom\", \"component\": \"Caption\"", "$.components[0].fields.slots[1].anchor", "a Caption is no Transform" },
        { "ui/top/Panel.template.json", "\"asset\": \"notes.txt\"", "\"asset\": \"Badge\"", "$.components[0].fields.script", "there is no asset \"Badge\" in ui/top.unity3d" },
        { "ui/top/Battle.scene.json", "\"path\": \"Board/Slot\"", "\"path\": \"Slot\"", "$.roots[1].components[0].fields.target", "no object at \"Slot\"" },
        { "base/atlas/glow.material.json", "\"asset\": \"icons\"", "\"asset\": \"glow\"", "$.textures._MainTex", "\"glow\" is no Texture2D" },
        { "base/atlas/icons.png.json", "[16, 0, 16, 16]", "[16, 0, 17, 16]", "$.sprites[1].rect", "outside the 32x16 picture" },
        { "base/atlas/arm.skeleton.json", "\"sprite\": \"sword\"", "\"sprite\": \"bow\"", "$.picture", "\"icons\" has no Sprite \"bow\"" },
        { "base/atlas/arm.skeleton.json", "{ \"asset\": \"icons\" }", "{ \"asset\": \"icons\", \"sheet\": 1 }", "$.picture.sheet", "unknown key" },
        { "scenes/First.scene.json", "\"sub\": \"Music\"", "\"sub\": \"Drums\"", "$.roots[0].components[1].fields.output", "\"GameMixer\" has no AudioMixerGroup \"Drums\"" },
        { "scenes/First.scene.json", "{ \"asset\": \"GameMixer\", \"sub\": \"Music\" }", "{ \"asset\": \"login\" }", "$.roots[0].components[1].fields.output", "\"login\" is no AudioMixerGroup" },
        { "resources/GameMixer.mixer.json", "\"groups\": [\"Music\", \"Voice\"]", "\"groups\": \"Music\"", "$.groups", "expected an array" },
        { "content.json", "\"name\": \"ui/right.unity3d\"", "\"name\": \"ui/Right.unity3d\"", "$.bundles[2].name", "must be lower case" },
        { "content.json", "\"firstScene\": \"First\"", "\"firstScene\": \"Last\"", "$.firstScene", "no scene named \"Last\"" },
        { "content.json", "\"name\": \"ui/top.unity3d\" }", "\"name\": \"ui/top.unity3d\", \"dependencies\": [\"ui/none.unity3d\"] }", "$.bundles[3].dependencies[0]", "is not another bundle" },
    };

    /// <summary>
    /// Each row gives a file, the text to replace, its replacement, and the place and words
    /// expected in the complaint. Places are paths from the JSON root, or a line number where the
    /// text no longer parses. For example, the rectangle [16, 0, 17, 16] starts at 16 and is 17
    /// wide, so it reaches 33 in a picture 32 wide.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void BadContentStopsThePackWithItsFileAndPlace(string file, string from, string to, string place, string problem)
    {
        // The edit goes into a copy, so the shared fixture stays whole for the other tests.
        using var content = FixtureContent.Copy();
        var path = Path.Combine(content.Path, file);
        var text = File.ReadAllText(path);
        // If the text were not there, the replacement would change nothing and the pack would get
        // unspoiled content; this points to an outdated row instead.
        Assert.Contains(from, text);
        File.WriteAllText(path, text.Replace(from, to, StringComparison.Ordinal));

        var fault = Assert.Throws<PackException>(() => Packer.Pack(content.Path, output.Path));
        Assert.Equal((file, place), (fault.File, fault.Place));
        Assert.Contains(problem, fault.Problem);
        // A failed pack must leave no package folder, not even a partial one.
        Assert.False(Directory.Exists(Package));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(70)]
    public void ABrokenPictureStopsThePack(int keep)
    {
        using var content = FixtureContent.Copy();
        var path = Path.Combine(content.Path, "base/atlas/icons.png");
        // Zero stands for a file that is no PNG at all; other values keep that many leading bytes.
        // A PNG's signature and header chunk take 8 + 25 = 33 bytes, so 40 keeps the header and
        // cuts into what follows. The fixture picture must have at least 70 bytes for the slice to
        // work.
        File.WriteAllBytes(path, keep == 0 ? Encoding.ASCII.GetBytes("not a picture") : File.ReadAllBytes(path)[..keep]);

        var fault = Assert.Throws<PackException>(() => Packer.Pack(content.Path, output.Path));
        Assert.Equal("base/atlas/icons.png", fault.File);
        Assert.Contains("PNG", fault.Problem);
    }
}
