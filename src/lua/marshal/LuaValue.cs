/*
 * Moves one value of a compile-time type between C# and a Lua stack slot. Push and Read compare T
 * with a list of exact types, reinterpret number, boolean and vector values in place, and leave
 * the remaining types to the run-time paths in ScriptArgs: PushAny on the way out, ToType on the
 * way in. Neither method keeps state; the LuaState is only passed along for vectors, boxed
 * integers and the run-time paths.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Corvane.Lua.Binding;
using static Corvane.Lua.Interop.LuaApi;
using Color = Corvane.Engine.Color;

namespace Corvane.Lua;

/// <summary>
/// Typed pushes and reads for generic callers (handles, delegate converters). For value types the type tests fold
/// away when the JIT specialises the method, so a call with numbers or vectors allocates nothing.
/// </summary>
internal static class LuaValue
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Push<T>(LuaState state, IntPtr L, T value)
    {
        // Each test is for the exact type, so an enum or a Nullable falls through to PushAny and
        // is boxed there. Unsafe.As is valid only because the test has just shown that T is that
        // very type.
        if (typeof(T) == typeof(double)) lua_pushnumber(L, Unsafe.As<T, double>(ref value));
        else if (typeof(T) == typeof(int)) lua_pushnumber(L, Unsafe.As<T, int>(ref value));
        else if (typeof(T) == typeof(float)) lua_pushnumber(L, Unsafe.As<T, float>(ref value));
        else if (typeof(T) == typeof(bool)) lua_pushboolean(L, Unsafe.As<T, bool>(ref value) ? 1 : 0);
        else if (typeof(T) == typeof(long)) ScriptArgs.PushInt64(state, L, Unsafe.As<T, long>(ref value));
        else if (typeof(T) == typeof(uint)) lua_pushnumber(L, Unsafe.As<T, uint>(ref value));
        else if (typeof(T) == typeof(Vector2)) ScriptArgs.PushVector2(state, L, Unsafe.As<T, Vector2>(ref value));
        else if (typeof(T) == typeof(Vector3)) ScriptArgs.PushVector3(state, L, Unsafe.As<T, Vector3>(ref value));
        else if (typeof(T) == typeof(Vector4)) ScriptArgs.PushVector4(state, L, Unsafe.As<T, Vector4>(ref value));
        else if (typeof(T) == typeof(Quaternion)) ScriptArgs.PushQuaternion(state, L, Unsafe.As<T, Quaternion>(ref value));
        else if (typeof(T) == typeof(Color)) ScriptArgs.PushColor(state, L, Unsafe.As<T, Color>(ref value));
        else if (typeof(T) == typeof(LuaByteBuffer)) ScriptArgs.PushByteBuffer(L, Unsafe.As<T, LuaByteBuffer>(ref value));
        else if (typeof(T) == typeof(string)) ScriptArgs.PushString(L, Unsafe.As<T, string>(ref value));
        else if (typeof(T) == typeof(byte[])) ScriptArgs.PushBytes(L, Unsafe.As<T, byte[]>(ref value));
        else ScriptArgs.PushAny(state, L, value);
    }

    /// <summary>
    /// The list is shorter than that of Push: Vector2, Vector4, Quaternion and Color are read
    /// through ToType at the end and are boxed on the way.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T Read<T>(LuaState state, IntPtr L, int i)
    {
        if (typeof(T) == typeof(double))
        {
            // A real number skips the check; CheckNumber deals with numeric strings and boxed
            // integers and throws for the rest.
            var d = lua_type(L, i) == LUA_TNUMBER ? lua_tonumber(L, i) : ScriptArgs.CheckNumber(L, i);
            return Unsafe.As<double, T>(ref d);
        }
        if (typeof(T) == typeof(int))
        {
            var n = ScriptArgs.CheckInt32(L, i);
            return Unsafe.As<int, T>(ref n);
        }
        if (typeof(T) == typeof(float))
        {
            var f = ScriptArgs.CheckSingle(L, i);
            return Unsafe.As<float, T>(ref f);
        }
        if (typeof(T) == typeof(bool))
        {
            // Takes Lua's truth value and never throws: nil and a missing argument read as false,
            // while 0 and "" read as true. ScriptArgs.CheckBoolean is strict instead.
            var b = lua_toboolean(L, i) != 0;
            return Unsafe.As<bool, T>(ref b);
        }
        if (typeof(T) == typeof(long))
        {
            var n = ScriptArgs.CheckInt64(L, i);
            return Unsafe.As<long, T>(ref n);
        }
        if (typeof(T) == typeof(Vector3))
        {
            var v = ScriptArgs.CheckVector3(state, L, i);
            return Unsafe.As<Vector3, T>(ref v);
        }
        if (typeof(T) == typeof(string)) return (T)(object)ScriptArgs.CheckString(L, i, true)!;
        if (typeof(T) == typeof(byte[])) return (T)(object)ScriptArgs.CheckBytes(L, i, true)!;
        // A null result can be cast here because ToType throws for nil when T is a plain value
        // type, and gives null only for reference types and Nullable.
        return (T)ScriptArgs.ToType(state, L, i, typeof(T))!;
    }
}
