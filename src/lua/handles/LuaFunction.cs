using Corvane.Lua.Binding;
using static Corvane.Lua.Interop.LuaApi;

namespace Corvane.Lua;

/// <summary>
/// A script function that C# keeps and calls back on the main thread. A script error inside the call reaches the
/// caller as a <see cref="LuaScriptException"/> with the script's traceback. The typed overloads allocate nothing.
/// </summary>
public sealed class LuaFunction : LuaHandle
{
    internal LuaFunction(LuaState state, int reference) : base(state, reference)
    {
    }

    /// <summary>Calls the function with the values as separate arguments and answers all its results.</summary>
    public object?[] Call(params object?[] args)
    {
        if (args.Length > 16) throw new ArgumentException("At most 16 arguments can be passed at once.", nameof(args));
        var (L, top) = Begin();
        try
        {
            lua_remove(L, top + 1);
            foreach (var arg in args) ScriptArgs.PushAny(State, L, arg);
            return State.CallLoaded(L, top, args.Length);
        }
        finally
        {
            lua_settop(L, top);
        }
    }

    /// <summary>Calls the function with one script table's values as its arguments (or none).</summary>
    public void Call() => Run(0);

    public void Call<T1>(T1 a)
    {
        var (L, top) = Begin();
        LuaValue.Push(State, L, a);
        Finish(L, top, 1, 0);
    }

    public void Call<T1, T2>(T1 a, T2 b)
    {
        var (L, top) = Begin();
        LuaValue.Push(State, L, a);
        LuaValue.Push(State, L, b);
        Finish(L, top, 2, 0);
    }

    public void Call<T1, T2, T3>(T1 a, T2 b, T3 c)
    {
        var (L, top) = Begin();
        LuaValue.Push(State, L, a);
        LuaValue.Push(State, L, b);
        LuaValue.Push(State, L, c);
        Finish(L, top, 3, 0);
    }

    public void Call<T1, T2, T3, T4>(T1 a, T2 b, T3 c, T4 d)
    {
        var (L, top) = Begin();
        LuaValue.Push(State, L, a);
        LuaValue.Push(State, L, b);
        LuaValue.Push(State, L, c);
        LuaValue.Push(State, L, d);
        Finish(L, top, 4, 0);
    }

    public TResult Invoke<TResult>()
    {
        var (L, top) = Begin();
        return Result<TResult>(L, top, 0);
    }

    public TResult Invoke<T1, TResult>(T1 a)
    {
        var (L, top) = Begin();
        LuaValue.Push(State, L, a);
        return Result<TResult>(L, top, 1);
    }

    public TResult Invoke<T1, T2, TResult>(T1 a, T2 b)
    {
        var (L, top) = Begin();
        LuaValue.Push(State, L, a);
        LuaValue.Push(State, L, b);
        return Result<TResult>(L, top, 2);
    }

    public TResult Invoke<T1, T2, T3, TResult>(T1 a, T2 b, T3 c)
    {
        var (L, top) = Begin();
        LuaValue.Push(State, L, a);
        LuaValue.Push(State, L, b);
        LuaValue.Push(State, L, c);
        return Result<TResult>(L, top, 3);
    }

    void Run(int nargs)
    {
        var (L, top) = Begin();
        Finish(L, top, nargs, 0);
    }

    /// <summary>Pushes the traceback handler and the function; answers the top below them.</summary>
    (IntPtr L, int Top) Begin()
    {
        if (State.HasPendingReleases && !State.IsClosed) State.DrainReleased();
        if (State.IsClosed) throw new ObjectDisposedException(nameof(LuaFunction), "Its Lua state is closed.");
        if (Reference == 0) throw new ObjectDisposedException(nameof(LuaFunction), "The handle has been released.");
        var L = State.Current;
        var top = lua_gettop(L);
        lua_rawgeti(L, LUA_REGISTRYINDEX, State.TracebackRef);
        lua_rawgeti(L, LUA_REGISTRYINDEX, Reference);
        return (L, top);
    }

    void Finish(IntPtr L, int top, int nargs, int nresults)
    {
        try
        {
            State.CallWithHandler(L, nargs, nresults, top + 1);
        }
        finally
        {
            lua_settop(L, top);
        }
    }

    TResult Result<TResult>(IntPtr L, int top, int nargs)
    {
        try
        {
            State.CallWithHandler(L, nargs, 1, top + 1);
            return LuaValue.Read<TResult>(State, L, -1);
        }
        finally
        {
            lua_settop(L, top);
        }
    }
}
