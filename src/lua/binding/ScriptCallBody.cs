namespace Corvane.Lua.Binding;

/// <summary>
/// The work of a hand-written callback inside <see cref="ScriptCall.Run"/>: it reads its arguments, pushes true and
/// its results, and answers how many it pushed. It may throw; the frame turns that into a script error.
/// </summary>
internal delegate int ScriptCallBody(LuaState state, IntPtr L);
