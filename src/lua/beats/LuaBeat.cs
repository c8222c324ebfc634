namespace Corvane.Lua;

/// <summary>
/// Fires the script beats of one state: "UpdateBeat" with the delta and unscaled delta time, "LateUpdateBeat", and
/// "FixedUpdateBeat" with the fixed delta time, and steps an optional <see cref="BeatTaskRunner"/> with them. The
/// client's per-frame beat component calls these from its own steps. A steady frame allocates nothing.
/// </summary>
public sealed class LuaBeat : IDisposable
{
    LuaFunction? update, lateUpdate, fixedUpdate;

    public LuaBeat(LuaState state, BeatTaskRunner? runner = null)
    {
        State = state;
        Runner = runner;
        update = Binding(state, "update");
        lateUpdate = Binding(state, "late_update");
        fixedUpdate = Binding(state, "fixed_update");
    }

    public LuaState State { get; }

    public BeatTaskRunner? Runner { get; }

    public bool IsDestroyed => update is null;

    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        if (update is null || State.IsClosed) return;
        Run(update, deltaTime, unscaledDeltaTime);
        Runner?.Update(deltaTime);
    }

    public void LateUpdate()
    {
        if (lateUpdate is null || State.IsClosed) return;
        Run(lateUpdate);
        Runner?.LateUpdate();
    }

    public void FixedUpdate(float fixedDeltaTime)
    {
        if (fixedUpdate is null || State.IsClosed) return;
        Run(fixedUpdate, fixedDeltaTime, 0);
        Runner?.FixedUpdate();
    }

    /// <summary>The beat's own destroy step: it stops firing and releases its handles.</summary>
    public void Destroy() => Dispose();

    public void Dispose()
    {
        update?.Dispose();
        lateUpdate?.Dispose();
        fixedUpdate?.Dispose();
        update = lateUpdate = fixedUpdate = null;
    }

    static void Run(LuaFunction function, double a = 0, double b = 0)
    {
        try
        {
            function.Call(a, b);
        }
        catch (LuaScriptException e)
        {
            Corvane.Engine.Log.Error(e.Message);
        }
    }

    static LuaFunction Binding(LuaState state, string name)
    {
        state.ThrowIfClosed();
        var L = state.Current;
        state.PushBinding(L, name);
        return new LuaFunction(state, Interop.LuaApi.luaL_ref(L, Interop.LuaApi.LUA_REGISTRYINDEX));
    }
}
