using Corvane.Fixture;
using Corvane.Packer;

namespace Corvane.Client.Tests.Script;

/// <summary>
/// A small game packed for real: "lua/Main.lua" in the bundle "lua/lua.unity3d" and "lua/Logic/Game.lua" in
/// "lua/lua_logic.unity3d", plain or XOR-scrambled, with a client whose content folder is the package and a bundle
/// manager that has read its manifest, as the update manager leaves it before the scripts start.
/// </summary>
sealed class ScriptPackage : IDisposable
{
    public const string BundleId = "com.corvane.sample";

    public const string MainScript = """
        local Game = require "Logic.Game"
        calls, frames = {}, 0
        function Main()
            calls[#calls + 1] = "Main"
            UpdateBeat:Add(function()
                frames = frames + 1
                if broken then Game.Fail() end
            end)
        end
        """;

    public const string GameScript = """
        Game = {}
        function Game.OnInitOK(sdk, a, b) calls[#calls + 1] = "OnInitOK" return "ok", sdk, a end
        function Game.Fail() error("the game broke") end
        return Game
        """;

    readonly TemporaryFolder content = FixtureContent.NewFolder();
    readonly TemporaryFolder packed = FixtureContent.NewFolder();
    readonly TemporaryFolder data = FixtureContent.NewFolder();

    public ScriptPackage(bool scrambled, Platform platform = Platform.Android)
    {
        File.WriteAllText(content.File("content.json"), """{ "bundles": [] }""");
        Directory.CreateDirectory(content.File("lua/Logic"));
        File.WriteAllText(content.File("lua/Main.lua"), MainScript);
        File.WriteAllText(content.File("lua/Logic/Game.lua"), GameScript);
        Packer.Packer.Pack(content.Path, packed.Path,
            scrambled ? new PackageNaming(PackageNamingMode.Xor, "x_", Key: "κey!", BundleId: BundleId) : null);
        Client = new TestClient(new EngineOptions { ContentFolder = Package, DataFolder = data.Path, Platform = platform });
        AppConst.NeedXor = scrambled;
        AppConst.XorPrefix = "x_";
        AppConst.XorKey = "κey!";
        AppConst.XorPrefixBundleID = BundleId;
        new SceneObject("GameManager");
        var resources = AppFacade.Instance.AddManager<ResourceManager>(ManagerName.Resource);
        var ready = false;
        resources.Initialize("", () => ready = true);
        Client.FramesUntil(() => ready);
    }

    public TestClient Client { get; }

    public string DataFolder => data.Path;

    public string Package => Path.Combine(packed.Path, "package");

    /// <summary>The script host as the framework adds it: its state is made and bound at once.</summary>
    public LuaManager AddHost() => AppFacade.Instance.AddManager<LuaManager>(ManagerName.Lua);

    public void Dispose()
    {
        AppFacade.Instance.GetManager<LuaManager>(ManagerName.Lua)?.Close();
        Client.Dispose();
        content.Dispose();
        packed.Dispose();
        data.Dispose();
    }
}
