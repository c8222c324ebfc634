using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Text;
using Corvane.Lua.Binding;
using Corvane.Lua.Interop;
using Corvane.Lua.State;
using static Corvane.Lua.Interop.LuaApi;

namespace Corvane.Lua;

/// <summary>
/// One LuaJIT virtual machine with the binding's runtime: the standard and native libraries, the class tables of the
/// bound types (set up on first use), the object table, the beats, the script wait functions and the reflection
/// library. One thread at a time: the main thread once scripts run, though a state may be made on another and handed
/// over whole. Every call that can raise a Lua error runs under <c>lua_pcall</c>; a script error reaches the C#
/// caller as a <see cref="LuaScriptException"/> with its traceback.
/// </summary>
public sealed unsafe partial class LuaState : IDisposable
{
    static readonly Lock registryGate = new();
    static LuaState?[] states = new LuaState?[16];
    static int lastIndex;

    internal readonly int Index;
    internal IntPtr L;
    /// <summary>The thread of the innermost running callback (a coroutine's own), or the main thread.</summary>
    internal IntPtr Current;
    /// <summary>Callbacks of this state now running; the state cannot be closed under them.</summary>
    internal int CallDepth;
    internal readonly ObjectTable Objects = new();
    internal int TracebackRef, BindingRef, UboxRef;
    readonly List<ScriptCatalog> catalogs = [];
    readonly Dictionary<Type, ScriptType?> bindingOfType = [];
    int[] classRefs = new int[64];
    int[] metaRefs = new int[64];
    readonly ConcurrentQueue<int> releasedRefs = new();
    readonly LuaValueRefs valueRefs;

    public LuaState()
    {
        NativeLoader.Install();
        L = luaL_newstate();
        if (L == IntPtr.Zero) throw new LuaException("LuaJIT could not make a state.");
        Current = L;
        lock (registryGate)
        {
            Index = ++lastIndex;
            if (Index >= states.Length) Array.Resize(ref states, states.Length * 2);
            states[Index] = this;
        }
        luaL_openlibs(L);
        RuntimeScripts.Run(this);
        valueRefs = new LuaValueRefs(this);
    }

    /// <summary>True once <see cref="Dispose"/> has closed the state; every handle of it then fails safely.</summary>
    public bool IsClosed => L == IntPtr.Zero;

    /// <summary>Objects that scripts can still reach, for leak checks.</summary>
    public int LiveObjectCount => Objects.Count;

    internal LuaValueRefs Values => valueRefs;

    /// <summary>Makes the types of a generated catalog visible to scripts; each is set up when first used.</summary>
    public void Bind(ScriptCatalog catalog)
    {
        ThrowIfClosed();
        if (catalogs.Contains(catalog)) return;
        catalogs.Add(catalog);
        bindingOfType.Clear();
        if (BindingRef != 0) CallBinding("forget_missing", 0);
    }

    /// <summary>
    /// The state's own start step, which the host calls after binding and before the first script. Nothing is left
    /// for it to do (types are set up on first use); it releases handles dropped since the state was made.
    /// </summary>
    public void Start()
    {
        ThrowIfClosed();
        DrainReleased();
    }

    // ----- running code -----

    /// <summary>Runs a chunk of source text and answers its results.</summary>
    public object?[] DoString(string code, string chunkName = "chunk")
    {
        var bytes = Encoding.UTF8.GetBytes(code);
        return DoBuffer(bytes, chunkName);
    }

    /// <summary>Runs bytes as a chunk named <paramref name="chunkName"/> (shown in errors as given).</summary>
    public object?[] DoBuffer(ReadOnlySpan<byte> code, string chunkName)
    {
        ThrowIfClosed();
        var top = lua_gettop(Current);
        try
        {
            Load(Current, code, chunkName);
            return CallLoaded(Current, top, 0);
        }
        finally
        {
            lua_settop(Current, top);
        }
    }

    /// <summary>Runs a script file read through the current loader; "Logic/Game" needs no extension.</summary>
    public object?[] DoFile(string fileName)
    {
        ThrowIfClosed();
        var bytes = LuaFileLoader.ReadThroughCurrent(fileName)
            ?? throw new LuaException($"cannot open script file '{fileName}'");
        return DoBuffer(bytes, "@" + fileName);
    }

    /// <summary>Runs <c>require(name)</c> and answers the module's value.</summary>
    public object? Require(string name)
    {
        using var require = GetFunction("require", logMissing: false) ?? throw new LuaException("require is missing");
        var results = require.Call([name]);
        return results.Length > 0 ? results[0] : null;
    }

