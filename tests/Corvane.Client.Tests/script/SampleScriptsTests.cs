using Corvane.Fixture;
using Corvane.Lua;
using Corvane.Servers.Game;

namespace Corvane.Client.Tests.Script;

/// <summary>
/// The sample's scripts, packed into script bundles, started as the update manager starts them once resources are
/// ready: the manifest names the script bundles, "Main.lua" runs from them, the game logs in to the sample's game
/// server and opens its home screen, whose guide is shown on the first visit only. A restart closes everything and
/// starts again in a fresh Lua state.
/// </summary>
public class SampleScriptsTests
{
    [Fact]
    public async Task The_sample_scripts_load_from_their_bundles_log_in_and_start_again_in_a_fresh_state()
    {
        using var data = FixtureContent.NewFolder();
        // A package that holds every bundle, as if the ones that are not shipped had been downloaded into it.
        using var package = FixtureContent.NewFolder();
        SampleGame.CopyFolder(SampleLauncher.Package, package.Path);
        SampleGame.CopyFolder(SampleLauncher.Cdn, package.Path);
        using var client = new TestClient(new EngineOptions { ContentFolder = package.Path, DataFolder = data.Path, Platform = Platform.Android });
        await using var server = GameServer.Start();
        (AppConst.SocketAddress, AppConst.SocketPort) = ("127.0.0.1", server.Port);
        new SceneObject("GameManager");
        AppFacade.Instance.RegisterCommand(NotiConst.DISPATCH_MESSAGE, () => new SocketCommand());
        var host = AppFacade.Instance.AddManager<LuaManager>(ManagerName.Lua);
        var net = AppFacade.Instance.AddManager<NetworkManager>(ManagerName.Network);
        var resources = AppFacade.Instance.AddManager<ResourceManager>(ManagerName.Resource);
        AppFacade.Instance.AddManager<AssetManager>(ManagerName.Asset);
        AppFacade.Instance.AddManager<PanelManager>(ManagerName.Panel);
        AppFacade.Instance.AddManager<SoundManager>(ManagerName.Sound);
        client.Frames();
        var ready = false;
        resources.Initialize("", () => ready = true);
        client.FramesUntil(() => ready);
        Assert.Equal(["lua/lua.unity3d", "lua/lua_logic.unity3d", "lua/lua_texts.unity3d", "lua/lua_ui.unity3d"], resources.GetAllLuaBundleNames());

        Start();
        client.FramesUntil(() => client.Logged.Any(entry => entry.Message.StartsWith("Network.OnHeartbeat: server time", StringComparison.Ordinal)));
        Assert.Contains(client.Logged, entry => entry.Message == "Main: the scripts are running");
        Assert.Contains(client.Logged, entry => entry.Message == "Game.OnInitOK: SDK off");
        Assert.Contains(client.Logged, entry => entry.Message == "Network.OnLogin: code 0, player 10001 sample");
        client.FramesUntil(() => client.Logged.Any(entry => entry.Message == "UIManager: Home shown"));
        // The first visit's guide waits on its anchor; a tap there opens the collection, once for good.
        RVGuideStep.GetRT(1)!.GetComponent<RVGuideStep>()!.OnClick();
        client.FramesUntil(() => client.Logged.Any(entry => entry.Message == "UIManager: Collection shown"));
        Assert.Equal(1, Settings.GetInt("Guide1"));
        host.State!["left"] = "from the first run";

        // The closing sequence, then the restart.
        var close = resources.StartTask(resources.Close());
        client.FramesUntil(() => close.IsDone);
        net.CloseConnect();
        Util.CallMethod("UIManager", "DestroyTotal");
        host.Close();
        host.Init();
        Assert.Null(host.State!["left"]);
        Start();
        client.FramesUntil(() => client.Logged.Any(entry => entry.Message == "Network.OnLogin: code 0, player 10002 sample"));
        Assert.Equal(2, client.Logged.Count(entry => entry.Message == "Main: the scripts are running"));
        client.FramesUntil(() => client.Logged.Count(entry => entry.Message == "UIManager: Home shown") == 2);
        Assert.Null(RVGuideStep.GetRT(1));
        Assert.Equal(["调用GC"], client.Errors);
        net.CloseConnect();
        host.Close();

        void Start()
        {
            Util.ClearMemory();
            host.InitStart();
            host.DoFile("Logic/Game");
            host.DoFile("Logic/Network");
            net.OnInit();
            Util.CallMethod("Game", "OnInitOK", AppConst.UseSDK, false, false);
        }

    }
}
