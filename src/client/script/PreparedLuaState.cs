using Corvane.Lua;

namespace Corvane;

/// <summary>
/// The script host's first Lua state, made ahead on a pool thread while the host starts, so that the creation step of
/// <see cref="LuaManager"/> takes it instead of spending the time on the main thread. It is the state that step would
/// make (LuaJIT, the native modules, the bindings, no script run), and nothing touches it until it is taken: the
/// state's own rule of one thread at a time holds. A state that could not be made ahead is made on the main thread,
/// which then meets and reports the fault.
/// </summary>
public static class PreparedLuaState
{
    static Task<LuaState>? making;

    /// <summary>Starts making the state; nothing more while one is being made or waits to be taken.</summary>
    public static void Begin() => making ??= Task.Run(LuaManager.MakeState);

    /// <summary>The state made ahead, once it is done; none when none was begun, or it could not be made.</summary>
    internal static LuaState? Take()
    {
        var task = making;
        making = null;
        if (task is null) return null;
        try
        {
            return task.GetAwaiter().GetResult();
        }
        catch (Exception)
        {
            // Made again where it is needed, whose failure is reported there.
            return null;
        }
    }

    /// <summary>Closes a state that no script host took, when the game ends.</summary>
    public static void Discard() => Take()?.Dispose();
}
