/*
 * Defines three script types, Object, List and Map, each pairing a Lua source text with the native
 * callbacks that it refers to by number. Find and ForInterfaces choose among them for a C# type. A
 * callback runs its body inside ScriptCall.Run, reads the receiver with Self and converts
 * arguments to the collection's element, key or value type before touching it. On success it
 * leaves true and then any result on the Lua stack and returns how many values it pushed;
 * exceptions become false and a message.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Corvane.Lua.Binding.ScriptCall;
using static Corvane.Lua.Interop.LuaApi;

namespace Corvane.Lua.Binding;

/// <summary>
/// The bindings that every state has without a generated catalog: plain objects (ToString, Equals, GetHashCode,
/// GetType), lists and arrays (0-based <c>list[i]</c>, <c>#list</c>, Count, Length, ToTable, Add...), and maps
/// (<c>map[key]</c>, Count, ContainsKey, Remove, ToTable). Collections keep reference semantics: scripts change
/// the C# collection itself.
/// </summary>
internal static unsafe class BuiltinCatalog
{
    /// <summary>
    /// The numbers count from 1 through the array built for Object below. Adding or moving a
    /// callback there means renumbering here, or a script name would reach the wrong function.
    /// </summary>
    const string ObjectSource = """
        local F, B = ...
        return { members = { ToString = B.w1(F[1]), Equals = B.w1(F[2]), GetHashCode = B.w1(F[3]), GetType = B.w1(F[4]) } }
        """;

    /// <summary>
    /// Slots 1 to 7 are the methods. Count and Length share slot 8, and ListCount is listed a
    /// second time as slot 11 for the length operator.
    /// </summary>
    const string ListSource = """
        local F, B = ...
        return {
          members = { ToTable = B.w1(F[1]), Add = B.w0(F[2]), Clear = B.w0(F[3]), Contains = B.w1(F[4]),
                      IndexOf = B.w1(F[5]), Insert = B.w0(F[6]), RemoveAt = B.w0(F[7]) },
          get = { Count = F[8], Length = F[8] },
          index = F[9], newindex = F[10], len = F[11],
        }
        """;

    const string MapSource = """
        local F, B = ...
        return {
          members = { ToTable = B.w1(F[1]), ContainsKey = B.w1(F[2]), Remove = B.w1(F[3]), Clear = B.w0(F[4]) },
          get = { Count = F[5] },
          index = F[6], newindex = F[7], len = F[8],
        }
        """;

    public static readonly ScriptType Object = new(typeof(object), "Object", "System", null, ObjectSource, () =>
    [
        Fn(&ObjToString), Fn(&ObjEquals), Fn(&ObjHash), Fn(&ObjGetType),
    ]);

    /// <summary>
    /// Names typeof(object) where Object has null; Find resolves that type to the Object entry
    /// above.
    /// </summary>
    public static readonly ScriptType List = new(typeof(IList), "IList", "System.Collections", typeof(object), ListSource, () =>
    [
        Fn(&ListToTable), Fn(&ListAdd), Fn(&ListClear), Fn(&ListContains), Fn(&ListIndexOf), Fn(&ListInsert),
        Fn(&ListRemoveAt), Fn(&ListCount), Fn(&ListIndex), Fn(&ListNewIndex), Fn(&ListCount),
    ]);

    public static readonly ScriptType Map = new(typeof(IDictionary), "IDictionary", "System.Collections", typeof(object), MapSource, () =>
    [
        Fn(&MapToTable), Fn(&MapContainsKey), Fn(&MapRemove), Fn(&MapClear), Fn(&MapCount), Fn(&MapIndex),
        Fn(&MapNewIndex), Fn(&MapCount),
    ]);

    /// <summary>
    /// Matches these three types exactly: List&lt;int&gt; gives null here and is recognised by
    /// ForInterfaces instead.
    /// </summary>
    public static ScriptType? Find(Type type) =>
        type == typeof(object) ? Object : type == typeof(IList) ? List : type == typeof(IDictionary) ? Map : null;

    /// <summary>
    /// Tests the non-generic interfaces, which arrays, List&lt;T&gt; and Dictionary&lt;TKey,
    /// TValue&gt; implement. A type with only the generic ones gives null, and one that has both
    /// IList and IDictionary is treated as a list.
    /// </summary>
    public static ScriptType? ForInterfaces(Type type) =>
        typeof(IList).IsAssignableFrom(type) ? List : typeof(IDictionary).IsAssignableFrom(type) ? Map : null;

    /// <summary>
    /// The callbacks are UnmanagedCallersOnly, so C# cannot call them directly and they are handed
    /// out only as addresses. The pointer type makes the compiler check each one's calling
    /// convention and signature.
    /// </summary>
    static nint Fn(delegate* unmanaged[Cdecl]<IntPtr, int> f) => (nint)f;

    static T Self<T>(IntPtr L) where T : class => ScriptArgs.Self<T>(L);

    // ----- object -----

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int ObjToString(IntPtr L) =>
        Run(L, "Object.ToString", 1, static (s, l) => Answer(s, l, Self<object>(l).ToString()));

    /// <summary>
    /// The receiver is slot 1 and the argument slot 2. The 1 passed to Run is subtracted in error
    /// messages, so a script sees slot 2 as argument #1.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int ObjEquals(IntPtr L) =>
        Run(L, "Object.Equals", 1, static (s, l) => Answer(s, l, Self<object>(l).Equals(ScriptArgs.ToAny(s, l, 2))));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int ObjHash(IntPtr L) =>
        Run(L, "Object.GetHashCode", 1, static (s, l) => Answer(s, l, Self<object>(l).GetHashCode()));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int ObjGetType(IntPtr L) =>
        Run(L, "Object.GetType", 1, static (s, l) => Answer(s, l, Self<object>(l).GetType()));

    // ----- lists and arrays -----

    static Type ElementOf(IList list)
    {
        // Gives the type that script values are converted to before they enter the list. List<int>
        // rejects a boxed double through IList, so a Lua number must first become an int. A list
        // without a generic IList<T>, such as ArrayList, accepts any object.
        var type = list.GetType();
        if (type.IsArray) return type.GetElementType()!;
        foreach (var face in type.GetInterfaces())
            if (face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IList<>)) return face.GetGenericArguments()[0];
        return typeof(object);
    }

    static int Position(IntPtr L, int i, IList list, bool forInsert = false)
    {
        var index = ScriptArgs.CheckInt32(L, i);
        // Inserting may also name the position just past the end, which appends. With 3 items,
        // Insert accepts 0 to 3 and the other uses 0 to 2. In an empty list the limit is -1, so
        // reading any index fails.
        var limit = forInsert ? list.Count : list.Count - 1;
        // RemoveAt(5) on a list of 3 reaches the script as "IList.RemoveAt: bad argument #1 (index
        // 5 is outside 0 to 2)".
        if (index < 0 || index > limit)
            throw new ScriptArgumentException(i, $"index {index} is outside 0 to {limit}");
        return index;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int ListToTable(IntPtr L) => Run(L, "IList.ToTable", 1, static (s, l) =>
    {
        var list = Self<IList>(l);
        // The success flag must lie beneath the table, because the caller expects status first and
        // result second.
        ScriptArgs.PushTrue(l);
        lua_createtable(l, list.Count, 0);
        for (var i = 0; i < list.Count; i++)
        {
            ScriptArgs.PushAny(s, l, list[i]);
            // Shifts from 0-based to 1-based, so list[0] lands in t[1]. The call pops the value,
            // which leaves the table on top for the next round. The result is a new table:
            // assigning to its slots does not change the list.
            lua_rawseti(l, -2, i + 1);
        }
        return 2;
    });

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int ListAdd(IntPtr L) => Run(L, "IList.Add", 1, static (s, l) =>
    {
        var list = Self<IList>(l);
        // Arrays implement IList but have a fixed size, so Add, Insert and RemoveAt throw
        // NotSupportedException on them, which Run reports as a failure.
        list.Add(ScriptArgs.ToType(s, l, 2, ElementOf(list)));
        return Answer(l);
    });

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int ListClear(IntPtr L) => Run(L, "IList.Clear", 1, static (s, l) =>
    {
        // On an array this resets the elements to their default and keeps the length.
        Self<IList>(l).Clear();
        return Answer(l);
    });

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int ListContains(IntPtr L) => Run(L, "IList.Contains", 1, static (s, l) =>
    {
        var list = Self<IList>(l);
        // Without the conversion a number held as a double would never equal an int element, and
        // the answer would be false.
        return Answer(s, l, list.Contains(ScriptArgs.ToType(s, l, 2, ElementOf(list))));
    });

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int ListIndexOf(IntPtr L) => Run(L, "IList.IndexOf", 1, static (s, l) =>
    {
        var list = Self<IList>(l);
        // The result is 0-based like the other positions, and -1 when the value is absent.
        return Answer(s, l, list.IndexOf(ScriptArgs.ToType(s, l, 2, ElementOf(list))));
    });

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int ListInsert(IntPtr L) => Run(L, "IList.Insert", 1, static (s, l) =>
    {
        var list = Self<IList>(l);
        // Arguments are evaluated left to right, so a bad index is reported before a bad value.
        list.Insert(Position(l, 2, list, forInsert: true), ScriptArgs.ToType(s, l, 3, ElementOf(list)));
        return Answer(l);
    });

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int ListRemoveAt(IntPtr L) => Run(L, "IList.RemoveAt", 1, static (s, l) =>
    {
        var list = Self<IList>(l);
        list.RemoveAt(Position(l, 2, list));
        return Answer(l);
    });

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int ListCount(IntPtr L) => Run(L, "IList.Count", 1, static (s, l) => Answer(s, l, Self<IList>(l).Count));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int ListIndex(IntPtr L) => Run(L, "IList", 1, static (s, l) =>
    {
        var list = Self<IList>(l);
        // Checks the actual Lua type, so the string "1" counts as a member name and not as an
        // index. TargetedException keeps the exception's type name out of the message.
        if (lua_type(l, 2) != LUA_TNUMBER)
            throw new TargetedException($"{ScriptArgs.FriendlyName(list.GetType())} has no member '{ScriptArgs.CheckString(l, 2, true)}'");
        return Answer(s, l, list[Position(l, 2, list)]);
    });

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int ListNewIndex(IntPtr L) => Run(L, "IList", 1, static (s, l) =>
    {
        var list = Self<IList>(l);
        if (lua_type(l, 2) != LUA_TNUMBER)
            throw new TargetedException($"{ScriptArgs.FriendlyName(list.GetType())} has no member '{ScriptArgs.CheckString(l, 2, true)}' to set");
        // Only existing positions can be set. Unlike a Lua table, the list does not grow when a
        // script assigns one past the end; Add or Insert does that.
        list[Position(l, 2, list)] = ScriptArgs.ToType(s, l, 3, ElementOf(list));
        return Answer(l);
    });

    // ----- maps -----

    static (Type Key, Type Value) TypesOf(IDictionary map)
    {
        // Uses the first generic IDictionary<,> found; a map without one, such as Hashtable, takes
        // keys and values as plain objects.
        foreach (var face in map.GetType().GetInterfaces())
            if (face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IDictionary<,>))
            {
                var a = face.GetGenericArguments();
                return (a[0], a[1]);
            }
        return (typeof(object), typeof(object));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int MapToTable(IntPtr L) => Run(L, "IDictionary.ToTable", 1, static (s, l) =>
    {
        var map = Self<IDictionary>(l);
        ScriptArgs.PushTrue(l);
        lua_createtable(l, 0, map.Count);
        foreach (DictionaryEntry entry in map)
        {
            ScriptArgs.PushAny(s, l, entry.Key);
            // A key that came out as nil is popped and its entry skipped. lua_rawset raises an
            // error on a nil key, and a raise must not unwind across this managed frame.
            if (lua_type(l, -1) <= LUA_TNIL)
            {
                lua_pop(l, 1);
                continue;
            }
            ScriptArgs.PushAny(s, l, entry.Value);
            // Index -3 is the table, beneath the key and value; both are popped, so the stack is
            // level again for the next entry.
            lua_rawset(l, -3);
        }
        return 2;
    });

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int MapContainsKey(IntPtr L) => Run(L, "IDictionary.ContainsKey", 1, static (s, l) =>
    {
        var map = Self<IDictionary>(l);
        // A null key answers false here, because Contains would throw on it.
        return Answer(s, l, ScriptArgs.ToType(s, l, 2, TypesOf(map).Key) is { } key && map.Contains(key));
    });

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int MapRemove(IntPtr L) => Run(L, "IDictionary.Remove", 1, static (s, l) =>
    {
        var map = Self<IDictionary>(l);
        var key = ScriptArgs.ToType(s, l, 2, TypesOf(map).Key);
        // IDictionary.Remove returns nothing, so presence is checked beforehand to tell the script
        // whether an entry went away.
        var had = key is not null && map.Contains(key);
        if (had) map.Remove(key!);
        return Answer(s, l, had);
    });

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int MapClear(IntPtr L) => Run(L, "IDictionary.Clear", 1, static (s, l) =>
    {
        Self<IDictionary>(l).Clear();
        return Answer(l);
    });

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int MapCount(IntPtr L) =>
        Run(L, "IDictionary.Count", 1, static (s, l) => Answer(s, l, Self<IDictionary>(l).Count));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int MapIndex(IntPtr L) => Run(L, "IDictionary", 1, static (s, l) =>
    {
        var map = Self<IDictionary>(l);
        var key = ScriptArgs.ToType(s, l, 2, TypesOf(map).Key);
        // The non-generic indexer returns null for a missing key where Dictionary's own would
        // throw, so an absent key and a null key give the same answer.
        return Answer(s, l, key is null ? null : map[key]);
    });

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int MapNewIndex(IntPtr L) => Run(L, "IDictionary", 1, static (s, l) =>
    {
        var map = Self<IDictionary>(l);
        var (keyType, valueType) = TypesOf(map);
        // Reading with a nil key is tolerated, but writing is refused: the script sees "bad
        // argument #1 (a key must not be nil)".
        var key = ScriptArgs.ToType(s, l, 2, keyType) ?? throw new ScriptArgumentException(2, "a key must not be nil");
        // Adds the key or overwrites its value. Assigning nil is not a removal as it is in a Lua
        // table; scripts use Remove for that.
        map[key] = ScriptArgs.ToType(s, l, 3, valueType);
        return Answer(l);
    });
}
