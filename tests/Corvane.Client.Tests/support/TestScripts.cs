using Corvane.Lua;

namespace Corvane.Client.Tests;

/// <summary>
/// A real Lua state with the client's bindings that answers the named script call, as the script host will once it
/// runs. Dispose it before the test's client.
/// </summary>
sealed class TestScripts : IDisposable
{
    public TestScripts(string code = "")
    {
        Corvane.Lua.Generated.LuaBinder.Bind(State);
        ScriptCalls.Register(answer = State.CallFunction);
        if (code.Length > 0) Run(code);
    }

    readonly Func<string, object?[], object?[]?> answer;

    public LuaState State { get; } = new();

    public object?[] Run(string code) => State.DoString(code, "=test");

    public T Get<T>(string name) => (T)Convert.ChangeType(State[name], typeof(T), System.Globalization.CultureInfo.InvariantCulture)!;

    public void Dispose()
    {
        ScriptCalls.Clear(answer);
        State.Dispose();
    }
}
