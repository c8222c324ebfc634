using Corvane.Lua;

namespace Corvane;

/// <summary>
/// The test every widget makes before it calls back a script function handle: a handle that was never set, was
/// released by the scripts, or belongs to a closed state is skipped instead of failing. And the keeping of a handle
/// that the scripts may hand in again: the one replaced is released, the same one is kept.
/// </summary>
static class ScriptHandles
{
    public static bool IsLive(this LuaFunction? handle) => handle is { IsValid: true };

    public static void Replace<T>(ref T? held, T? given) where T : LuaHandle
    {
        if (held is not null && !ReferenceEquals(held, given)) held.Dispose();
        held = given;
    }
}
