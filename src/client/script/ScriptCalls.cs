namespace Corvane;

/// <summary>
/// The named script call: the global script function module + "." + func, called with the given arguments. One
/// answerer at a time, the script host whose state runs, registers itself and clears itself as it closes; until then,
/// and for a missing function, a call does nothing and answers null. A script error leaves the call as an exception,
/// for the caller to log.
/// </summary>
public static class ScriptCalls
{
    static Func<string, object?[], object?[]?>? handler;

    /// <summary>Whether some state answers the calls.</summary>
    public static bool IsAnswered => handler is not null;

    /// <summary>Makes <paramref name="answerer"/> the one that answers, in place of any other.</summary>
    public static void Register(Func<string, object?[], object?[]?> answerer) => handler = answerer;

    /// <summary>Stops <paramref name="answerer"/> answering; a newer one that took its place stays.</summary>
    public static void Clear(Func<string, object?[], object?[]?> answerer)
    {
        if (handler == answerer) handler = null;
    }

    public static object?[]? CallMethod(string module, string func, params object?[] args) => Call(module + "." + func, args);

    /// <summary>The same call by the function's whole name: a plain global, or a dotted name made once and kept.</summary>
    public static object?[]? Call(string name, object?[] args) => handler?.Invoke(name, args);
}