    /// <summary>The function at a dotted global name ("Game.OnInitOK"), or null (logged when asked) when missing.</summary>
    public LuaFunction? GetFunction(string name, bool logMissing = true)
    {
        var handle = Lookup(name, LUA_TFUNCTION);
        if (handle == 0)
        {
            if (logMissing) Corvane.Engine.Log.Warning($"Lua function {name} not exists");
            return null;
        }
        return new LuaFunction(this, handle);
    }

    /// <summary>The table at a dotted global name, or null.</summary>
    public LuaTable? GetTable(string name)
    {
        var handle = Lookup(name, LUA_TTABLE);
        return handle == 0 ? null : new LuaTable(this, handle);
    }

    /// <summary>Gets or sets the value at a dotted global name; tables and functions come back as handles.</summary>
    public object? this[string name]
    {
        get
        {
            ThrowIfClosed();
            var Lc = Current;
            var top = lua_gettop(Lc);
            try
            {
                PushBinding(Lc, "lookup");
                ScriptArgs.PushString(Lc, name);
                ProtectedCall(Lc, 1, 1, top);
                return ScriptArgs.ToAny(this, Lc, -1);
            }
            finally
            {
                lua_settop(Lc, top);
            }
        }
        set
        {
            ThrowIfClosed();
            var Lc = Current;
            var top = lua_gettop(Lc);
            try
            {
                PushBinding(Lc, "assign");
                ScriptArgs.PushString(Lc, name);
                ScriptArgs.PushAny(this, Lc, value);
                ProtectedCall(Lc, 2, 0, top);
            }
            finally
            {
                lua_settop(Lc, top);
            }
        }
    }

    /// <summary>
    /// Calls the global function at a dotted name with the values of <paramref name="args"/> as separate arguments
    /// and answers its results, or null when there is no such function (the missing name is logged).
    /// </summary>
    public object?[]? CallFunction(string name, params object?[] args)
    {
        using var function = GetFunction(name);
        return function?.Call(args);
    }

    // ----- memory -----

    /// <summary>One full garbage collection, finalizers included.</summary>
    public void Collect()
    {
        ThrowIfClosed();
        DrainReleased();
        CallBinding("collect", 0);
    }

    /// <summary>The memory in use by the state, in kilobytes, as the collector counts it.</summary>
    public int MemoryKilobytes
    {
        get
        {
            ThrowIfClosed();
            return lua_gc(L, LUA_GCCOUNT, 0);
        }
    }

    /// <summary>The memory in use, in bytes.</summary>
    public long MemoryBytes
    {
        get
        {
            ThrowIfClosed();
            return (long)lua_gc(L, LUA_GCCOUNT, 0) * 1024 + lua_gc(L, LUA_GCCOUNTB, 0);
        }
    }

    // ----- closing -----

    public void Dispose()
    {
        if (IsClosed) return;
        if (CallDepth > 0)
            throw new InvalidOperationException("A Lua state cannot be closed from inside one of its own calls.");
        var main = L;
        lock (registryGate) states[Index] = null;
        L = IntPtr.Zero;
        Current = IntPtr.Zero;
        lua_close(main);
        Objects.Clear();
        releasedRefs.Clear();
    }

    // ----- internals -----

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static LuaState? FromUpvalue(IntPtr L)
    {
        var index = (nint)lua_touserdata(L, lua_upvalueindex(1));
        var all = states;
        return (nuint)index < (nuint)all.Length ? all[index] : null;
    }

    internal static LuaState? FromIndex(int index)
    {
        var all = states;
        return (uint)index < (uint)all.Length ? all[index] : null;
    }

    internal void ThrowIfClosed()
    {
        if (IsClosed) throw new ObjectDisposedException(nameof(LuaState), "The Lua state is closed.");
    }

    /// <summary>Pushes a C function whose one upvalue names this state.</summary>
    internal void PushFunction(IntPtr Lc, nint function)
    {
        lua_pushlightuserdata(Lc, (void*)Index);
        lua_pushcclosure(Lc, function, 1);
    }

    internal void PushBinding(IntPtr Lc, string field)
    {
        lua_rawgeti(Lc, LUA_REGISTRYINDEX, BindingRef);
        ScriptArgs.PushString(Lc, field);
        lua_rawget(Lc, -2);
        lua_remove(Lc, -2);
    }

