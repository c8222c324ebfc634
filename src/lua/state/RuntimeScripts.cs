/*
 * Prepares a new state's Lua runtime in an order that later steps rely on. Run stores the
 * traceback handler that ProtectedCall needs, then the helper table of native functions, then runs
 * the embedded scripts with that table as their argument. Last it takes the "ubox" table, which
 * PushObject uses to find existing userdata by slot.
 */
using Corvane.Lua.Binding;
using static Corvane.Lua.Interop.LuaApi;

namespace Corvane.Lua.State;

/// <summary>Runs the binding's own Lua code (embedded "lua-binding/*.lua", in name order) in a new state.</summary>
internal static unsafe class RuntimeScripts
{
    /// <summary>
    /// Read once per process and shared by all states.
    /// </summary>
    static readonly (string Name, byte[] Source)[] scripts = LoadAll();

    const string Traceback = "local t = debug.traceback return function(e) return t(tostring(e), 1) end";

    public static void Run(LuaState state)
    {
        var L = state.L;
        // The traceback handler comes first: everything after runs under it.
        LuaState.Load(L, System.Text.Encoding.UTF8.GetBytes(Traceback), "=[binding] traceback");
        // Plain lua_pcall with handler 0, because ProtectedCall would need the reference that is
        // only stored below.
        if (lua_pcall(L, 0, 1, 0) != 0) throw new LuaException("The traceback handler could not be made.");
        state.TracebackRef = luaL_ref(L, LUA_REGISTRYINDEX);

        lua_createtable(L, 0, 64);
        foreach (var (name, function) in RuntimeFunctions.All())
        {
            ScriptArgs.PushString(L, name);
            state.PushFunction(L, function);
            lua_rawset(L, -3);
        }
        state.BindingRef = luaL_ref(L, LUA_REGISTRYINDEX);

        foreach (var (name, source) in scripts)
        {
            // Taken before the chunk is loaded, as ProtectedCall puts the handler at top + 1. With
            // top 0, chunk and table move from 1 and 2 to 2 and 3.
            var top = lua_gettop(L);
            LuaState.Load(L, source, "=[binding] " + name);
            lua_rawgeti(L, LUA_REGISTRYINDEX, state.BindingRef);
            state.ProtectedCall(L, 1, 0, top);
        }
        state.PushBinding(L, "ubox");
        state.UboxRef = luaL_ref(L, LUA_REGISTRYINDEX);
    }

    static (string, byte[])[] LoadAll()
    {
        var assembly = typeof(RuntimeScripts).Assembly;
        return assembly.GetManifestResourceNames()
            .Where(n => n.StartsWith("lua-binding/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(n =>
            {
                using var stream = assembly.GetManifestResourceStream(n)!;
                using var copy = new MemoryStream();
                stream.CopyTo(copy);
                // The prefix is dropped, so "lua-binding/a.lua" shows as "[binding] a.lua" in
                // errors.
                return (n["lua-binding/".Length..], copy.ToArray());
            })
            .ToArray();
    }
}
