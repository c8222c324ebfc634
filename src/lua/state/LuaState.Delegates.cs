using static Corvane.Lua.Interop.LuaApi;

namespace Corvane.Lua;

// Script functions as delegates, and as listeners of events that can be removed again.
public sealed unsafe partial class LuaState
{
    readonly Dictionary<(nint Function, Type Delegate), (Delegate Value, int Count)> listeners = [];

    /// <summary>A new delegate over the script function at slot <paramref name="i"/>.</summary>
    internal TDelegate DelegateFor<TDelegate>(IntPtr Lc, int i, Func<LuaFunction, TDelegate> convert)
        where TDelegate : Delegate =>
        convert(new LuaFunction(this, RefValue(Lc, i)));

    /// <summary>
    /// The delegate that stands for a script function as an event listener: the same one each time the same function
    /// is added, so that removing the function removes that delegate.
    /// </summary>
    internal TDelegate ListenerFor<TDelegate>(IntPtr Lc, int i, Func<LuaFunction, TDelegate> convert)
        where TDelegate : Delegate
    {
        var key = ((nint)lua_topointer(Lc, i), typeof(TDelegate));
        if (listeners.TryGetValue(key, out var entry))
        {
            listeners[key] = (entry.Value, entry.Count + 1);
            return (TDelegate)entry.Value;
        }
        var made = DelegateFor(Lc, i, convert);
        listeners[key] = (made, 1);
        return made;
    }

    internal TDelegate? FindDelegate<TDelegate>(IntPtr Lc, int i) where TDelegate : Delegate =>
        listeners.TryGetValue(((nint)lua_topointer(Lc, i), typeof(TDelegate)), out var entry)
            ? (TDelegate)entry.Value
            : null;

    /// <summary>Drops one use of a listener; the last use releases its function handle.</summary>
    internal void ForgetDelegate<TDelegate>(IntPtr Lc, int i) where TDelegate : Delegate
    {
        var key = ((nint)lua_topointer(Lc, i), typeof(TDelegate));
        if (!listeners.TryGetValue(key, out var entry)) return;
        if (entry.Count > 1)
        {
            listeners[key] = (entry.Value, entry.Count - 1);
            return;
        }
        listeners.Remove(key);
        if (entry.Value.Target is IScriptDelegate { Function: { } function }) function.Dispose();
    }
}

/// <summary>The target of a generated delegate converter: the script function that the delegate calls.</summary>
public interface IScriptDelegate
{
    LuaFunction Function { get; }
}
