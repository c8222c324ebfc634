using Corvane.Engine;

namespace Corvane;

// The named script call and the start of a release sweep.
public partial class Util
{
    /// <summary>
    /// Calls the global script function module + "." + func through the script host and answers its results; null when
    /// no state runs or the function is missing. The same call as <see cref="ScriptCalls.CallMethod"/>, for scripts.
    /// </summary>
    [ScriptVisible]
    public static object?[]? CallMethod(string module, string func, params object?[] args) => ScriptCalls.CallMethod(module, func, args);

    /// <summary>Starts a release sweep of the bundle manager, as its task, when it is registered.</summary>
    [ScriptVisible]
    public static void ClearMemory()
    {
        if (LuaHelper.GetResManager() is { } resources) resources.StartTask(resources.Release(null, null));
    }
}
