using System.Runtime.CompilerServices;
using Corvane.Lua.Binding;
using static Corvane.Lua.Interop.LuaApi;

namespace Corvane.Lua.State;

/// <summary>
/// One state's references to the metatables of the script value types (Vector2 to Color) and to the maker of boxed
/// 64-bit integers, for the general marshalling path. Fast paths pass vectors as plain numbers and never come here.
/// </summary>
internal sealed unsafe class LuaValueRefs
{
    readonly int[] metatables = new int[6];
    readonly int int64Maker;

    public LuaValueRefs(LuaState state)
    {
        var L = state.L;
        string[] names = ["", "Vector2", "Vector3", "Vector4", "Quaternion", "Color"];
        for (var kind = 1; kind < names.Length; kind++)
        {
            state.PushBinding(L, names[kind]);
            metatables[kind] = luaL_ref(L, LUA_REGISTRYINDEX);
        }
        state.PushBinding(L, "int64");
        int64Maker = luaL_ref(L, LUA_REGISTRYINDEX);
    }

    public int MetatableRef(LuaValueKind kind) => metatables[(int)kind];

    /// <summary>The value kind of the table at <paramref name="i"/>, by its metatable.</summary>
    public LuaValueKind KindOfTable(IntPtr L, int i)
    {
        if (lua_getmetatable(L, i) == 0) return LuaValueKind.None;
        var kind = LuaValueKind.None;
        for (var k = 1; k < metatables.Length; k++)
        {
            lua_rawgeti(L, LUA_REGISTRYINDEX, metatables[k]);
            var same = lua_rawequal(L, -1, -2) != 0;
            lua_pop(L, 1);
            if (same)
            {
                kind = (LuaValueKind)k;
                break;
            }
        }
        lua_pop(L, 1);
        return kind;
    }

    /// <summary>A number field of the table at <paramref name="i"/>, by a one-letter name, read raw.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Component(IntPtr L, int i, char name)
    {
        var key = (byte)name;
        var top = lua_gettop(L);
        var index = i < 0 ? top + 1 + i : i;
        lua_pushlstring(L, &key, 1);
        lua_rawget(L, index);
        var value = lua_tonumber(L, -1);
        lua_settop(L, top);
        return (float)value;
    }

    public void PushValue(IntPtr L, LuaValueKind kind, float a, float b, float c, float d)
    {
        var names = kind == LuaValueKind.Color ? "rgba" : "xyzw";
        var count = kind switch { LuaValueKind.Vector2 => 2, LuaValueKind.Vector3 => 3, _ => 4 };
        lua_createtable(L, 0, count);
        Span<float> values = [a, b, c, d];
        for (var k = 0; k < count; k++)
        {
            var key = (byte)names[k];
            lua_pushlstring(L, &key, 1);
            lua_pushnumber(L, values[k]);
            lua_rawset(L, -3);
        }
        lua_rawgeti(L, LUA_REGISTRYINDEX, metatables[(int)kind]);
        lua_setmetatable(L, -2);
    }

    /// <summary>Pushes LuaJIT's boxed int64_t or uint64_t for a value beyond 2^53, made by a protected Lua call.</summary>
    public void PushBoxedInt64(IntPtr L, ulong bits, bool unsigned)
    {
        var top = lua_gettop(L);
        lua_rawgeti(L, LUA_REGISTRYINDEX, int64Maker);
        lua_pushnumber(L, bits >> 32);
        lua_pushnumber(L, bits & 0xFFFF_FFFF);
        lua_pushboolean(L, unsigned ? 1 : 0);
        if (lua_pcall(L, 3, 1, 0) != 0)
        {
            lua_settop(L, top);
            lua_pushnumber(L, unsigned ? bits : (long)bits);
        }
    }
}
