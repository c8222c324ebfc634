using Corvane.Engine;

namespace Corvane;

// The named script call and the start of a release sweep.
public partial class Util
{
    /// <summary>
    /// Calls the global script function module + "." + func through the script host and answers its results; null when
    /// the host is not registered or the function is missing.
    /// </summary>
    [ScriptVisible]
    public static object?[]? CallMethod(string module, string func, params object?[] args) =>
        AppFacade.Instance.GetManager<LuaManager>(ManagerName.Lua)?.CallFunction(module + "." + func, args);

    /// <summary>Starts a release sweep of the bundle manager when it is registered.</summary>
    [ScriptVisible]
    public static void ClearMemory()
    {
        if (LuaHelper.GetResManager() is null) return;
        // The bundle manager's sweep is not part of this client yet: say so instead of pretending to free anything.
        Log.Warning("Util.ClearMemory: the bundle manager has no release sweep yet");
    }
}
