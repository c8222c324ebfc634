using System.Numerics;

namespace Corvane.Client.Tests;

/// <summary>
/// The sample's first scene, packed once per test run, opened in a test client's engine with the launcher texts of
/// the sample's translation files and a pointer the test moves. Points are in pixels of a 1280x720 screen.
/// </summary>
sealed class SampleLauncher
{
    static readonly Lazy<string> packed = new(() => Pack(withStart: true));
    static readonly Lazy<string> launcherOnly = new(() => Pack(withStart: false));

    /// <param name="withStart">Whether the scene keeps its start component; the launcher's own tests leave it out.</param>
    public SampleLauncher(TestClient client, bool withStart = false)
    {
        Client = client;
        Screen.SetSize(1280, 720);
        ContentPackage.Mount(withStart ? packed.Value : launcherOnly.Value);
        LoadTexts();
        client.Engine.Scenes.Load("Start");
        client.Frames();
        EventSystem.Current!.PointerSource = Pointer;
        Assert.NotNull(MainUIManager.GetInstance());
    }

    public TestClient Client { get; }

    /// <summary>The packed sample's package folder, for an engine whose content root it is.</summary>
    public static string Package => packed.Value;

    /// <summary>The packed sample's content-server folder: every bundle, the shipped ones and the downloaded ones.</summary>
    public static string Cdn => Path.Combine(Path.GetDirectoryName(packed.Value)!, Packer.Packer.CdnFolder);

    public SyntheticPointer Pointer { get; } = new();

    public static string Folder => Path.Combine(SampleFolder, "language");

    /// <summary>A tap at a screen point, over two frames as a finger would give it.</summary>
    public void Click(float x, float y)
    {
        Pointer.Press(new Vector2(x, y));
        Client.Frames();
        Pointer.Release();
        Client.Frames();
    }

    /// <summary>A part of the launcher, shown or hidden; none once destroyed.</summary>
    public static SceneObject? Find(string path) => SceneObject.Find("Canvas/Launcher")!.Transform.Find(path)?.SceneObject;

    public static SceneObject Part(string path) => Find(path)!;

    public static string TextOf(string path) => Part(path).GetComponent<Text>()!.Value;

    public static void LoadTexts()
    {
        foreach (var language in RVTranslator.LoadLanguageAddre(File.ReadAllText(Path.Combine(Folder, "langcount.txt"))).Values)
            RVTranslator.LoadTranslates(language.ID, File.ReadAllText(Path.Combine(Folder, $"lang_{language.ID}.txt")));
    }

    static string Pack(bool withStart)
    {
        var output = Directory.CreateTempSubdirectory("corvane-launcher").FullName;
        var source = SampleFolder;
        if (!withStart)
        {
            source = Path.Combine(output, "content");
            CopyFolder(SampleFolder, source);
            var scene = Path.Combine(source, "scenes", "Start.scene.json");
            var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(scene))!;
            var roots = json["roots"]!.AsArray();
            roots.Remove(roots.Single(root => (string?)root!["name"] == "Main"));
            File.WriteAllText(scene, json.ToJsonString());
        }
        Packer.Packer.Pack(source, output);
        return Path.Combine(output, Packer.Packer.PackageFolder);
    }

    /// <summary>Copies every file below <paramref name="from"/> to the same place below <paramref name="to"/>, replacing what is there.</summary>
    public static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    /// <summary>The sample's content folder in the repository.</summary>
    public static string SampleFolder => Path.Combine(RepositoryFolder.Path, "sample");
}
