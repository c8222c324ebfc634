namespace Corvane.Client.Tests;

/// <summary>
/// The sample's scripts started as the update manager starts them once resources are ready, on a test's client whose
/// content folder holds every bundle: the framework's managers, the script bundles, "Logic/Game" and the login.
/// </summary>
sealed class SampleGame
{
    readonly LuaManager host;
    readonly NetworkManager net;

    SampleGame(LuaManager host, NetworkManager net) => (this.host, this.net) = (host, net);

    public static SampleGame Start(TestClient client)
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
        Util.ClearMemory();
        host.InitStart();
        host.DoFile("Logic/Game");
        host.DoFile("Logic/Network");
        net.OnInit();
        Util.CallMethod("Game", "OnInitOK", AppConst.UseSDK, false, false);
        return new SampleGame(host, net);
    }

    public void Close()
    {
        net.CloseConnect();
        host.Close();
    }

    public static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
