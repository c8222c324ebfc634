namespace Corvane;

/// <summary>
/// The named script call: the global script function module + "." + func, called with the given arguments. The
/// script host fills <see cref="Handler"/> when its state runs; until then, and for a missing function, a call does
/// nothing and answers null. A script error leaves the call as an exception, for the caller to log.
/// </summary>
public static class ScriptCalls
{
    public static Func<string, object?[], object?[]?>? Handler;

    public static object?[]? CallMethod(string module, string func, params object?[] args) => Handler?.Invoke(module + "." + func, args);
}
