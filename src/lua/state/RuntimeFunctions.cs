/*
 * Gives Lua code its native helpers for freeing object slots, describing objects, resolving type
 * names, logging, finding source and starting waits. All pairs them with the keys under which
 * RuntimeScripts stores them in a state's helper table. Apart from Gc, the bodies run inside Run,
 * which hands them the state, and they return the number of values pushed, counting the leading
 * status. A missing name, module or file is thus a true status followed by nil, not an error.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Corvane.Engine;
using Corvane.Lua.Binding;
using static Corvane.Lua.Binding.ScriptCall;
using static Corvane.Lua.Interop.LuaApi;

namespace Corvane.Lua.State;

/// <summary>
/// The binding's own native functions, put in the helper table B of every state. Each runs in the frame of
/// <see cref="ScriptCall.Run"/> and answers a status first, as the generated ones do; <see cref="Gc"/> answers nothing
/// and never fails.
/// </summary>
internal static unsafe class RuntimeFunctions
{
    /// <summary>
    /// A key must be unique, since a later entry with the same one would replace the earlier in the
    /// helper table. Each pointer must keep the cdecl shape of a Lua C function: the Lua thread in,
    /// the result count out.
    /// </summary>
    public static List<(string Name, nint Function)> All()
    {
        var all = new List<(string Name, nint Function)>();
        all.Add(("gc_raw", (nint)(delegate* unmanaged[Cdecl]<IntPtr, int>)&Gc));
        all.Add(("tostring_raw", (nint)(delegate* unmanaged[Cdecl]<IntPtr, int>)&ToText));
        all.Add(("isdestroyed_raw", (nint)(delegate* unmanaged[Cdecl]<IntPtr, int>)&IsDestroyed));
        all.Add(("resolve_raw", (nint)(delegate* unmanaged[Cdecl]<IntPtr, int>)&Resolve));
        all.Add(("log_raw", (nint)(delegate* unmanaged[Cdecl]<IntPtr, int>)&Write));
        all.Add(("find_module_raw", (nint)(delegate* unmanaged[Cdecl]<IntPtr, int>)&FindModule));
        all.Add(("read_file_raw", (nint)(delegate* unmanaged[Cdecl]<IntPtr, int>)&ReadFile));
        all.Add(("wait_raw", (nint)(delegate* unmanaged[Cdecl]<IntPtr, int>)&Wait));
        all.Add(("wrap_raw", (nint)(delegate* unmanaged[Cdecl]<IntPtr, int>)&Wrap));
        all.AddRange(Reflection.ReflectionFunctions.All());
        return all;
    }

    /// <summary>
    /// Finds the state through the box, not the upvalue. Dispose empties the state's place before
    /// lua_close, so finalizers run by the close find no state and do nothing. A repeated run for
    /// one slot is ignored, because Release raises the generation.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Gc(IntPtr L)
    {
        try
        {
            var box = (ObjectBox*)lua_touserdata(L, 1);
            // The size is tested before Magic is read: a light userdata has length 0, and a
            // smaller foreign block would be read past its end.
            if (box != null && lua_objlen(L, 1) == (nuint)sizeof(ObjectBox) && box->Magic == ObjectBox.MagicValue)
                LuaState.FromIndex(box->State)?.Objects.Release(box->Slot, box->Generation);
        }
        catch
        {
            // A finalizer must never fail; a bad slot just stays unreleased.
        }
        return 0;
    }

    /// <summary>
    /// One of our userdata whose object is gone, or whose ToString answers null, reads "destroyed
    /// object"; anything else that is not ours reads "userdata".
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int ToText(IntPtr L) => Run(L, "tostring", 0, static (state, L) =>
    {
        var value = ScriptArgs.ObjectAt(L, 1, out var ours);
        return Answer(state, L, ours ? value?.ToString() ?? "destroyed object" : "userdata");
    });

    /// <summary>
    /// True only for an engine object that is no longer alive. A value that is not a userdata, or a
    /// userdata that yields no object, answers false.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int IsDestroyed(IntPtr L) => Run(L, "IsDestroyed", 0, static (state, L) =>
    {
        var destroyed = lua_type(L, 1) == LUA_TUSERDATA && ScriptArgs.ObjectAt(L, 1, out _) is EngineObject { IsAlive: false };
        return Answer(state, L, destroyed);
    });

    /// <summary>A global or dotted name: a class table, true for a namespace, or nil.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Resolve(IntPtr L) => Run(L, "resolve", 0, static (state, L) =>
    {
        var name = ScriptArgs.ToText(L, 1);
        // A dot selects the lookup by full name: "A.B" is matched whole, while "B" is matched
        // against short type names.
        var full = name.Contains('.', StringComparison.Ordinal);
        var type = state.FindByName(name, full);
        if (type is not null)
        {
            // First use builds the class table here and can throw, so this comes before any result
            // is pushed.
            var cls = state.ClassRef(type);
            ScriptArgs.PushTrue(L);
            lua_rawgeti(L, LUA_REGISTRYINDEX, cls);
            return 2;
        }
        ScriptArgs.PushTrue(L);
        if (state.IsNamespace(name)) ScriptArgs.Push(L, true);
        else lua_pushnil(L);
        return 2;
    });

    /// <summary>log(type, message, where): an engine log entry; type is a <see cref="LogType"/> number.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Write(IntPtr L) => Run(L, "print", 0, static (state, L) =>
    {
        var type = (LogType)ScriptArgs.CheckInt32(L, 1);
        var message = ScriptArgs.CheckString(L, 2, true) ?? "";
        var where = ScriptArgs.CheckString(L, 3, true) ?? "";
        Log.Write(type, message, where);
        return Answer(L);
    });

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int FindModule(IntPtr L) => Run(L, "require", 0, static (state, L) =>
    {
        var found = LuaModules.Find(ScriptArgs.ToText(L, 1));
        ScriptArgs.PushTrue(L);
        if (found is not { } module)
        {
            lua_pushnil(L);
            return 2;
        }
        ScriptArgs.PushBytes(L, module.Source);
        ScriptArgs.PushString(L, module.ChunkName);
        return 3;
    });

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int ReadFile(IntPtr L) => Run(L, "require", 0, static (state, L) =>
    {
        var name = ScriptArgs.ToText(L, 1);
        var bytes = LuaFileLoader.ReadThroughCurrent(name);
        ScriptArgs.PushTrue(L);
        if (bytes is null)
        {
            lua_pushnil(L);
            return 2;
        }
        // A UTF-8 byte order mark is not Lua.
        var span = bytes.AsSpan();
        // Only a leading mark is cut, so a 10-byte file that starts with it is pushed as 7 bytes.
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) span = span[3..];
        ScriptArgs.PushBytes(L, span);
        ScriptArgs.PushString(L, "@" + name);
        return 3;
    });

    /// <summary>wait(coroutine, kind, amount): starts the task that resumes the coroutine after the wait.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Wait(IntPtr L) => Run(L, "wait", 0, static (state, L) =>
    {
        if (lua_type(L, 1) != LUA_TTHREAD) throw new ScriptArgumentException(1, "coroutine expected");
        var kind = (ScriptWaitKind)ScriptArgs.CheckInt32(L, 2);
        var amount = ScriptArgs.CheckNumber(L, 3);
        // The registry reference keeps the suspended coroutine from being collected while it
        // waits. It is taken after the three arguments are checked, so a bad one leaves no
        // reference behind.
        ScriptWaits.Schedule(state, state.RefValue(L, 1), new ScriptWait(kind, amount));
        return Answer(L);
    });

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Wrap(IntPtr L) => Run(L, "WrapLuaCoroutine", 0, static (state, L) =>
    {
        var routine = new ScriptRoutine(state, state.RefValue(L, 1));
        ScriptArgs.PushTrue(L);
        state.PushObject(L, routine);
        return 2;
    });
}
