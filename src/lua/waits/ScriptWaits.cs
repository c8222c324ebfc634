using Corvane.Lua.Binding;
using static Corvane.Lua.Interop.LuaApi;

namespace Corvane.Lua;

/// <summary>
/// Registers the script wait functions of a state (coroutine.wait, coroutine.step, coroutine.waitforfixedupdate,
/// coroutine.waitforendofframe, coroutine.stop, and WaitForSeconds, WaitForFixedUpdate, WaitForEndOfFrame, Yield,
/// StopCoroutine, WrapLuaCoroutine) with the runner of their frame-stepped tasks.
/// </summary>
public static class ScriptWaits
{
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<LuaState, IScriptTaskRunner> runners = new();

    public static void Register(LuaState state, IScriptTaskRunner runner)
    {
        state.ThrowIfClosed();
        runners.AddOrUpdate(state, runner);
    }

    public static IScriptTaskRunner? RunnerOf(LuaState state) => runners.TryGetValue(state, out var runner) ? runner : null;

    internal static void Schedule(LuaState state, int coroutine, ScriptWait wait)
    {
        if (!runners.TryGetValue(state, out var runner))
        {
            state.Unref(coroutine);
            throw new TargetedException("no task runner is registered for the script wait functions (ScriptWaits.Register)");
        }
        runner.Start(Task(state, coroutine, wait));
    }

    static IEnumerator<ScriptWait> Task(LuaState state, int coroutine, ScriptWait wait)
    {
        try
        {
            yield return wait;
            if (!state.IsClosed) Resume(state, coroutine);
        }
        finally
        {
            state.Unref(coroutine);
        }
    }

    /// <summary>Resumes a waiting coroutine; answers whether it can go on. Its own errors are logged by the binding.</summary>
    internal static bool Resume(LuaState state, int coroutine)
    {
        var L = state.Current;
        var top = lua_gettop(L);
        try
        {
            state.PushBinding(L, "resume");
            lua_rawgeti(L, LUA_REGISTRYINDEX, coroutine);
            state.ProtectedCall(L, 1, 1, top);
            return lua_toboolean(L, -1) != 0;
        }
        catch (LuaScriptException e)
        {
            Corvane.Engine.Log.Error(e.Message);
            return false;
        }
        finally
        {
            lua_settop(L, top);
        }
    }
}