    /// <summary>Calls a function of the binding's helper table with the arguments on the stack.</summary>
    internal void CallBinding(string field, int nargs, int nresults = 0)
    {
        var Lc = Current;
        var top = lua_gettop(Lc) - nargs;
        PushBinding(Lc, field);
        lua_insert(Lc, top + 1);
        ProtectedCall(Lc, nargs, nresults, top);
    }

    internal static void Load(IntPtr Lc, ReadOnlySpan<byte> code, string chunkName)
    {
        Span<byte> name = stackalloc byte[Encoding.UTF8.GetMaxByteCount(Math.Min(chunkName.Length, 200)) + 1];
        var length = Encoding.UTF8.GetBytes(chunkName.AsSpan(0, Math.Min(chunkName.Length, 200)), name);
        name[length] = 0;
        int status;
        fixed (byte* c = code)
        fixed (byte* n = name)
        {
            status = luaL_loadbuffer(Lc, c, (nuint)code.Length, n);
        }
        if (status != 0)
        {
            var message = ScriptArgs.ToText(Lc, -1);
            lua_pop(Lc, 1);
            throw new LuaScriptException(message, "");
        }
    }

    /// <summary>Calls the function at <paramref name="baseTop"/>+1 with the values above it, all results answered.</summary>
    internal object?[] CallLoaded(IntPtr Lc, int baseTop, int nargs)
    {
        ProtectedCall(Lc, nargs, LUA_MULTRET, baseTop);
        var n = lua_gettop(Lc) - baseTop;
        if (n == 0) return [];
        var results = new object?[n];
        for (var i = 0; i < n; i++) results[i] = ScriptArgs.ToAny(this, Lc, baseTop + 1 + i);
        return results;
    }

    /// <summary>
    /// lua_pcall with the traceback handler; the function and its arguments sit above <paramref name="baseTop"/>.
    /// On error the stack is restored to <paramref name="baseTop"/> and a <see cref="LuaScriptException"/> thrown.
    /// </summary>
    internal void ProtectedCall(IntPtr Lc, int nargs, int nresults, int baseTop)
    {
        lua_rawgeti(Lc, LUA_REGISTRYINDEX, TracebackRef);
        lua_insert(Lc, baseTop + 1);
        CallWithHandler(Lc, nargs, nresults, baseTop + 1);
        lua_remove(Lc, baseTop + 1);
    }

    /// <summary>
    /// lua_pcall with the traceback handler already at <paramref name="handler"/>, the function right above it. On
    /// error the stack is cut back below the handler and a <see cref="LuaScriptException"/> thrown.
    /// </summary>
    internal void CallWithHandler(IntPtr Lc, int nargs, int nresults, int handler)
    {
        if (ScriptCall.Depth >= ScriptCall.MaxDepth)
        {
            lua_settop(Lc, handler - 1);
            throw new LuaScriptException($"calls between scripts and C# nested deeper than {ScriptCall.MaxDepth}", "");
        }
        var status = lua_pcall(Lc, nargs, nresults, handler);
        if (status != 0)
        {
            var text = lua_type(Lc, -1) == LUA_TSTRING ? ScriptArgs.ToText(Lc, -1) : "(error object is not a string)";
            lua_settop(Lc, handler - 1);
            var split = text.IndexOf("\nstack traceback:", StringComparison.Ordinal);
            throw split < 0
                ? new LuaScriptException(text, "")
                : new LuaScriptException(text[..split], text[(split + 1)..]);
        }
    }

    /// <summary>A registry reference to the value at a dotted name when it has the wanted type, else 0.</summary>
    int Lookup(string name, int wantedType)
    {
        ThrowIfClosed();
        var Lc = Current;
        var top = lua_gettop(Lc);
        try
        {
            PushBinding(Lc, "lookup");
            ScriptArgs.PushString(Lc, name);
            ProtectedCall(Lc, 1, 1, top);
            if (lua_type(Lc, -1) != wantedType) return 0;
            return luaL_ref(Lc, LUA_REGISTRYINDEX);
        }
        finally
        {
            lua_settop(Lc, top);
        }
    }

    /// <summary>Queues a registry reference for release; safe from any thread (a handle's finalizer among them).</summary>
    internal void ReleaseLater(int reference)
    {
        if (!IsClosed) releasedRefs.Enqueue(reference);
    }

    internal void Unref(int reference)
    {
        if (IsClosed || reference == 0) return;
        luaL_unref(Current, LUA_REGISTRYINDEX, reference);
    }

    internal void DrainReleased()
    {
        while (releasedRefs.TryDequeue(out var reference)) Unref(reference);
    }

    internal bool HasPendingReleases => !releasedRefs.IsEmpty;
}
