using System.Globalization;
using Corvane.Engine;

/// <summary>
/// The folder settings of the script host and its tools; the binding reads none of them. The folders are worked out
/// when first asked for, as they depend on the running application's folders.
/// </summary>
public static class LuaConst
{
    static string? luaDirValue, luaResDirValue;

    /// <summary>The binding's own script folder under the application's content folder, for development tools.</summary>
    public static string luaDir => luaDirValue ??= App.ContentFolder.Replace('\\', '/') + "/Corvane/Lua";

    public static string osDir = "Android";

    public static string luaResDir => luaResDirValue ??= string.Format(CultureInfo.InvariantCulture, "{0}/{1}/Lua", App.DataFolder.Replace('\\', '/'), osDir);

    public static string zbsDir => luaResDir + "/mobdebug/";

    public static bool openLuaSocket = true;

    public static bool openLuaDebugger;
}
