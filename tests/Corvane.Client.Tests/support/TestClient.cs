namespace Corvane.Client.Tests;

/// <summary>
/// A clean client for one test: every static as at process start, the sample package's keys, a native layer the test
/// controls, and an engine on a hand-driven clock with the log it wrote. Make one with <c>using var client = new TestClient();</c>.
/// </summary>
sealed class TestClient : IDisposable
{
    public const string ConfigKey = "PRVTQWMZHXBNCLUE";
    readonly List<(LogType Type, string Message)> log = new();

    /// <param name="options">The engine's options; the test's clock is put into them.</param>
    public TestClient(EngineOptions? options = null)
    {
        ClientStatics.Reset();
        PackageSettings.Current = new PackageSettings { RIJNDAEL_KEY = ConfigKey, YhKey = "com#qirdex#tovamp", AppConstAssetKey = "PlumVaxon" };
        SDKManager.Native = Native;
        Log.EchoToTerminal = false;
        Log.Received += Record;
        Engine = new Corvane.Engine.Engine((options ?? new EngineOptions()) with { Clock = Clock });
    }

    public ManualClock Clock { get; } = new();

    public Corvane.Engine.Engine Engine { get; }

    public FakeNative Native { get; } = new();

    public IReadOnlyList<(LogType Type, string Message)> Logged
    {
        get
        {
            lock (log) return log.ToArray();
        }
    }

    public IEnumerable<string> Errors => Logged.Where(entry => entry.Type is LogType.Error or LogType.Exception).Select(entry => entry.Message);

    /// <summary>Advances the clock and runs one frame, <paramref name="count"/> times.</summary>
    public void Frames(int count = 1, double seconds = 1.0 / 60)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(seconds);
            Engine.RunFrame();
        }
    }

    /// <summary>
    /// Runs frames until <paramref name="done"/> holds, for work that ends on other threads too (requests, servers);
    /// fails when it does not come within a generous bound. Each frame advances the clock by <paramref name="seconds"/>.
    /// </summary>
    public void FramesUntil(Func<bool> done, double seconds = 0.1)
    {
        var bound = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && bound.Elapsed < TimeSpan.FromSeconds(30))
        {
            Frames(1, seconds);
            SpinWait.SpinUntil(done, 1);
        }
        Assert.True(done(), "the awaited state never came");
    }

    /// <summary>An object with the given component, as the first scene would hold it.</summary>
    public T Add<T>(string objectName = "Start") where T : Component =>
        (SceneObject.Find(objectName) ?? new SceneObject(objectName)).AddComponent<T>();

    void Record(string message, string stackTrace, LogType type)
    {
        lock (log) log.Add((type, message));
    }

    public void Dispose()
    {
        Log.Received -= Record;
        Engine.Shutdown();
        Engine.Dispose();
    }
}
