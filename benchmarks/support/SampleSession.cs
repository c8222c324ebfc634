using Corvane.Cli;
using Corvane.Desktop;
using Corvane.Engine;
using Corvane.Servers;
using Corvane.Servers.Game;

namespace Corvane.Benchmarks;

/// <summary>
/// The sample game started in this process as "corvane play" starts it, for the benchmarks that play it: packed into
/// a scratch folder, served by the local servers and a game server, drawn in an offscreen 1280x720 window without
/// sound. With a hand-driven clock each step is one frame of a sixtieth of a second. Disposing it stops everything and
/// deletes the scratch folder.
/// </summary>
sealed class SampleSession : IAsyncDisposable
{
    readonly string work;
    readonly LocalServers servers;
    readonly GameServer game;
    readonly ManualClock? clock;

    SampleSession(string work, LocalServers servers, GameServer game, DesktopHost host, Engine.Engine engine, ManualClock? clock)
    {
        (this.work, this.servers, this.game, Host, Engine, this.clock) = (work, servers, game, host, engine, clock);
    }

    public DesktopHost Host { get; }

    public Engine.Engine Engine { get; }

    /// <summary>
    /// Starts the sample. <paramref name="prepare"/> sees the window and the engine before the game starts, to change
    /// how frames are drawn.
    /// </summary>
    public static async Task<SampleSession> StartAsync(string name, ManualClock? clock = null, bool keepLastFrame = false,
        Action<DesktopHost, Engine.Engine>? prepare = null)
    {
        // The client's component types become known to the scene reader once its assembly is loaded.
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(MainUIManager).TypeHandle);
        Log.EchoToTerminal = false;
        var work = Directory.CreateTempSubdirectory(name).FullName;
        try
        {
            Packer.Packer.Pack(SampleFolder(), work);
            var servers = await LocalServers.StartAsync(work);
            var game = GameServer.Start();
            (AppConst.SocketAddress, AppConst.SocketPort) = ("127.0.0.1", game.Port);
            var constants = Path.Combine(work, "constants.json");
            File.WriteAllText(constants, Constants(servers));
            var launch = new LaunchOptions(Path.Combine(work, Packer.Packer.PackageFolder), Path.Combine(work, "data"), constants);
            Directory.CreateDirectory(launch.DataFolder);

            var host = new DesktopHost(new HostOptions { VideoDriver = "offscreen", Width = 1280, Height = 720, Sound = false, KeepLastFrame = keepLastFrame });
            var options = new EngineOptions { ContentFolder = launch.PackageFolder, DataFolder = launch.DataFolder };
            var engine = new Engine.Engine(clock is null ? options : options with { Clock = clock });
            host.Attach(engine);
            prepare?.Invoke(host, engine);
            var context = new GameStartupContext(engine, launch);
            IGameStartup[] startups = [new PackageSettingsStartup(), new PackageStartup(), new ActivityStartup()];
            foreach (var startup in startups) startup.Start(context);
            engine.Scenes.Load(context.FirstScene!);
            return new SampleSession(work, servers, game, host, engine, clock);
        }
        catch
        {
            // A start that fails leaves nothing behind; the process ends with the failure.
            Directory.Delete(work, recursive: true);
            throw;
        }
    }

    /// <summary>One frame: a sixtieth of a second on the hand-driven clock first, when there is one.</summary>
    public void Step()
    {
        clock?.Advance(1.0 / 60);
        Host.Step();
    }

    /// <summary>Frames until <paramref name="done"/>; three minutes of the machine's time without it is a failure that names <paramref name="what"/>.</summary>
    public void RunUntil(Func<bool> done, string what)
    {
        var bound = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            if (bound.Elapsed > TimeSpan.FromMinutes(3)) throw new TimeoutException("never reached " + what);
            Step();
        }
    }

    public async ValueTask DisposeAsync()
    {
        Engine.Dispose();
        Host.Dispose();
        await game.DisposeAsync();
        await servers.DisposeAsync();
        Directory.Delete(work, recursive: true);
    }

    /// <summary>The native constants that point the client at the local servers, as the run script writes them.</summary>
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
}
