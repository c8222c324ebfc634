namespace Corvane.Lua;

/// <summary>A failure of the binding itself: a closed state, a missing file, a handle used after release.</summary>
public class LuaException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>
/// An error raised by a script and caught at the C# caller. <see cref="LuaMessage"/> is the error value as text,
/// <see cref="LuaTraceback"/> the script stack at the point of the error.
/// </summary>
public sealed class LuaScriptException(string luaMessage, string traceback)
    : LuaException(traceback.Length == 0 ? luaMessage : luaMessage + "\n" + traceback)
{
    public string LuaMessage { get; } = luaMessage;
    public string LuaTraceback { get; } = traceback;
}
