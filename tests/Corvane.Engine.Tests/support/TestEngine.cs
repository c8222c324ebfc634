namespace Corvane.Engine.Tests;

/// <summary>
/// A fresh engine on a hand-driven clock, with empty content and data folders of its own, and the log it wrote. This
/// is the one way a test gets a clean engine state: make one with <c>using var engine = new TestEngine();</c>, and
/// change its options (a platform, a device, folders that outlive it) through <paramref name="configure"/>.
/// </summary>
public sealed class TestEngine : IDisposable
{
    readonly List<(LogType Type, string Message)> log = new();
    readonly TemporaryFolder folders = new();

    public TestEngine(Func<EngineOptions, EngineOptions>? configure = null)
    {
        Log.EchoToTerminal = false;
        Log.Received += Record;
        var options = new EngineOptions
        {
            Clock = Clock,
            ContentFolder = folders.Make("content"),
            DataFolder = folders.Make("data"),
        };
        Engine = new Engine(configure?.Invoke(options) ?? options);
    }

    public ManualClock Clock { get; } = new();

    public Engine Engine { get; }

    public IReadOnlyList<(LogType Type, string Message)> Logged
    {
        get
        {
            lock (log) return log.ToArray();
        }
    }

    public IEnumerable<string> Errors => Logged.Where(entry => entry.Type is LogType.Error or LogType.Exception).Select(entry => entry.Message);

    /// <summary>Advances the clock by <paramref name="seconds"/> and runs one frame, <paramref name="count"/> times.</summary>
    public void Frames(int count = 1, double seconds = 1.0 / 60)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(seconds);
            Engine.RunFrame();
        }
    }

    void Record(string message, string stackTrace, LogType type)
    {
        lock (log) log.Add((type, message));
    }

    public void Dispose()
    {
        Log.Received -= Record;
        Engine.Shutdown();
        Engine.Dispose();
        folders.Dispose();
    }
}
