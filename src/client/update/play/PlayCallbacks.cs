using Corvane.Lua;

namespace Corvane;

/// <summary>
/// The callbacks of one play-while-downloading event by caller name: plain ones and script ones, each name holding
/// at most one of each. A dispatch calls a snapshot, plain first, so a callback may change the registrations.
/// </summary>
public sealed class PlayCallbacks<T> where T : Delegate
{
    readonly Dictionary<string, T> plain = new(StringComparer.Ordinal);
    readonly Dictionary<string, LuaFunction> script = new(StringComparer.Ordinal);

    public bool IsEmpty => plain.Count == 0 && script.Count == 0;

    public void Register(string name, T callback) => plain[name] = callback;

    public void Unregister(string name) => plain.Remove(name);

    public void RegisterLua(string name, LuaFunction callback) => script[name] = callback;

    public void UnregisterLua(string name) => script.Remove(name);

    /// <summary>Calls each plain callback with <paramref name="callPlain"/>, then each script one with <paramref name="args"/>.</summary>
    public void Dispatch(Action<T> callPlain, params object?[] args)
    {
        foreach (var callback in plain.Values.ToArray()) callPlain(callback);
        foreach (var callback in script.Values.ToArray()) callback.Call(args);
    }
}
