using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>
/// Owns the one Lua state of the game, its script loader and its per-frame beat. Creation (and <see cref="Init"/>)
/// makes the state with its native modules and bindings; <see cref="InitStart"/> registers the script bundles, runs
/// "Main.lua" and starts the beat once the resources are ready; <see cref="Close"/> ends all three, after which a
/// restart calls <see cref="Init"/> again. The script wait functions run as tasks of this component.
/// </summary>
[ScriptVisible]
public class LuaManager : Manager, IScriptTaskRunner
{
    LuaState? lua;
    LuaLoader? loader;
    LuaBeatComponent? loop;

    /// <summary>The running state, or null after <see cref="Close"/> until <see cref="Init"/>.</summary>
    public LuaState? State => lua;

    public LuaLoader? Loader => loader;

    protected override void OnCreate() => Init();

    protected override void OnDestroy()
    {
        // Without its manager no one answers the named script call.
        ScriptCalls.Clear(CallFunction);
    }

    /// <summary>
    /// A fresh loader and Lua state with the native modules and the bindings; no script runs yet. The first state of
    /// the process may have been made ahead (<see cref="PreparedLuaState"/>).
    /// </summary>
    [ScriptVisible]
    public void Init()
    {
        // Taken before the loader is made, so that a state being made ahead never meets it: a state reads script
        // files through the newest loader, and making one reads none.
        var made = PreparedLuaState.Take();
        loader = new LuaLoader();
        if (made is not null) lua = made;
        else
        {
            lua = new LuaState();
            Equip(lua);
        }
        LuaConst.openLuaSocket = true;
        ScriptWaits.Register(lua, this);
        ScriptCalls.Register(CallFunction);
    }

    /// <summary>A state as <see cref="Init"/> makes it, made on any thread; it touches nothing outside itself.</summary>
    internal static LuaState MakeState()
    {
        var state = new LuaState();
        try
        {
            Equip(state);
            return state;
        }
        catch
        {
            state.Dispose();
            throw;
        }
    }

    static void Equip(LuaState state)
    {
        OpenLibs(state);
        Corvane.Lua.Generated.LuaBinder.Bind(state);
    }

    // The native modules come from the system's packages; "pb" and its submodules are Lua sources that the binding
    // ships, requirable by name in every state, so only "pb" itself is opened here.
    static void OpenLibs(LuaState state)
    {
        state.OpenModule("pb");
        state.OpenModule("lpeg", "lpeg");
        state.OpenModule("bit", "bit");
        state.OpenModule("socket.core");
        state.OpenModule("mime.core");
        state.OpenModule("cjson");
        state.OpenModule("cjson.safe");
    }

    /// <summary>
    /// Adds the script folder to the search path, registers every script bundle of the manifest (bundle mode),
    /// starts the state, runs "Main.lua" and calls its global <c>Main</c>, and starts the per-frame beat.
    /// </summary>
    [ScriptVisible]
    public void InitStart()
    {
        var state = RequireState();
        loader!.AddSearchPath(Util.GetRelativePath(!AppConst.IsS()) + "lua");
        if (loader.BundleMode)
            foreach (var name in ResManager?.GetAllLuaBundleNames() ?? []) loader.AddBundle(name);
        state.Start();
        DoFile("Main.lua");
        using (var main = state.GetFunction("Main")) main?.Call();
        loop = SceneObject.AddComponent<LuaBeatComponent>();
        loop.Begin(state);
    }

    /// <summary>Runs a script file read by the loader; "Logic/Game" needs no extension.</summary>
    [ScriptVisible]
    public object?[] DoFile(string filename) => RequireState().DoFile(filename);

    /// <summary>
    /// Calls the global function at a dotted name ("Game.OnInitOK"; a name without a dot is a plain global) with
    /// <paramref name="args"/> as separate arguments, and answers its results; null when it is missing (logged), and
    /// when the state is closed, so that a late call after <see cref="Close"/> does nothing.
    /// </summary>
    [ScriptVisible]
    public object?[]? CallFunction(string funcName, params object?[] args) => lua?.CallFunction(funcName, args);

    [ScriptVisible]
    public void LuaGC() => RequireState().Collect();

    /// <summary>The state's memory in use, in bytes of whole kilobytes as the collector counts them; 0 without a state.</summary>
    [ScriptVisible]
    public int GetLuaMemoryUsage() => lua is null || lua.IsClosed ? 0 : lua.MemoryKilobytes * 1024;

    /// <summary>Stops the beat, closes the state and disposes the loader with its streams; a second call does nothing.</summary>
    [ScriptVisible]
    public void Close()
    {
        if (loop is not null)
        {
            loop.Stop();
            Destroy(loop);
            loop = null;
        }
        if (lua is not null)
        {
            StopAllTasks();
            lua.Dispose();
            lua = null;
        }
        if (loader is not null)
        {
            loader.Dispose();
            loader = null;
        }
        ScriptCalls.Clear(CallFunction);
    }

    LuaState RequireState() => lua ?? throw new InvalidOperationException("The script host is closed: call Init first.");

    // ----- the script wait functions' tasks, run as this component's frame-stepped tasks -----

    object IScriptTaskRunner.Start(IEnumerator<ScriptWait> task) => StartTask(ScriptTask.Adapt(task));

    void IScriptTaskRunner.Stop(object token) => StopTask(token as FrameTask);
}
