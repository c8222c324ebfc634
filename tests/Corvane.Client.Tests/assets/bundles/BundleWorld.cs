using Corvane.Fixture;
using Corvane.Packer;

namespace Corvane.Client.Tests.Assets.Bundles;

/// <summary>
/// A small game packed for real, with a client whose content folder is its package and whose bundle manager and asset
/// cache are registered and have read the manifest. Its bundles form a diamond: "diamond/top" refers to templates of
/// "diamond/left" and "diamond/right", which both show sprites of "base/icons". "ui/hello" depends on the language
/// bundle "lang/words.zh-hans", which has an English twin "lang/words.en". "config/battle" holds a configuration, and
/// "base/fonts" the font "Mono". The picture "icons" is also the sprite atlas "icons" and a rich text's sprite asset.
/// </summary>
sealed class BundleWorld : IDisposable
{
    public const string Icons = "base/icons.unity3d";
    public const string Left = "diamond/left.unity3d";
    public const string Right = "diamond/right.unity3d";
    public const string Top = "diamond/top.unity3d";
    public const string Hello = "ui/hello.unity3d";
    public const string Fonts = "base/fonts.unity3d";
    const string SystemFont = "/usr/share/fonts/truetype/dejavu/DejaVuSansMono.ttf";

    readonly TemporaryFolder content = FixtureContent.NewFolder();
    readonly TemporaryFolder packed = FixtureContent.NewFolder();
    readonly TemporaryFolder data = FixtureContent.NewFolder();

    /// <param name="changeContent">Adds to or changes the content folder before it is packed.</param>
    public BundleWorld(PackageNaming? naming = null, Platform platform = Platform.Android, Action<string>? changeContent = null)
    {
        Write();
        changeContent?.Invoke(content.Path);
        Packer.Packer.Pack(content.Path, packed.Path, naming);
        Client = new TestClient(new EngineOptions { ContentFolder = Package, DataFolder = data.Path, Platform = platform });
        if (naming is { Mode: PackageNamingMode.Xor })
        {
            AppConst.NeedXor = true;
            AppConst.XorPrefix = naming.Prefix;
            AppConst.XorKey = naming.Key;
            AppConst.XorPrefixBundleID = naming.BundleId;
        }
        new SceneObject("GameManager");
        Resources = AppFacade.Instance.AddManager<ResourceManager>(ManagerName.Resource);
        Assets = AppFacade.Instance.AddManager<AssetManager>(ManagerName.Asset);
        Client.Frames();
    }

    public TestClient Client { get; }

    public ResourceManager Resources { get; }

    public AssetManager Assets { get; }

    public string Package => Path.Combine(packed.Path, Packer.Packer.PackageFolder);

    /// <summary>Reads the manifest, as the update manager does once resources are ready.</summary>
    public BundleWorld Ready()
    {
        var ready = false;
        Resources.Initialize("", () => ready = true);
        Client.FramesUntil(() => ready);
        return this;
    }

    /// <summary>Runs the typed load and the frames until it answers.</summary>
    public EngineObject?[] Load(Action<Action<EngineObject?[]>> start)
    {
        EngineObject?[]? answer = null;
        start(loaded => answer = loaded);
        Client.FramesUntil(() => answer is not null);
        return answer!;
    }

    /// <summary>A release sweep, run to its end.</summary>
    public void Sweep()
    {
        var task = Resources.StartTask(Resources.Release(null, null));
        Client.FramesUntil(() => task.IsDone);
    }

    public int Count(string bundle) => Resources.GetAssetBundleRef(bundle);

    public bool IsLoaded(string bundle) => Resources.GetLoadedAssetBundle(bundle) is not null;

    public void Dispose()
    {
        Client.Dispose();
        content.Dispose();
        packed.Dispose();
        data.Dispose();
    }

    void Write()
    {
        File.WriteAllText(content.File("content.json"), $$"""
            {
              "platform": "Android",
              "bundles": [
                { "name": "{{Icons}}", "ship": true },
                { "name": "{{Left}}", "ship": true },
                { "name": "{{Right}}", "ship": true },
                { "name": "{{Top}}", "ship": true },
                { "name": "lang/words.zh-hans", "folder": "lang/zh", "ship": true },
                { "name": "lang/words.en", "folder": "lang/en", "ship": true },
                { "name": "{{Hello}}", "ship": true, "dependencies": ["lang/words.zh-hans"] },
                { "name": "config/battle.unity3d", "ship": true },
                { "name": "{{Fonts}}", "ship": true }
              ]
            }
            """);
        Directory.CreateDirectory(content.File("base/icons"));
        File.Copy(Path.Combine(FixtureContent.Folder, "base/atlas/icons.png"), content.File("base/icons/icons.png"));
        File.Copy(Path.Combine(FixtureContent.Folder, "base/atlas/icons.png.json"), content.File("base/icons/icons.png.json"));
        File.WriteAllText(content.File("base/icons/readme.txt"), "icons");
        Directory.CreateDirectory(content.File("base/fonts"));
        File.Copy(SystemFont, content.File("base/fonts/Mono.ttf"));
        Template("diamond/left/Badge.template.json", """
            { "name": "Badge", "components": [{ "type": "Badge", "fields": { "icon": { "asset": "icons", "bundle": "base/icons.unity3d", "sub": "sword" } } }] }
            """);
        Template("diamond/left/Plain.template.json", """{ "name": "Plain" }""");
        Template("diamond/right/Frame.template.json", """
            { "name": "Frame", "components": [{ "type": "Frame", "fields": { "border": { "asset": "icons", "bundle": "base/icons.unity3d", "sub": "shield" } } }] }
            """);
        Template("diamond/top/Panel.template.json", """
            { "name": "Panel", "components": [{ "type": "PanelRefs", "fields": {
                "badgeTemplate": { "asset": "Badge", "bundle": "diamond/left.unity3d" },
                "frameTemplate": { "asset": "Frame", "bundle": "diamond/right.unity3d" } } }] }
            """);
        Template("lang/zh/hello.txt", "你好");
        Template("lang/en/hello.txt", "hello");
        Template("ui/hello/Note.txt", "note");
        Template("config/battle/Assets/Corvane/Config/battle.asset", "{ \"rounds\": 3 }");
    }

    void Template(string name, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(content.File(name))!);
        File.WriteAllText(content.File(name), text);
    }
}
