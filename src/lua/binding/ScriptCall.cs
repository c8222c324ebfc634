using System.ComponentModel;
using System.Runtime.CompilerServices;
using Corvane.Lua.Interop;

namespace Corvane.Lua.Binding;

/// <summary>
/// The frame of every native callback: it finds the state, caps Lua-to-C# nesting, and turns any exception into a
/// failure status that the callback's Lua wrapper raises. Nothing here raises a Lua error itself: a raise would
/// unwind across the managed frame and end the process.
/// </summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public static unsafe class ScriptCall
{
    /// <summary>The deepest nesting of calls between scripts and C# that a state allows.</summary>
    public const int MaxDepth = 200;

    static int depth;

    internal static int Depth => depth;

    /// <summary>Enters a callback; null when the state is gone or nesting is too deep (the callback then refuses).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static LuaState? Enter(IntPtr L, out IntPtr outer)
    {
        depth++;
        var state = LuaState.FromUpvalue(L);
        if (state is null)
        {
            outer = IntPtr.Zero;
            return null;
        }
        outer = state.Current;
        state.Current = L;
        state.CallDepth++;
        return state;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Leave(LuaState? state, IntPtr outer)
    {
        depth--;
        if (state is null) return;
        state.Current = outer;
        state.CallDepth--;
    }

    /// <summary>The answer of a callback that could not start: a closed state or nesting deeper than <see cref="MaxDepth"/>.</summary>
    public static int Refuse(IntPtr L, string member)
    {
        var reason = depth > MaxDepth
            ? $"calls between scripts and C# nested deeper than {MaxDepth}"
            : "its Lua state is closed";
        return FailWith(L, member + ": " + reason);
    }

    /// <summary>True when the callback may run: the state is there and nesting is within the cap.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool CanRun([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] LuaState? state) => state is not null && depth <= MaxDepth;

    /// <summary>
    /// The frame of every hand-written callback, the same that the generator writes into each generated one: enter,
    /// refuse when the callback may not run, turn an exception into a failure status naming <paramref name="member"/>,
    /// leave. The body is a static lambda, so a call allocates nothing.
    /// </summary>
    internal static int Run(IntPtr L, string member, int receiverSlots, ScriptCallBody body)
    {
        var state = Enter(L, out var outer);
        try
        {
            if (!CanRun(state)) return Refuse(L, member);
            return body(state, L);
        }
        catch (Exception e)
        {
            return Fail(L, member, receiverSlots, e);
        }
        finally
        {
            Leave(state, outer);
        }
    }

    /// <summary>The answer of a callback that succeeded without results.</summary>
    internal static int Answer(IntPtr L)
    {
        ScriptArgs.PushTrue(L);
        return 1;
    }

    /// <summary>The answer of a callback that succeeded with one result; numbers and booleans are pushed unboxed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int Answer<T>(LuaState state, IntPtr L, T value)
    {
        ScriptArgs.PushTrue(L);
        LuaValue.Push(state, L, value);
        return 2;
    }

    /// <summary>The answer of a callback whose call failed: false and the message, for the wrapper to raise.</summary>
    public static int Fail(IntPtr L, string member, int receiverSlots, Exception error)
    {
        string text;
        try
        {
            text = Describe(member, receiverSlots, error);
        }
        catch
        {
            text = member + ": error";
        }
        return FailWith(L, text);
    }

    /// <summary>The answer for a wrong number of arguments.</summary>
    public static int WrongCount(IntPtr L, string member, int receiverSlots, string expected, int given) =>
        FailWith(L, $"{member}: {expected} argument(s) expected, got {Math.Max(0, given - receiverSlots)}");

    /// <summary>The answer when no overload takes the given arguments.</summary>
    public static int NoOverload(IntPtr L, string member, int receiverSlots)
    {
        var n = LuaApi.lua_gettop(L);
        var kinds = new List<string>();
        for (var i = receiverSlots + 1; i <= n; i++) kinds.Add(ScriptArgs.TypeName(L, i));
        return FailWith(L, $"{member}: no overload takes ({string.Join(", ", kinds)})");
    }

    static string Describe(string member, int receiverSlots, Exception error) => error switch
    {
        ScriptArgumentException a when a.Index <= receiverSlots => $"{member}: bad receiver ({a.Message}; called with '.' instead of ':'?)",
        ScriptArgumentException a => $"{member}: bad argument #{a.Index - receiverSlots} ({a.Message})",
        LuaScriptException s => $"{member}: {s.LuaMessage}",
        TargetedException t => $"{member}: {t.Message}",
        System.Reflection.TargetInvocationException { InnerException: { } inner } => Describe(member, receiverSlots, inner),
        _ => $"{member}: {error.GetType().Name}: {error.Message}",
    };

    static int FailWith(IntPtr L, string text)
    {
        LuaApi.lua_pushboolean(L, 0);
        ScriptArgs.PushString(L, text);
        return 2;
    }
}

/// <summary>An error whose message already says what went wrong, without the exception's type in front.</summary>
public sealed class TargetedException(string message) : Exception(message);
