namespace Corvane;

/// <summary>
/// The named script call: the global script function module + "." + func, called with the given arguments. The
/// script host fills <see cref="Handler"/> when its state runs; until then, and for a missing function, a call does
/// nothing and answers null. A script error leaves the call as an exception, for the caller to log.
/// </summary>
public static class ScriptCalls
{
    public static Func<string, object?[], object?[]?>? Handler;

    public static object?[]? CallMethod(string module, string func, params object?[] args) => Call(module + "." + func, args);

    /// <summary>The same call by the function's whole name: a plain global, or a dotted name made once and kept.</summary>
    public static object?[]? Call(string name, object?[] args) => Handler?.Invoke(name, args);
}
