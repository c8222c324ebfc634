/*
 * Assembles a working Lua state for a test: bindings first, then native modules, then the beat and
 * script waits, which share one runner. Log messages are gathered until Dispose.
 */
namespace Corvane.Lua.Tests;

/// <summary>A state with the test assembly's bindings, which collects the engine log.</summary>
public sealed class LuaTestHost : IDisposable
{
    public LuaTestHost()
    {
        State = new LuaState();
        Corvane.Lua.Generated.LuaBinder.Bind(State);
        State.OpenNativeModules();
        Runner = new BeatTaskRunner();
        Beat = new LuaBeat(State, Runner);
        ScriptWaits.Register(State, Runner);
        Corvane.Engine.Log.EchoToTerminal = false;
        Corvane.Engine.Log.Received += OnLog;
    }

    public LuaState State { get; }

    public LuaBeat Beat { get; }

    public BeatTaskRunner Runner { get; }

    public List<(string Message, string Where, Corvane.Engine.LogType Type)> Logged { get; } = [];

    void OnLog(string message, string stackTrace, Corvane.Engine.LogType type)
    {
        lock (Logged) Logged.Add((message, stackTrace, type));
    }

    /// <summary>
    /// The leading = makes Lua show the chunk name as plain "test" in messages.
    /// </summary>
    public object?[] Run(string code) => State.DoString(code, "=test");

    public void Dispose()
    {
        // The log event is static, so staying subscribed would keep this host alive and
        // collecting.
        Corvane.Engine.Log.Received -= OnLog;
        Beat.Dispose();
        State.Dispose();
    }
}
