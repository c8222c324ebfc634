using Corvane.Fixture;
using Corvane.Servers;

namespace Corvane.Client.Tests;

/// <summary>
/// The sample's first scene opened with its real start component on a clean client, against the real local servers
/// serving the package configuration the test gives. The launcher speaks English (the saved language is 1), and
/// the native layer hands over plain constants naming those servers unless the test's preparation says otherwise.
/// </summary>
sealed class SampleStart : IAsyncDisposable
{
    public const float LeftX = 500, RightX = 780, CenterX = 640, ButtonY = 250;
    readonly TemporaryFolder data = new();
    readonly ServedFolder served;

    SampleStart(string packageConfig, string package)
    {
        served = new ServedFolder(packageConfig);
        Client = new TestClient(new EngineOptions { ContentFolder = package, DataFolder = data.Path });
    }

    public TestClient Client { get; }

    /// <summary>The persistent data folder.</summary>
    public string DataFolder => data.Path;

    public LocalServers Servers { get; private set; } = null!;

    public SampleLauncher Launcher { get; private set; } = null!;

    public Main Main => SceneObject.Find("Main")!.GetComponent<Main>()!;

    /// <summary>Whether the start sent "StartUp", which runs once and is then unregistered.</summary>
    public static bool StartedUp => !AppFacade.Instance.HasCommand(NotiConst.START_UP);

    public static SceneObject Popup => SampleLauncher.Part("PopupPanel");

    /// <param name="prepare">Runs once the servers are up and before the scene opens: the native layer's answers, settings.</param>
    /// <param name="package">A package folder in place of the packed sample's.</param>
    public static async Task<SampleStart> Open(string packageConfig, Action<SampleStart>? prepare = null, string? package = null)
    {
        var start = new SampleStart(packageConfig, package ?? SampleLauncher.Package);
        start.Servers = await start.served.Start();
        start.Client.Native.UseKeyStr = start.Constants();
        Util.SaveStrInLocal("ChooseLanguage", "1");
        prepare?.Invoke(start);
        start.Launcher = new SampleLauncher(start.Client, withStart: true);
        return start;
    }

    /// <summary>The constants text naming the local servers; another configuration port stands for a server that is down.</summary>
    public string Constants(bool useSdk = false, int? configPort = null)
    {
        var port = configPort ?? new Uri(Servers.ConfigAddress).Port;
        var point = new Uri(Servers.PointAddress).Port;
        return $$"""{"UseSDK":{{(useSdk ? "true" : "false")}},"CenterServerIP":"http://127.0.0.1","CenterServerPort":"{{port}}","PackageConfigPort":"{{port}}","PointServerIP":"http://127.0.0.1","PointServerPort":"{{point}}"}""";
    }

    /// <summary>The popup's whole content, then the text of each shown button in brackets, left to right.</summary>
    public static string PopupTexts()
    {
        var buttons = new[] { "LeftBtn", "CenterBtn", "RightBtn" }
            .Where(button => SampleLauncher.Part("PopupPanel/Box/" + button).ActiveSelf)
            .Select(button => " [" + SampleLauncher.TextOf("PopupPanel/Box/" + button + "/Text") + "]");
        return SampleLauncher.TextOf("PopupPanel/Box/Content") + string.Concat(buttons);
    }

    public void FramesUntil(Func<bool> done) => Client.FramesUntil(done);

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await Servers.DisposeAsync();
        served.Dispose();
        data.Dispose();
    }
}
