using static Corvane.Lua.Interop.LuaApi;

namespace Corvane.Lua;

/// <summary>
/// A Lua value that C# keeps: a registry reference of one state. Released by <see cref="Dispose"/>, or by the
/// finalizer, which only queues the release for the state's own thread. Once the state is closed every use throws
/// <see cref="ObjectDisposedException"/>, and releasing does nothing.
/// </summary>
public abstract class LuaHandle : IDisposable
{
    internal LuaHandle(LuaState state, int reference)
    {
        State = state;
        Reference = reference;
    }

    ~LuaHandle()
    {
        if (Reference != 0) State.ReleaseLater(Reference);
    }

    internal LuaState State { get; }

    internal int Reference { get; private set; }

    /// <summary>True while the handle is held and its state is open.</summary>
    public bool IsValid => Reference != 0 && !State.IsClosed;

    public void Dispose()
    {
        if (Reference == 0) return;
        if (!State.IsClosed) State.Unref(Reference);
        Reference = 0;
        GC.SuppressFinalize(this);
    }

    /// <summary>Two handles are equal when they hold the same Lua value of the same open state.</summary>
    public override bool Equals(object? obj)
    {
        if (ReferenceEquals(this, obj)) return true;
        if (obj is not LuaHandle other || other.State != State || !IsValid || !other.IsValid) return false;
        var L = State.Current;
        lua_rawgeti(L, LUA_REGISTRYINDEX, Reference);
        lua_rawgeti(L, LUA_REGISTRYINDEX, other.Reference);
        var same = lua_rawequal(L, -1, -2) != 0;
        lua_pop(L, 2);
        return same;
    }

    public override unsafe int GetHashCode()
    {
        if (!IsValid) return 0;
        var L = State.Current;
        lua_rawgeti(L, LUA_REGISTRYINDEX, Reference);
        var address = (nint)lua_topointer(L, -1);
        lua_pop(L, 1);
        return address.GetHashCode();
    }

    /// <summary>Pushes the value on the state's current thread, or throws when the handle or its state is gone.</summary>
    internal IntPtr PushSelf()
    {
        if (State.IsClosed) throw new ObjectDisposedException(GetType().Name, "Its Lua state is closed.");
        if (Reference == 0) throw new ObjectDisposedException(GetType().Name, "The handle has been released.");
        var L = State.Current;
        lua_rawgeti(L, LUA_REGISTRYINDEX, Reference);
        return L;
    }
}
