/*
 * Converts between Lua values and C# values whose type is known only at run time. PushAny and
 * ToAny go by the type of the value itself, while ToType goes by a requested Type and hands plain
 * tables to TableTo. TableTo builds arrays, lists and dictionaries by calling ToType for each
 * element, so the two recurse into nested tables, with a shared depth counter as the limit.
 * CheckParams and CheckCollection are the typed entries to the same path, and a misfit is reported
 * as a ScriptArgumentException that names the script's argument.
 */
using System.Collections;
using System.Numerics;
using Corvane.Lua.Interop;
using static Corvane.Lua.Interop.LuaApi;
using Color = Corvane.Engine.Color;

namespace Corvane.Lua.Binding;

// Values of types known only at run time: object parameters, reflection, collections, calls with object arrays.
public static unsafe partial class ScriptArgs
{
    /// <summary>
    /// A script value as a C# object: nil as null, numbers as double, strings, booleans, our userdata as their
    /// objects, value tables as vectors and colours, other tables and functions as handles, boxed 64-bit ints as long.
    /// </summary>
    public static object? ToAny(LuaState state, IntPtr L, int i)
    {
        // Light userdata and threads have no C# form here and come back as null, as does userdata
        // that is not ours.
        switch (lua_type(L, i))
        {
            case LUA_TNIL or LUA_TNONE: return null;
            case LUA_TBOOLEAN: return lua_toboolean(L, i) != 0;
            case LUA_TNUMBER: return lua_tonumber(L, i);
            case LUA_TSTRING: return ToText(L, i);
            case LUA_TUSERDATA: return ObjectAt(L, i, out _);
            // The eight bytes are read as signed, so a boxed uint64_t above long.MaxValue comes
            // out negative.
            case LUA_TCDATA: return CheckInt64(L, i);
            case LUA_TFUNCTION: return new LuaFunction(state, state.RefValue(L, i));
            // The metatable decides: a table with x and y fields but no Vector2 metatable becomes
            // a LuaTable handle.
            case LUA_TTABLE:
                return state.Values.KindOfTable(L, i) switch
                {
                    LuaValueKind.Vector2 => CheckVector2(state, L, i),
                    LuaValueKind.Vector3 => CheckVector3(state, L, i),
                    LuaValueKind.Vector4 => CheckVector4(state, L, i),
                    LuaValueKind.Quaternion => CheckQuaternion(state, L, i),
                    LuaValueKind.Color => CheckColor(state, L, i),
                    _ => new LuaTable(state, state.RefValue(L, i)),
                };
            default: return null;
        }
    }

    /// <summary>Pushes any C# value as the script value of its run-time type.</summary>
    public static void PushAny(LuaState state, IntPtr L, object? value)
    {
        // A boxed Nullable arrives as its plain value or as null, so it needs no case. A byte[]
        // has none either and goes to PushObject, whereas LuaValue.Push sends it as a byte string;
        // LuaByteBuffer is the way to get a string from here.
        switch (value)
        {
            case null: lua_pushnil(L); break;
            case bool b: lua_pushboolean(L, b ? 1 : 0); break;
            case double d: lua_pushnumber(L, d); break;
            case float f: lua_pushnumber(L, f); break;
            case int n: lua_pushnumber(L, n); break;
            // 64-bit integers go through PushInt64 and PushUInt64, since a double cannot hold each
            // of them exactly.
            case long n: PushInt64(state, L, n); break;
            case ulong n: PushUInt64(state, L, n); break;
            case uint n: lua_pushnumber(L, n); break;
            case short n: lua_pushnumber(L, n); break;
            case ushort n: lua_pushnumber(L, n); break;
            case byte n: lua_pushnumber(L, n); break;
            case sbyte n: lua_pushnumber(L, n); break;
            case char c: lua_pushnumber(L, c); break;
            case decimal m: lua_pushnumber(L, (double)m); break;
            // A boxed enum does not match the case of its underlying integer type, so it needs its
            // own.
            case Enum e: lua_pushnumber(L, Convert.ToDouble(e, System.Globalization.CultureInfo.InvariantCulture)); break;
            case string s: PushString(L, s); break;
            case LuaByteBuffer bytes: PushByteBuffer(L, bytes); break;
            case Vector2 v: PushVector2(state, L, v); break;
            case Vector3 v: PushVector3(state, L, v); break;
            case Vector4 v: PushVector4(state, L, v); break;
            case Quaternion q: PushQuaternion(state, L, q); break;
            case Color c: PushColor(state, L, c); break;
            // A reference is a key in the registry of its own state. Pushed into another state it
            // would fetch an unrelated value, so a foreign or invalid handle drops to the next
            // case and becomes nil; the guarded case must stay first.
            case LuaHandle h when h.State == state && h.IsValid: lua_rawgeti(L, LUA_REGISTRYINDEX, h.Reference); break;
            case LuaHandle: lua_pushnil(L); break;
            default: state.PushObject(L, value); break;
        }
    }

