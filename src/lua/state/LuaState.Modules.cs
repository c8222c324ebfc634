using Corvane.Lua.Binding;
using static Corvane.Lua.Interop.LuaApi;

namespace Corvane.Lua;

// Native modules from Debian's packages, and preloading.
public sealed partial class LuaState
{
    /// <summary>The native modules that scripts rely on, with the Debian package each comes from.</summary>
    public static readonly IReadOnlyList<(string Module, string Package)> NativeModules =
    [
        ("bit", "libluajit-5.1-2"),
        ("lpeg", "lua-lpeg"),
        ("socket.core", "lua-socket"),
        ("mime.core", "lua-socket"),
        ("cjson", "lua-cjson"),
        ("cjson.safe", "lua-cjson"),
    ];

    /// <summary>
    /// Opens a module by name (an embedded Lua module, a script, or a native library on the system's cpath), stores
    /// it in the table of loaded modules and, when <paramref name="global"/> is given, under that global.
    /// </summary>
    public void OpenModule(string name, string? global = null)
    {
        ThrowIfClosed();
        var L = Current;
        var top = lua_gettop(L);
        try
        {
            PushBinding(L, "open_module");
            ScriptArgs.PushString(L, name);
            ScriptArgs.PushString(L, global);
            ProtectedCall(L, 2, 0, top);
        }
        finally
        {
            lua_settop(L, top);
        }
    }

    /// <summary>
    /// Registers a native open function as a preloaded module: <c>require(name)</c> then calls
    /// <paramref name="openSymbol"/> of the shared library <paramref name="library"/>.
    /// </summary>
    public void PreloadNative(string name, string library, string openSymbol)
    {
        ThrowIfClosed();
        var L = Current;
        var top = lua_gettop(L);
        try
        {
            PushBinding(L, "preload_native");
            ScriptArgs.PushString(L, name);
            ScriptArgs.PushString(L, library);
            ScriptArgs.PushString(L, openSymbol);
            ProtectedCall(L, 3, 0, top);
        }
        finally
        {
            lua_settop(L, top);
        }
    }

    /// <summary>Opens every module of <see cref="NativeModules"/> ("lpeg" and "bit" also as globals).</summary>
    public void OpenNativeModules()
    {
        foreach (var (module, _) in NativeModules)
            OpenModule(module, module is "lpeg" or "bit" ? module : null);
    }
}
