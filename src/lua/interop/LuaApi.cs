using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Corvane.Lua.Interop;

/// <summary>
/// The raw LuaJIT C interface (Lua 5.1). Only calls that cannot raise a Lua error may be made from C# outside
/// <c>lua_pcall</c>; a raise would unwind across managed frames and end the process. Calls that never allocate are
/// marked <see cref="SuppressGCTransitionAttribute"/>, which is fatal on a call that can run a finalizer.
/// </summary>
internal static unsafe partial class LuaApi
{
    public const string Library = "luajit-5.1";

    public const int LUA_REGISTRYINDEX = -10000;
    public const int LUA_ENVIRONINDEX = -10001;
    public const int LUA_GLOBALSINDEX = -10002;
    public const int LUA_MULTRET = -1;

    public const int LUA_TNONE = -1;
    public const int LUA_TNIL = 0;
    public const int LUA_TBOOLEAN = 1;
    public const int LUA_TLIGHTUSERDATA = 2;
    public const int LUA_TNUMBER = 3;
    public const int LUA_TSTRING = 4;
    public const int LUA_TTABLE = 5;
    public const int LUA_TFUNCTION = 6;
    public const int LUA_TUSERDATA = 7;
    public const int LUA_TTHREAD = 8;
    /// <summary>LuaJIT's FFI data (boxed 64-bit integers among them); <c>lua_type</c> answers it beyond 5.1's list.</summary>
    public const int LUA_TCDATA = 10;

    public const int LUA_GCCOLLECT = 2;
    public const int LUA_GCCOUNT = 3;
    public const int LUA_GCCOUNTB = 4;

    public const int LUA_OK = 0;
    public const int LUA_YIELD = 1;

    public static int lua_upvalueindex(int i) => LUA_GLOBALSINDEX - i;

    // --- state ---
    [DllImport(Library)] public static extern IntPtr luaL_newstate();
    [DllImport(Library)] public static extern void lua_close(IntPtr L);
    [DllImport(Library)] public static extern void luaL_openlibs(IntPtr L);
    [DllImport(Library)] public static extern int lua_gc(IntPtr L, int what, int data);

    // --- stack, no allocation ---
    [DllImport(Library), SuppressGCTransition] public static extern int lua_gettop(IntPtr L);
    [DllImport(Library), SuppressGCTransition] public static extern void lua_settop(IntPtr L, int idx);
    [DllImport(Library), SuppressGCTransition] public static extern void lua_pushvalue(IntPtr L, int idx);
    [DllImport(Library), SuppressGCTransition] public static extern void lua_remove(IntPtr L, int idx);
    [DllImport(Library), SuppressGCTransition] public static extern void lua_insert(IntPtr L, int idx);
    [DllImport(Library), SuppressGCTransition] public static extern int lua_type(IntPtr L, int idx);
    [DllImport(Library), SuppressGCTransition] public static extern int lua_isnumber(IntPtr L, int idx);
    [DllImport(Library), SuppressGCTransition] public static extern int lua_rawequal(IntPtr L, int a, int b);
    [DllImport(Library), SuppressGCTransition] public static extern int lua_toboolean(IntPtr L, int idx);
    [DllImport(Library), SuppressGCTransition] public static extern double lua_tonumber(IntPtr L, int idx);
    [DllImport(Library), SuppressGCTransition] public static extern void* lua_touserdata(IntPtr L, int idx);
    [DllImport(Library), SuppressGCTransition] public static extern void* lua_topointer(IntPtr L, int idx);
    [DllImport(Library), SuppressGCTransition] public static extern IntPtr lua_tothread(IntPtr L, int idx);
    /// <summary>Safe only on a string, a table or a userdata: on a number it converts the slot and allocates.</summary>
    [DllImport(Library), SuppressGCTransition] public static extern nuint lua_objlen(IntPtr L, int idx);
    /// <summary>Safe only on a string: on a number it converts the slot and allocates.</summary>
    [DllImport(Library), SuppressGCTransition] public static extern byte* lua_tolstring(IntPtr L, int idx, out nuint len);
    [DllImport(Library), SuppressGCTransition] public static extern void lua_pushnil(IntPtr L);
    [DllImport(Library), SuppressGCTransition] public static extern void lua_pushnumber(IntPtr L, double n);
    [DllImport(Library), SuppressGCTransition] public static extern void lua_pushboolean(IntPtr L, int b);
    [DllImport(Library), SuppressGCTransition] public static extern void lua_pushlightuserdata(IntPtr L, void* p);
    [DllImport(Library), SuppressGCTransition] public static extern void lua_rawgeti(IntPtr L, int idx, int n);
    [DllImport(Library), SuppressGCTransition] public static extern int lua_getmetatable(IntPtr L, int idx);
    [DllImport(Library), SuppressGCTransition] public static extern int lua_status(IntPtr L);

    // --- may allocate (and so run finalizers), never raise but on memory exhaustion ---
    [DllImport(Library)] public static extern void lua_pushlstring(IntPtr L, byte* s, nuint len);
    [DllImport(Library)] public static extern void lua_pushcclosure(IntPtr L, IntPtr fn, int n);
    [DllImport(Library)] public static extern void lua_createtable(IntPtr L, int narr, int nrec);
    [DllImport(Library)] public static extern void* lua_newuserdata(IntPtr L, nuint size);
    [DllImport(Library)] public static extern int lua_setmetatable(IntPtr L, int idx);
    /// <summary>Raw get with the key on top; never raises.</summary>
    [DllImport(Library)] public static extern void lua_rawget(IntPtr L, int idx);
    /// <summary>Raw set of key and value on top; raises on a nil or NaN key, which callers rule out first.</summary>
    [DllImport(Library)] public static extern void lua_rawset(IntPtr L, int idx);
    [DllImport(Library)] public static extern void lua_rawseti(IntPtr L, int idx, int n);
    [DllImport(Library)] public static extern IntPtr lua_newthread(IntPtr L);
    [DllImport(Library)] public static extern int luaL_ref(IntPtr L, int t);
    [DllImport(Library)] public static extern void luaL_unref(IntPtr L, int t, int r);
    /// <summary>Pops key, pushes the next pair; raises only for a key not in the table, which callers never give.</summary>
    [DllImport(Library)] public static extern int lua_next(IntPtr L, int idx);

    // --- calls: errors are caught and answered as a status ---
    [DllImport(Library)] public static extern int lua_pcall(IntPtr L, int nargs, int nresults, int errfunc);
    [DllImport(Library)] public static extern int luaL_loadbuffer(IntPtr L, byte* buff, nuint sz, byte* name);

    // --- helpers ---
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void lua_pop(IntPtr L, int n) => lua_settop(L, -n - 1);

    public static void PushUtf8(IntPtr L, ReadOnlySpan<byte> text)
    {
        fixed (byte* p = text) lua_pushlstring(L, p, (nuint)text.Length);
    }
}
