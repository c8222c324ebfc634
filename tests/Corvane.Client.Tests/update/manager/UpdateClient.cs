namespace Corvane.Client.Tests.Update;

/// <summary>
/// One start of the client against an <see cref="UpdateWorld"/>: the managers that the start commands would add, a
/// script state that records "Game.OnInitOK", and the update manager, which starts its flow as it is added.
/// </summary>
sealed class UpdateClient : IDisposable
{
    readonly TestScripts scripts;

    public UpdateClient(UpdateWorld world, PackageConfig config, bool launcher, string appVersion, Action<PlayDownloadManager>? content,
        DeviceInfo? device)
    {
        Client = new TestClient(new EngineOptions { ContentFolder = world.Content, DataFolder = world.AppData, Version = appVersion, Device = device });
        // After the client, whose clean start empties the named call's handler.
        scripts = new TestScripts("inited = 0 Game = { OnInitOK = function() inited = inited + 1 end }");
        if (launcher)
        {
            Launcher = new SampleLauncher(Client);
            SampleLauncher.LoadTexts();
        }
        GameManager.EndProcess = () => Quitted = true;
        AppConst.mPackageConfig = config;
        Play = SceneObject.Find("PlayDownloadManager")?.GetComponent<PlayDownloadManager>() ?? Client.Add<PlayDownloadManager>("PlayDownloadManager");
        content?.Invoke(Play);
        if (SceneObject.Find("GameManager") is null) _ = new SceneObject("GameManager");
        AppFacade.Instance.AddManager<ResourceManager>(ManagerName.Resource);
        Game = AppFacade.Instance.AddManager<GameManager>(ManagerName.Game);
    }

    public TestClient Client { get; }

    public SampleLauncher? Launcher { get; }

    public GameManager Game { get; }

    public PlayDownloadManager Play { get; }

    public bool Quitted { get; private set; }

    /// <summary>How often the scripts were told that the start is done.</summary>
    public int Inited => scripts.Get<int>("inited");

    /// <summary>Runs frames until the scripts have been started (once more than <paramref name="before"/>).</summary>
    public void UntilScripts(int before = 0) => Client.FramesUntil(() => Inited > before);

    public void UntilPlayDone() => Client.FramesUntil(() => Play.IsTotalFinish());

    public void Dispose()
    {
        scripts.Dispose();
        Client.Dispose();
    }
}
