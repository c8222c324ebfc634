using Corvane.Fixture;

namespace Corvane.Client.Tests;

/// <summary>
/// The sample's scripts started as the update manager starts them once resources are ready, on a test's client whose
/// content folder holds every bundle: the framework's managers, the script bundles, "Logic/Game" and the login.
/// </summary>
sealed class SampleGame
{
    SampleGame(LuaManager host, NetworkManager net, ResourceManager resources) => (Host, Network, Resources) = (host, net, resources);

    public LuaManager Host { get; }

    public NetworkManager Network { get; }

    public ResourceManager Resources { get; }

    /// <summary>A package that holds every bundle, as if the ones that are not shipped had been downloaded into it.</summary>
    public static TemporaryFolder NewPackage()
    {
        var package = FixtureContent.NewFolder();
        SampleLauncher.CopyFolder(SampleLauncher.Package, package.Path);
        SampleLauncher.CopyFolder(SampleLauncher.Cdn, package.Path);
        return package;
    }

    /// <summary>The managers and the game's start, as <see cref="Prepare"/> and then <see cref="RunScripts"/>.</summary>
    public static SampleGame Start(TestClient client)
    {
        var game = Prepare(client);
        game.RunScripts();
        return game;
    }

    /// <summary>The framework's managers the scripts need, with the bundle manifest loaded; no script runs yet.</summary>
    public static SampleGame Prepare(TestClient client)
    {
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
        return new SampleGame(host, net, resources);
    }

    /// <summary>What the update manager does once resources are ready: the sweep, "Main.lua", the logic, the network and <c>Game.OnInitOK</c>.</summary>
    public void RunScripts()
    {
        Util.ClearMemory();
        Host.InitStart();
        Host.DoFile("Logic/Game");
        Host.DoFile("Logic/Network");
        Network.OnInit();
        Util.CallMethod("Game", "OnInitOK", AppConst.UseSDK, false, false);
    }

    public void Close()
    {
        Network.CloseConnect();
        Host.Close();
    }
}