    /// <summary>Whether a table can stand for a value of <paramref name="type"/> (a vector, an array, a list, a map).</summary>
    internal static bool CanConvertTable(IntPtr L, int i, Type type)
    {
        // The answer rests on the type alone; whether the elements fit shows only when TableTo
        // converts them.
        if (type == typeof(LuaTable) || type == typeof(object)) return true;
        if (type.IsArray) return true;
        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            // Only exact definitions count. TableToUnguarded builds a List for one type argument
            // and a Dictionary for two, so a type added here must be assignable from one of those,
            // or the casts in the callers fail.
            return definition == typeof(List<>) || definition == typeof(IList<>) || definition == typeof(IEnumerable<>)
                || definition == typeof(IReadOnlyList<>) || definition == typeof(ICollection<>)
                || definition == typeof(Dictionary<,>) || definition == typeof(IDictionary<,>)
                || definition == typeof(IReadOnlyDictionary<,>);
        }
        return false;
    }

    /// <summary>A script value converted to <paramref name="type"/>, or a <see cref="ScriptArgumentException"/>.</summary>
    public static object? ToType(LuaState state, IntPtr L, int i, Type type)
    {
        // LUA_TNONE is -1 and LUA_TNIL is 0, so the tests for t <= LUA_TNIL cover a missing
        // argument as well as nil.
        var t = lua_type(L, i);
        var underlying = Nullable.GetUnderlyingType(type);
        // For int?, nil gives null and 5 is then converted as a plain int; boxing makes the two
        // results fit the same return type.
        if (underlying is not null)
        {
            if (t <= LUA_TNIL) return null;
            type = underlying;
        }
        if (type == typeof(object)) return ToAny(state, L, i);
        if (type == typeof(double)) return CheckNumber(L, i);
        if (type == typeof(float)) return CheckSingle(L, i);
        if (type == typeof(int)) return CheckInt32(L, i);
        if (type == typeof(long)) return CheckInt64(L, i);
        if (type == typeof(bool)) return CheckBoolean(L, i);
        if (type == typeof(string)) return CheckString(L, i, true);
        if (type == typeof(uint)) return CheckUInt32(L, i);
        if (type == typeof(ulong)) return CheckUInt64(L, i);
        if (type == typeof(short)) return CheckInt16(L, i);
        if (type == typeof(ushort)) return CheckUInt16(L, i);
        if (type == typeof(byte)) return CheckByte(L, i);
        if (type == typeof(sbyte)) return CheckSByte(L, i);
        if (type == typeof(char)) return CheckChar(L, i);
        // Only a string is taken as bytes here. A table of numbers goes on to TableTo and a byte[]
        // held by the script to the userdata branch.
        if (type == typeof(byte[]) && t == LUA_TSTRING) return CheckBytes(L, i, true);
        if (type == typeof(LuaByteBuffer)) return CheckByteBuffer(L, i);
        if (type == typeof(Vector2)) return CheckVector2(state, L, i);
        if (type == typeof(Vector3)) return CheckVector3(state, L, i);
        if (type == typeof(Vector4)) return CheckVector4(state, L, i);
        if (type == typeof(Quaternion)) return CheckQuaternion(state, L, i);
        if (type == typeof(Color)) return CheckColor(state, L, i);
        // Passing true lets nil through as null, as for the other reference types.
        if (type == typeof(LuaFunction)) return CheckFunction(state, L, i, true);
        if (type == typeof(LuaTable)) return CheckTable(state, L, i, true);
        if (type.IsEnum)
        {
            // Names are matched with their case. A number is taken as the enum's value even when
            // no member has it.
            if (t == LUA_TSTRING) return Enum.Parse(type, ToText(L, i));
            return Enum.ToObject(type, CheckInt64(L, i));
        }
        // Placed after the typed checks, which decide about nil for themselves; what is left is
        // null for a reference type and an error for a struct.
        if (t <= LUA_TNIL)
        {
            if (type.IsValueType) throw Bad(L, i, type.Name);
            return null;
        }
        if (t == LUA_TUSERDATA)
        {
            var value = ObjectAt(L, i, out _);
            if (value is not null && type.IsInstanceOfType(value))
            {
                // The C# object can outlive the engine object it stands for, so its type alone is
                // not enough to hand it on.
                if (value is Corvane.Engine.EngineObject { IsAlive: false })
                    throw new ScriptArgumentException(i, $"the {value.GetType().Name} has been destroyed");
                return value;
            }
            throw Bad(L, i, type.Name);
        }
        if (t == LUA_TTABLE && CanConvertTable(L, i, type)) return TableTo(state, L, i, type);
        // The delegate is compiled for a type met at run time; each conversion makes a new handle
        // and a new delegate, even for the same function.
        if (t == LUA_TFUNCTION && typeof(Delegate).IsAssignableFrom(type))
            return DelegateFactory.Make(new LuaFunction(state, state.RefValue(L, i)), type);
        throw Bad(L, i, type.Name);
    }

    /// <summary>How deep tables nest inside tables being converted; a table that holds itself must not recurse forever.</summary>
    static int conversionDepth;

    /// <summary>
    /// The outermost table enters with a depth of 0 and the 64th with 63; the 65th finds 64 and is
    /// refused.
    /// </summary>
    const int MaxConversionDepth = 64;

    /// <summary>
    /// Adds the depth limit and the error wording around TableToUnguarded. A nested table is
    /// converted at slot -1, so its errors pass through the filter below unchanged until they reach
    /// the call with a positive index, which names the argument.
    /// </summary>
    static object TableTo(LuaState state, IntPtr L, int i, Type type)
    {
        // Tested before the increment and outside the try, so a refusal does not take down a count
        // that it never added.
        if (conversionDepth >= MaxConversionDepth)
            throw new ScriptArgumentException(i, $"tables nest deeper than {MaxConversionDepth} levels");
        conversionDepth++;
        try
        {
            return TableToUnguarded(state, L, i, type);
        }
        catch (ScriptArgumentException inner) when (inner.Index < 0 && i > 0)
        {
            // An element's check names a slot relative to the top; the script wants to hear of its argument.
            throw new ScriptArgumentException(i, $"{FriendlyName(type)} expected, and an element does not fit: {inner.Message}");
        }
        finally
        {
            // Runs on failure too; otherwise each failed conversion would leave the depth higher
            // until all tables were refused.
            conversionDepth--;
        }
    }

    static object TableToUnguarded(LuaState state, IntPtr L, int i, Type type)
    {
        var top = lua_gettop(L);
        // Turns a relative slot into an absolute one, as the pushes below would shift what -1
        // means: with a top of 5, slot -1 becomes 5. It must be worked out before anything is
        // pushed.
        var index = i < 0 ? top + 1 + i : i;
        if (type.IsArray || (type.IsGenericType && type.GetGenericArguments().Length == 1))
        {
            // Arrays and types with one type argument are sequences; the types with two arguments
            // that CanConvertTable lets through are maps.
            var element = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
            // This is the raw length, as # gives for a plain table. Named fields are ignored, and
            // a nil inside the length is converted like any nil: null for a reference type, an
            // error for an int.
            var n = (int)lua_objlen(L, index);
            // An array has its final size at once and is filled by index; a list starts empty and
            // grows. Both are reached through IList because the element type is not known at
            // compile time.
            var list = type.IsArray ? (IList)Array.CreateInstance(element, n)
                : (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
            for (var k = 0; k < n; k++)
            {
                // Lua sequences start at 1, so k = 0 reads element 1.
                lua_rawgeti(L, index, k + 1);
                var value = ToType(state, L, -1, element);
                // Drops the element again, so the stack does not grow with the length of the
                // table.
                lua_settop(L, top);
                if (type.IsArray) list[k] = value;
                else list.Add(value);
            }
            return list;
        }
        var arguments = type.GetGenericArguments();
        var map = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(arguments))!;
        // A nil key makes lua_next start with the first entry.
        lua_pushnil(L);
        while (lua_next(L, index) != 0)
        {
            // lua_next needs the key unchanged in its slot to find the next entry. CheckString
            // keeps to that by formatting a numeric key itself, where lua_tolstring would turn the
            // slot into a string.
            var key = ToType(state, L, -2, arguments[0]);
            var value = ToType(state, L, -1, arguments[1]);
            // A key can convert to null, such as userdata that is not ours read as object; a
            // dictionary cannot hold it, so the entry is left out. Keys that become equal
            // overwrite each other: 1.2 and 1.9 are both 1 as int.
            if (key is not null) map[key] = value;
            // Removes the value only; the key stays for the next lua_next.
            lua_pop(L, 1);
        }
        lua_settop(L, top);
        return map;
    }

    /// <summary>The arguments from <paramref name="from"/> to the top, as the elements of a params array.</summary>
    public static T[] CheckParams<T>(LuaState state, IntPtr L, int from)
    {
        // With from = 2 and four values on the stack, n is 3. When the script passed nothing
        // beyond the fixed arguments it is 0 or less.
        var n = lua_gettop(L) - from + 1;
        if (n <= 0) return [];
        // One table passed for the whole params array is taken as that array.
        if (n == 1 && lua_type(L, from) == LUA_TTABLE && typeof(T) != typeof(object) && typeof(T) != typeof(LuaTable)
            && state.Values.KindOfTable(L, from) == LuaValueKind.None)
            return (T[])TableTo(state, L, from, typeof(T[]));
        var result = new T[n];
        // The slots are absolute here, so a misfit names the exact argument rather than the params
        // array as a whole.
        for (var k = 0; k < n; k++) result[k] = (T)ToType(state, L, from + k, typeof(T))!;
        return result;
    }

    /// <summary>A collection argument: the C# collection itself, or a script table converted to a new one.</summary>
    public static T? CheckCollection<T>(LuaState state, IntPtr L, int i, bool nullable) where T : class
    {
        var t = lua_type(L, i);
        if (t <= LUA_TNIL && nullable) return null;
        // The script's own C# collection is handed over as it is, so changes the callee makes are
        // seen by the script; a converted table is a separate copy.
        if (t == LUA_TUSERDATA && ObjectAt(L, i, out _) is T value) return value;
        if (t == LUA_TSTRING && typeof(T) == typeof(byte[])) return (T)(object)CheckBytes(L, i, false)!;
        if (t == LUA_TTABLE) return (T)TableTo(state, L, i, typeof(T));
        throw Bad(L, i, FriendlyName(typeof(T)));
    }

    /// <summary>
    /// Writes a type the way C# source does, for error messages: a dictionary from string to int
    /// arrays gives Dictionary&lt;String, Int32[]&gt;.
    /// </summary>
    internal static string FriendlyName(Type type)
    {
        if (type.IsArray) return FriendlyName(type.GetElementType()!) + "[]";
        if (!type.IsGenericType) return type.Name;
        var name = type.Name;
        // Reflection names a generic type with a backtick and its argument count, as in List`1. A
        // type nested in a generic one can be generic without a backtick of its own, hence the
        // test for -1.
        var tick = name.IndexOf('`');
        return (tick < 0 ? name : name[..tick]) + "<" + string.Join(", ", type.GetGenericArguments().Select(FriendlyName)) + ">";
    }

    /// <summary>A delegate of any type over a script function, for delegate types that the converters do not cover.</summary>
    public static TDelegate MakeDelegate<TDelegate>(LuaFunction function) where TDelegate : Delegate =>
        (TDelegate)DelegateFactory.Make(function, typeof(TDelegate));

    /// <summary>The number of values on the stack: the arguments of a callback.</summary>
    public static int Top(IntPtr L) => LuaApi.lua_gettop(L);
}
