using System.Runtime.CompilerServices;
using static Corvane.Lua.Interop.LuaApi;

namespace Corvane.Lua.Binding;

// Array arguments of members that read them only during the call ([ScriptBorrowed]).
public static unsafe partial class ScriptArgs
{
    /// <summary>
    /// A borrowed array argument: a script table copied into an array of its length kept by the binding, which the
    /// wrapper gives back after the call; anything else (nil, a C# array the scripts hold) is taken as for any
    /// collection. Elements are checked as a converted table's are, and a misfit is reported the same way.
    /// </summary>
    public static T[]? CheckBorrowedArray<T>(LuaState state, IntPtr L, int i, bool nullable)
    {
        if (lua_type(L, i) != LUA_TTABLE) return CheckCollection<T[]>(state, L, i, nullable);
        var array = BorrowedArrays<T>.Take((int)lua_objlen(L, i));
        var top = lua_gettop(L);
        try
        {
            for (var k = 0; k < array.Length; k++)
            {
                lua_rawgeti(L, i, k + 1);
                array[k] = Element<T>(state, L);
                lua_settop(L, top);
            }
        }
        catch (ScriptArgumentException inner) when (inner.Index < 0)
        {
            throw new ScriptArgumentException(i, $"{FriendlyName(typeof(T[]))} expected, and an element does not fit: {inner.Message}");
        }
        return array;
    }

    /// <summary>Gives an array back for the next call; one the binding did not lend is left alone.</summary>
    public static void GiveBack<T>(T[]? array) => BorrowedArrays<T>.GiveBack(array);

    // The element on top of the stack, read without boxing for the number types.
    static T Element<T>(LuaState state, IntPtr L)
    {
        if (typeof(T) == typeof(int))
        {
            var value = CheckInt32(L, -1);
            return Unsafe.As<int, T>(ref value);
        }
        if (typeof(T) == typeof(float))
        {
            var value = CheckSingle(L, -1);
            return Unsafe.As<float, T>(ref value);
        }
        if (typeof(T) == typeof(double))
        {
            var value = CheckNumber(L, -1);
            return Unsafe.As<double, T>(ref value);
        }
        return (T)ToType(state, L, -1, typeof(T))!;
    }
}
