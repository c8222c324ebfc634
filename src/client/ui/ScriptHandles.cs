using Corvane.Lua;

namespace Corvane;

/// <summary>
/// The test every widget makes before it calls back a script function handle: a handle that was never set, was
/// released by the scripts, or belongs to a closed state is skipped instead of failing.
/// </summary>
static class ScriptHandles
{
    public static bool IsLive(this LuaFunction? handle) => handle is { IsValid: true };
}
