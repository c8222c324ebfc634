using Corvane.Lua.Binding;
using static Corvane.Lua.Interop.LuaApi;

namespace Corvane.Lua;

/// <summary>
/// A script table that C# keeps. Reads and writes are raw (no metamethods), so they never run script code;
/// <see cref="Call"/> calls a function field with the table as its first argument.
/// </summary>
public sealed class LuaTable : LuaHandle
{
    internal LuaTable(LuaState state, int reference) : base(state, reference)
    {
    }

    public object? this[string key]
    {
        get => Get(L => ScriptArgs.PushString(L, key));
        set => Set(L => ScriptArgs.PushString(L, key), value);
    }

    public object? this[int index]
    {
        get => Get(L => lua_pushnumber(L, index));
        set => Set(L => lua_pushnumber(L, index), value);
    }

    /// <summary>The length of the array part, as the # operator counts it without metamethods.</summary>
    public int Length
    {
        get
        {
            var L = PushSelf();
            var n = (int)lua_objlen(L, -1);
            lua_pop(L, 1);
            return n;
        }
    }

    /// <summary>The values at 1 to <see cref="Length"/>.</summary>
    public object?[] ToArray()
    {
        var L = PushSelf();
        var top = lua_gettop(L);
        try
        {
            var n = (int)lua_objlen(L, top);
            var result = new object?[n];
            for (var i = 0; i < n; i++)
            {
                lua_rawgeti(L, top, i + 1);
                result[i] = ScriptArgs.ToAny(State, L, -1);
                lua_pop(L, 1);
            }
            return result;
        }
        finally
        {
            lua_settop(L, top - 1);
        }
    }

    /// <summary>Every key and value, in the table's own order.</summary>
    public List<KeyValuePair<object, object?>> ToPairs()
    {
        var L = PushSelf();
        var top = lua_gettop(L);
        var pairs = new List<KeyValuePair<object, object?>>();
        try
        {
            lua_pushnil(L);
            while (lua_next(L, top) != 0)
            {
                var key = ScriptArgs.ToAny(State, L, -2)!;
                pairs.Add(new(key, ScriptArgs.ToAny(State, L, -1)));
                lua_pop(L, 1);
            }
            return pairs;
        }
        finally
        {
            lua_settop(L, top - 1);
        }
    }

    /// <summary>The table's metatable, or null.</summary>
    public LuaTable? GetMetaTable()
    {
        var L = PushSelf();
        try
        {
            if (lua_getmetatable(L, -1) == 0) return null;
            return new LuaTable(State, luaL_ref(L, LUA_REGISTRYINDEX));
        }
        finally
        {
            lua_pop(L, 1);
        }
    }

    /// <summary>Calls the function field <paramref name="name"/> as a method, the table first.</summary>
    public object?[] Call(string name, params object?[] args)
    {
        var L = PushSelf();
        var top = lua_gettop(L) - 1;
        try
        {
            ScriptArgs.PushString(L, name);
            lua_rawget(L, top + 1);
            if (lua_type(L, -1) != LUA_TFUNCTION) throw new LuaException($"The table has no function '{name}'.");
            lua_insert(L, top + 1);
            foreach (var arg in args) ScriptArgs.PushAny(State, L, arg);
            return State.CallLoaded(L, top, args.Length + 1);
        }
        finally
        {
            lua_settop(L, top);
        }
    }

    object? Get(Action<IntPtr> pushKey)
    {
        var L = PushSelf();
        var top = lua_gettop(L);
        try
        {
            pushKey(L);
            lua_rawget(L, top);
            return ScriptArgs.ToAny(State, L, -1);
        }
        finally
        {
            lua_settop(L, top - 1);
        }
    }

    void Set(Action<IntPtr> pushKey, object? value)
    {
        var L = PushSelf();
        var top = lua_gettop(L);
        try
        {
            pushKey(L);
            ScriptArgs.PushAny(State, L, value);
            lua_rawset(L, top);
        }
        finally
        {
            lua_settop(L, top - 1);
        }
    }
}
