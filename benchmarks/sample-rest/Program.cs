using Corvane;
using Corvane.Benchmarks.SampleRest;
using Corvane.Cli;
using Corvane.Desktop;
using Corvane.Engine;
using Corvane.Servers;
using Corvane.Servers.Game;

// The sample's first cutscene playing between its command lines, then its home, collection and town screens at rest,
// started in this process as "corvane play" starts the game, drawn by the real renderer in an offscreen window: 0
// managed bytes a frame, and our own work at most a tenth of the frame interval.
const double Share = 0.10;
const int Settle = 600, Frames = 600;

// The client's component types become known to the scene reader once its assembly is loaded.
System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(MainUIManager).TypeHandle);
Log.EchoToTerminal = false;
var work = Directory.CreateTempSubdirectory("corvane-sample-rest").FullName;
try
{
    Corvane.Packer.Packer.Pack(SampleFolder(), work);
    await using var servers = await LocalServers.StartAsync(work);
    await using var game = GameServer.Start();
    (AppConst.SocketAddress, AppConst.SocketPort) = ("127.0.0.1", game.Port);
    var constants = Path.Combine(work, "constants.json");
    File.WriteAllText(constants, Constants(servers));
    var launch = new LaunchOptions(Path.Combine(work, Corvane.Packer.Packer.PackageFolder), Path.Combine(work, "data"), constants);
    Directory.CreateDirectory(launch.DataFolder);

    using var host = new DesktopHost(new HostOptions { VideoDriver = "offscreen", Width = 1280, Height = 720, Sound = false });
    using var engine = new Engine(new EngineOptions { ContentFolder = launch.PackageFolder, DataFolder = launch.DataFolder });
    host.Attach(engine);
    var device = new DriverTimedDevice(host.Device!);
    engine.Renderer = new SceneRenderer(device);
    var context = new GameStartupContext(engine, launch);
    IGameStartup[] startups = [new PackageSettingsStartup(), new PackageStartup(), new ActivityStartup()];
    foreach (var startup in startups) startup.Start(context);
    engine.Scenes.Load(context.FirstScene!);

    var shown = new List<string>();
    var prologueAt = -1f;
    var townAt = -1f;
    Log.Received += (message, _, _) =>
    {
        if (message.StartsWith("UIManager: ", StringComparison.Ordinal)) lock (shown) shown.Add(message);
        if (message == "Prologue: XuMu01 plays") prologueAt = Time.UnscaledElapsed;
        if (message == "TownPanel: the town stands") townAt = Time.UnscaledElapsed;
    };
    int Shown(string screen)
    {
        lock (shown) return shown.Count(line => line == $"UIManager: {screen} shown");
    }
    var screen = new RestingScreen(host, engine, device);
    var interval = 1000.0 / FrameRate.Target;
    var ok = true;
    // The first start plays the prologue. From 4.7 to 6 seconds into its first scene no command line comes (its Delay
    // holds the clip a second): its camera glides and its keeper idles, as a cutscene does between its lines.
    RunUntil(host, () => prologueAt >= 0 && Time.UnscaledElapsed - prologueAt > 4.7f, "the prologue's first scene");
    ok &= Report("the prologue playing", screen, interval, settle: 30, frames: 200);
    // Until the home screen stands, the background downloads are over and the screen adaptation has made its last
    // timed check (ten seconds in), so that nothing but the screen is left.
    RunUntil(host, () => Shown("Home") == 1 && PlayDownloadManager.Instance is { } play && play.IsTotalFinish() && Time.Elapsed > 11, "the home screen at rest");
    // The first visit's guide animates its hand over the home screen; it ends as a tap on its hole would, by opening
    // the collection, and the way back finds the home screen at rest.
    ScriptCalls.CallMethod("GuideManager", "NextStep", 1);
    RunUntil(host, () => Shown("Collection") == 1, "the collection, by the guide");
    ScriptCalls.CallMethod("UIManager", "Back");
    RunUntil(host, () => Shown("Home") == 2, "the home screen again");
    ok &= Report("home at rest", screen, interval);
    ScriptCalls.CallMethod("UIManager", "Open", "Collection");
    RunUntil(host, () => Shown("Collection") == 2, "the collection screen");
    ok &= Report("collection at rest", screen, interval);
    // The town: its scene loaded beside the screen, the hero and the villagers idling, the camera still.
    ScriptCalls.CallMethod("UIManager", "Back");
    RunUntil(host, () => Shown("Home") == 3, "the home screen once more");
    ScriptCalls.CallMethod("UIManager", "Open", "Town");
    RunUntil(host, () => townAt >= 0, "the town");
    ok &= Report("the town at rest", screen, interval);
    return ok ? 0 : 1;

    bool Report(string name, RestingScreen screen, double interval, int settle = Settle, int frames = Frames)
    {
        screen.Measure(settle);
        var (bytes, own) = screen.Measure(frames);
        var share = own / interval;
        var fine = bytes == 0 && share <= Share;
        Console.WriteLine($"{name}: {bytes:0.0} bytes a frame (0 wanted); our own work {own:0.000} ms of a {interval:0.0} ms frame: {share:0.000} (target at most {Share:0.00}) {(fine ? "ok" : "MISSED")}");
        return fine;
    }
}
finally
{
    Directory.Delete(work, recursive: true);
}

static void RunUntil(DesktopHost host, Func<bool> done, string what)
{
    var clock = System.Diagnostics.Stopwatch.StartNew();
    while (!done())
    {
        if (clock.Elapsed > TimeSpan.FromMinutes(3)) throw new TimeoutException("never reached " + what);
        host.Step();
    }
}

static string Constants(LocalServers servers)
{
    var config = new Uri(servers.ConfigAddress);
    var point = new Uri(servers.PointAddress);
    return $$"""
        {"NeedXor":false,"XorPrefix":"","XorPrefixBundleID":"","UseSDK":true,
         "CenterServerIP":"http://{{config.Host}}","CenterServerPort":"{{config.Port}}","PackageConfigPort":"{{config.Port}}",
         "PointServerIP":"http://{{point.Host}}","PointServerPort":"{{point.Port}}","MultiCenterUrl":""}
        """;
}

static string SampleFolder()
{
    for (var at = new DirectoryInfo(AppContext.BaseDirectory); at is not null; at = at.Parent)
        if (File.Exists(Path.Combine(at.FullName, "sample", "content.json"))) return Path.Combine(at.FullName, "sample");
    throw new DirectoryNotFoundException("sample/ not found above " + AppContext.BaseDirectory);
}
