/*
 * Checks and converts single Lua stack slots to C# values and pushes C# values back, for callers
 * that know the type at compile time. The Is methods answer by type without throwing, the Check
 * methods convert or throw, and the Push methods add one value on top. Most checks end in a few
 * shared steps: CheckNumber for numbers, CheckInt64 for 64-bit integers, ObjectAt for userdata,
 * and RequireKind with the state's LuaValueRefs for vectors. Failures are mostly built by Bad,
 * which uses TypeName to say what the slot held.
 */
using System.ComponentModel;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Corvane.Engine;
using Corvane.Lua.State;
using static Corvane.Lua.Interop.LuaApi;
using Color = Corvane.Engine.Color;

namespace Corvane.Lua.Binding;

/// <summary>
/// Reading arguments from and pushing results to the Lua stack, for the generated wrappers. A check throws a
/// <see cref="ScriptArgumentException"/>, which the callback's frame turns into a script error; nothing here raises a
/// Lua error. Numbers are doubles; integers travel exactly up to 2^53 and beyond that as LuaJIT's boxed 64-bit ints.
/// </summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public static unsafe partial class ScriptArgs
{
    /// <summary>
    /// From here on a double no longer tells neighbouring integers apart: 2^53 + 1 rounds to 2^53.
    /// The comparisons with it are therefore strict, so that 2^53 itself is boxed too.
    /// </summary>
    const double TwoTo53 = 9007199254740992d;

    // ----- type names and tests -----

    public static string TypeName(IntPtr L, int i)
    {
        var t = lua_type(L, i);
        switch (t)
        {
            case LUA_TUSERDATA:
                // Userdata of ours can have lost its object, in which case ObjectAt gives null
                // with ours true; foreign userdata gives null with ours false.
                var value = ObjectAt(L, i, out var ours);
                return ours ? (value?.GetType().Name ?? "destroyed object") : "userdata";
            case LUA_TTABLE:
                // Error paths have no LuaState at hand, so it is looked up from L. Without one,
                // the switch gets null and answers "table".
                var state = LuaState.FromAnyThread(L);
                return state?.Values.KindOfTable(L, i) switch
                {
                    LuaValueKind.Vector2 => "Vector2",
                    LuaValueKind.Vector3 => "Vector3",
                    LuaValueKind.Vector4 => "Vector4",
                    LuaValueKind.Quaternion => "Quaternion",
                    LuaValueKind.Color => "Color",
                    _ => "table",
                };
            case LUA_TCDATA: return "cdata";
            case LUA_TNONE: return "no value";
            // The clamp keeps an unexpected type number inside the array.
            default: return TypeNames[Math.Clamp(t, 0, TypeNames.Length - 1)];
        }
    }

    /// <summary>
    /// The position is Lua's own type number, nil being 0 and cdata 10, so the order must not
    /// change.
    /// </summary>
    static readonly string[] TypeNames =
        ["nil", "boolean", "lightuserdata", "number", "string", "table", "function", "userdata", "thread", "proto", "cdata"];

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers write "throw Bad(...)" and the
    /// compiler sees that the path ends.
    /// </summary>
    static ScriptArgumentException Bad(IntPtr L, int i, string expected) =>
        new(i, $"{expected} expected, got {TypeName(L, i)}");

    /// <summary>
    /// True for a missing argument as well as nil. The OrNil tests below name LUA_TNIL itself and
    /// are false for a missing one.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool IsNil(IntPtr L, int i) => lua_type(L, i) <= LUA_TNIL;

    public static bool IsNumber(IntPtr L, int i) => lua_type(L, i) == LUA_TNUMBER;

    /// <summary>
    /// True for 3.0, false for 3.5, NaN and the infinities, and false for the string "3", which
    /// CheckNumber would accept.
    /// </summary>
    public static bool IsWholeNumber(IntPtr L, int i) => lua_type(L, i) == LUA_TNUMBER && double.IsInteger(lua_tonumber(L, i));

    /// <summary>
    /// Narrower than CheckInt64, which also parses strings.
    /// </summary>
    public static bool IsInteger64(IntPtr L, int i) => lua_type(L, i) is LUA_TNUMBER or LUA_TCDATA;

    public static bool IsBoolean(IntPtr L, int i) => lua_type(L, i) == LUA_TBOOLEAN;

    public static bool IsString(IntPtr L, int i) => lua_type(L, i) == LUA_TSTRING;

    public static bool IsStringOrNil(IntPtr L, int i) => lua_type(L, i) is LUA_TSTRING or LUA_TNIL;

    public static bool IsFunction(IntPtr L, int i) => lua_type(L, i) == LUA_TFUNCTION;

    public static bool IsFunctionOrNil(IntPtr L, int i) => lua_type(L, i) is LUA_TFUNCTION or LUA_TNIL;

    public static bool IsTable(IntPtr L, int i) => lua_type(L, i) == LUA_TTABLE;

    public static bool IsTableOrNil(IntPtr L, int i) => lua_type(L, i) is LUA_TTABLE or LUA_TNIL;

    /// <summary>
    /// Has the same shape as the other tests but accepts each slot, even an empty one.
    /// </summary>
    public static bool IsAny(IntPtr L, int i) => true;

    public static bool IsObject<T>(IntPtr L, int i, bool nullable)
    {
        var t = lua_type(L, i);
        if (t == LUA_TNIL) return nullable;
        // Foreign userdata, or ours without its object, gives null here and so matches no T.
        if (t == LUA_TUSERDATA) return ObjectAt(L, i, out _) is T;
        // Looks at T only, so true does not promise that the elements will convert.
        if (t == LUA_TTABLE) return CanConvertTable(L, i, typeof(T));
        return false;
    }

    /// <summary>
    /// The type test comes first because KindOfTable only compares metatables and expects a table.
    /// </summary>
    public static bool IsVector(LuaState state, IntPtr L, int i, LuaValueKind kind) =>
        lua_type(L, i) == LUA_TTABLE && state.Values.KindOfTable(L, i) == kind;

    // ----- numbers -----

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double CheckNumber(IntPtr L, int i)
    {
        // lua_tonumber answers 0 for what it cannot convert, so only a 0 needs the second look at
        // the type. That keeps the usual case to a single call; the string "12" also passes here
        // as 12.
        var d = lua_tonumber(L, i);
        if (d == 0 && lua_type(L, i) != LUA_TNUMBER) return NotANumber(L, i);
        return d;
    }

    /// <summary>
    /// The slow path for a 0 that did not come from a number: it sorts out the string "0", a boxed
    /// integer and a real misfit.
    /// </summary>
    static double NotANumber(IntPtr L, int i)
    {
        // lua_tonumber also converts numeric strings, as Lua arithmetic does; "0" lands here.
        if (lua_type(L, i) == LUA_TSTRING && lua_isnumber(L, i) != 0) return 0;
        // The boxed integer becomes a double, so beyond 2^53 it is rounded to the nearest one.
        if (lua_type(L, i) == LUA_TCDATA) return CheckInt64(L, i);
        throw Bad(L, i, "number");
    }

    /// <summary>
    /// Rounds to single precision; no range is checked.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float CheckSingle(IntPtr L, int i) => (float)CheckNumber(L, i);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int CheckInt32(IntPtr L, int i)
    {
        var d = CheckNumber(L, i);
        // The range is tested before the fraction is cut off, so 2.9 gives 2 but 2147483647.5 is
        // refused. NaN fails both comparisons and throws too.
        if (d is >= int.MinValue and <= int.MaxValue) return (int)d;
        throw new ScriptArgumentException(i, $"number {d.ToString(CultureInfo.InvariantCulture)} is out of the Int32 range");
    }

    /// <summary>
    /// The cast is exact for this and the other small integer types, because Ranged returns a whole
    /// number within the limits.
    /// </summary>
    public static uint CheckUInt32(IntPtr L, int i) => (uint)Ranged(L, i, 0, uint.MaxValue, "UInt32");

    public static short CheckInt16(IntPtr L, int i) => (short)Ranged(L, i, short.MinValue, short.MaxValue, "Int16");

    public static ushort CheckUInt16(IntPtr L, int i) => (ushort)Ranged(L, i, 0, ushort.MaxValue, "UInt16");

    public static byte CheckByte(IntPtr L, int i) => (byte)Ranged(L, i, 0, byte.MaxValue, "Byte");

    public static sbyte CheckSByte(IntPtr L, int i) => (sbyte)Ranged(L, i, sbyte.MinValue, sbyte.MaxValue, "SByte");

    public static char CheckChar(IntPtr L, int i) => (char)Ranged(L, i, 0, char.MaxValue, "Char");

    /// <summary>
    /// Truncates first and tests afterwards, unlike CheckInt32: for a byte, 255.7 gives 255 and
    /// -0.5 gives 0, while 256 throws.
    /// </summary>
    static double Ranged(IntPtr L, int i, double min, double max, string type)
    {
        var d = Math.Truncate(CheckNumber(L, i));
        if (d >= min && d <= max) return d;
        throw new ScriptArgumentException(i, $"number {d.ToString(CultureInfo.InvariantCulture)} is out of the {type} range");
    }

    /// <summary>
    /// Takes a number, a boxed integer or text. Unsigned values above long.MaxValue come back as
    /// the negative long with the same bits, which CheckUInt64 relies on to restore them.
    /// </summary>
    public static long CheckInt64(IntPtr L, int i)
    {
        switch (lua_type(L, i))
        {
            case LUA_TNUMBER:
                var d = lua_tonumber(L, i);
                // The bounds are -2^63 and 2^63. The upper one is excluded because 2^63 is a
                // double but no long, and long.MaxValue itself has no exact double. A fraction is
                // cut off.
                if (d >= -9.2233720368547758E18 && d < 9.2233720368547758E18) return (long)d;
                throw new ScriptArgumentException(i, "number is out of the Int64 range");
            case LUA_TCDATA:
                // A boxed int64_t or uint64_t: lua_topointer answers the address of its eight bytes.
                var p = lua_topointer(L, i);
                if (p == null) throw Bad(L, i, "64-bit integer");
                // Reads the bits as signed whichever of the two types the box holds.
                return *(long*)p;
            case LUA_TSTRING:
                var text = ToText(L, i).Trim();
                // One leading # is dropped, so "#12" gives 12 and "#0x10" gives 16.
                if (text.StartsWith('#')) text = text[1..];
                // Hex digits are parsed as unsigned to allow all 64 bits: "0xFFFFFFFFFFFFFFFF"
                // gives -1. Text that fails here goes on to the decimal attempts, which refuse the
                // 0x.
                if (text.StartsWith("0x", StringComparison.OrdinalIgnoreCase)
                    && ulong.TryParse(text.AsSpan(2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var hex))
                    return (long)hex;
                // Signed comes first so that "-5" works; the unsigned attempt after it catches
                // only what lies above long.MaxValue, such as "18446744073709551615", which gives
                // -1.
                if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed)) return parsed;
                if (ulong.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var big)) return (long)big;
                throw new ScriptArgumentException(i, $"'{text}' is not an integer");
            default:
                throw Bad(L, i, "64-bit integer");
        }
    }

    public static ulong CheckUInt64(IntPtr L, int i)
    {
        // Numbers are handled here because CheckInt64 would refuse those from 2^63 up to 2^64.
        if (lua_type(L, i) == LUA_TNUMBER)
        {
            var d = lua_tonumber(L, i);
            if (d >= 0 && d < 1.8446744073709552E19) return (ulong)d;
            throw new ScriptArgumentException(i, "number is out of the UInt64 range");
        }
        // For boxes and text the cast undoes the signed reading, so "18446744073709551615" comes
        // back whole. Text of "-1" gives that same value.
        return (ulong)CheckInt64(L, i);
    }

    public static bool CheckBoolean(IntPtr L, int i)
    {
        var t = lua_type(L, i);
        // Only true and false pass; nil and numbers are refused, although Lua would give them a
        // truth value.
        if (t == LUA_TBOOLEAN) return lua_toboolean(L, i) != 0;
        throw Bad(L, i, "boolean");
    }

    public static T CheckEnum<T>(IntPtr L, int i) where T : struct, Enum
    {
        if (lua_type(L, i) == LUA_TSTRING)
        {
            // Enum.TryParse matches case and also takes digits and comma-separated names.
            if (Enum.TryParse<T>(ToText(L, i), out var named)) return named;
            throw new ScriptArgumentException(i, $"'{ToText(L, i)}' is not a name of {typeof(T).Name}");
        }
        var value = CheckInt64(L, i);
        // The number is taken without asking whether a member has that value, so combined flags
        // pass.
        return (T)Enum.ToObject(typeof(T), value);
    }

    public static bool IsEnum(IntPtr L, int i) => lua_type(L, i) is LUA_TNUMBER or LUA_TSTRING;

    // ----- strings and bytes -----

    /// <summary>The string at a slot that is known to hold one, decoded from UTF-8; a short one repeated comes back as the same string.</summary>
    public static string ToText(IntPtr L, int i)
    {
        // lua_tolstring rewrites a number in its slot as a string, which is why callers test for a
        // string first. The length is passed along, so zero bytes inside the text do not end it,
        // and one beyond int throws.
        var p = lua_tolstring(L, i, out var length);
        return p == null ? "" : ShortStrings.Decode(p, checked((int)length));
    }

    public static string? CheckString(IntPtr L, int i, bool nullable)
    {
        switch (lua_type(L, i))
        {
            case LUA_TSTRING: return ToText(L, i);
            // Formatted here rather than by lua_tolstring, which would change the script's number
            // in its slot.
            case LUA_TNUMBER: return FormatNumber(lua_tonumber(L, i));
            // The guard covers both cases; without nullable, nil and a missing argument fall to
            // the default and throw.
            case LUA_TNIL or LUA_TNONE when nullable: return null;
            default: throw Bad(L, i, "string");
        }
    }

    public static byte[]? CheckBytes(IntPtr L, int i, bool nullable)
    {
        switch (lua_type(L, i))
        {
            case LUA_TSTRING:
                var p = lua_tolstring(L, i, out var length);
                // Copied, because the memory belongs to Lua and may go once the string is
                // collected.
                return new ReadOnlySpan<byte>(p, checked((int)length)).ToArray();
            case LUA_TNIL or LUA_TNONE when nullable: return null;
            // The script's own array is returned without a copy, so the callee and the script
            // share it.
            case LUA_TUSERDATA when ObjectAt(L, i, out _) is byte[] array: return array;
            default: throw Bad(L, i, "byte string");
        }
    }

    /// <summary>
    /// With nullable false a nil throws inside CheckBytes, so the result is not null here.
    /// </summary>
    public static LuaByteBuffer CheckByteBuffer(IntPtr L, int i) => new(CheckBytes(L, i, false)!);

    /// <summary>Formats a number as Lua's tostring does ("%.14g").</summary>
    public static string FormatNumber(double d)
    {
        // Whole numbers below 10^15 are written as plain digits: 3.0 gives "3", and negative zero
        // gives "0". NaN fails the first comparison and the infinities the second, so they reach
        // their own lines.
        if (d == Math.Floor(d) && Math.Abs(d) < 1e15) return ((long)d).ToString(CultureInfo.InvariantCulture);
        if (double.IsNaN(d)) return "nan";
        if (double.IsInfinity(d)) return d > 0 ? "inf" : "-inf";
        var text = d.ToString("G14", CultureInfo.InvariantCulture);
        // .NET writes 1E+20 where Lua writes 1e+20.
        return text.Replace("E+", "e+", StringComparison.Ordinal).Replace("E-", "e-", StringComparison.Ordinal);
    }

    // ----- pushing -----

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void PushTrue(IntPtr L) => lua_pushboolean(L, 1);

    /// <summary>
    /// Smaller integers and floats widen to double in the call; 64-bit integers need PushInt64 or
    /// PushUInt64 to stay exact.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Push(IntPtr L, double value) => lua_pushnumber(L, value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Push(IntPtr L, bool value) => lua_pushboolean(L, value ? 1 : 0);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void PushNil(IntPtr L) => lua_pushnil(L);

    public static void PushInt64(LuaState state, IntPtr L, long value)
    {
        // The long is turned into a double for the comparison. 2^53 + 1 rounds to 2^53, fails the
        // strict test and is boxed, as it should be.
        if (value > -TwoTo53 && value < TwoTo53) lua_pushnumber(L, value);
        else state.Values.PushBoxedInt64(L, (ulong)value, unsigned: false);
    }

    public static void PushUInt64(LuaState state, IntPtr L, ulong value)
    {
        // The flag makes the box a uint64_t, so that scripts see ulong.MaxValue as itself and not
        // as -1.
        if (value < TwoTo53) lua_pushnumber(L, value);
        else state.Values.PushBoxedInt64(L, value, unsigned: true);
    }

    /// <summary>
    /// Scripts see the number and not the name; CheckEnum accepts either on the way back.
    /// </summary>
    public static void PushEnum<T>(IntPtr L, T value) where T : struct, Enum =>
        lua_pushnumber(L, Convert.ToDouble(value, CultureInfo.InvariantCulture));

    public static void PushString(IntPtr L, string? value)
    {
        if (value is null)
        {
            lua_pushnil(L);
            return;
        }
        if (value.Length <= 256)
        {
            // UTF-8 needs at most three bytes for one UTF-16 char, as a surrogate pair takes four
            // for two. The buffer therefore always suffices and stays within 768 bytes of stack.
            Span<byte> buffer = stackalloc byte[value.Length * 3];
            var n = Encoding.UTF8.GetBytes(value, buffer);
            // Lua copies the bytes during the call, so the buffer may go when the method returns.
            fixed (byte* p = buffer) lua_pushlstring(L, p, (nuint)n);
            return;
        }
        // Longer text is encoded on the heap, so the stack use does not depend on what is pushed.
        var bytes = Encoding.UTF8.GetBytes(value);
        fixed (byte* p = bytes) lua_pushlstring(L, p, (nuint)bytes.Length);
    }

    public static void PushBytes(IntPtr L, ReadOnlySpan<byte> value)
    {
        fixed (byte* p = value) lua_pushlstring(L, p, (nuint)value.Length);
    }

    public static void PushBytes(IntPtr L, byte[]? value)
    {
        // Tested before the conversion to a span, which would turn null into an empty span and
        // push "" instead of nil.
        if (value is null) lua_pushnil(L);
        else PushBytes(L, value.AsSpan());
    }

    public static void PushByteBuffer(IntPtr L, LuaByteBuffer value) => PushBytes(L, value.Span);

    // ----- objects -----

    /// <summary>The C# object of one of our userdata, with <paramref name="ours"/> false for foreign userdata.</summary>
    internal static object? ObjectAt(IntPtr L, int i, out bool ours)
    {
        // lua_touserdata also answers for light userdata, which is a bare pointer, so the type is
        // tested before the box is read. The size comes next and the magic last, since only a
        // block of the right size has that field to read.
        var box = (ObjectBox*)lua_touserdata(L, i);
        if (box == null || lua_type(L, i) != LUA_TUSERDATA || lua_objlen(L, i) != (nuint)sizeof(ObjectBox)
            || box->Magic != ObjectBox.MagicValue)
        {
            ours = false;
            return null;
        }
        ours = true;
        // The box holds only numbers: the index of its state, a slot and a generation. The result
        // is null when no state or no object answers to them, while ours stays true.
        return LuaState.FromIndex(box->State)?.Objects.Get(box->Slot, box->Generation);
    }

    /// <summary>The receiver of an instance member.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T Self<T>(IntPtr L)
    {
        // A call with a colon passes the receiver as the first argument. A null from ObjectAt
        // matches no T, so it throws as well.
        if (ObjectAt(L, 1, out _) is T value) return value;
        throw Bad(L, 1, typeof(T).Name);
    }

    /// <summary>The receiver of an instance member of a struct: a reference into its box, so that setters stick.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ref T SelfRef<T>(IntPtr L) where T : struct
    {
        // The first call only tests the type, and the second fetches the box itself. A pattern
        // variable would hold a copy of the struct, and setters would change that copy.
        if (ObjectAt(L, 1, out _) is T) return ref Unsafe.Unbox<T>(ObjectAt(L, 1, out _)!);
        throw Bad(L, 1, typeof(T).Name);
    }

    /// <summary>The receiver of an instance member of an engine object, which must not be destroyed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T SelfAlive<T>(IntPtr L) where T : EngineObject
    {
        if (ObjectAt(L, 1, out _) is T value)
        {
            // Tells a destroyed object apart from one of the wrong type, so the script gets the
            // real reason.
            if (!value.IsAlive) throw new ScriptArgumentException(1, $"the {typeof(T).Name} has been destroyed");
            return value;
        }
        throw Bad(L, 1, typeof(T).Name);
    }

    public static T? CheckObject<T>(LuaState state, IntPtr L, int i, bool nullable) where T : class
    {
        var t = lua_type(L, i);
        // Objects come first. Userdata of another type falls through the tests below and mostly
        // ends at Bad.
        if (t == LUA_TUSERDATA && ObjectAt(L, i, out _) is T value)
        {
            if (value is EngineObject { IsAlive: false })
                throw new ScriptArgumentException(i, $"the {value.GetType().Name} has been destroyed");
            return value;
        }
        if (t <= LUA_TNIL && nullable) return null;
        // Lets a plain table stand for a list, an array or a map, through the same conversion as
        // ToType.
        if (t == LUA_TTABLE && CanConvertTable(L, i, typeof(T))) return (T?)ToType(state, L, i, typeof(T));
        // For object, what is left, such as a number or a string, is taken by its own type.
        if (typeof(T) == typeof(object)) return (T?)ToAny(state, L, i);
        if (typeof(T) == typeof(string)) return (T?)(object?)CheckString(L, i, nullable);
        throw Bad(L, i, typeof(T).Name);
    }

    public static T CheckStruct<T>(IntPtr L, int i) where T : struct
    {
        // Returns a copy of the boxed struct, so changing it does not reach the script's value;
        // SelfRef is for that.
        if (ObjectAt(L, i, out _) is T value) return value;
        throw Bad(L, i, typeof(T).Name);
    }

    public static void PushObject(LuaState state, IntPtr L, object? value)
    {
        if (value is null) lua_pushnil(L);
        else state.PushObject(L, value);
    }

    public static LuaFunction? CheckFunction(LuaState state, IntPtr L, int i, bool nullable)
    {
        var t = lua_type(L, i);
        // Each call takes a new reference and makes a new handle, even for a function seen before.
        if (t == LUA_TFUNCTION) return new LuaFunction(state, state.RefValue(L, i));
        if (t <= LUA_TNIL && nullable) return null;
        // A handle that the script holds as an object is passed on as it is, without a second
        // reference.
        if (t == LUA_TUSERDATA && ObjectAt(L, i, out _) is LuaFunction handle) return handle;
        throw Bad(L, i, "function");
    }

    public static LuaTable? CheckTable(LuaState state, IntPtr L, int i, bool nullable)
    {
        var t = lua_type(L, i);
        // The metatable is not looked at, so a vector table is also taken as a plain table.
        if (t == LUA_TTABLE) return new LuaTable(state, state.RefValue(L, i));
        if (t <= LUA_TNIL && nullable) return null;
        throw Bad(L, i, "table");
    }

    public static void PushHandle(LuaState state, IntPtr L, LuaHandle? handle)
    {
        // The reference is only meaningful in the registry of the handle's own state, so a handle
        // of another state is pushed as nil, as an invalid one is.
        if (handle is null || !handle.IsValid || handle.State != state) lua_pushnil(L);
        else lua_rawgeti(L, LUA_REGISTRYINDEX, handle.Reference);
    }

    /// <summary>A script function as a delegate of the given type, made by the generated converter.</summary>
    public static TDelegate? CheckDelegate<TDelegate>(LuaState state, IntPtr L, int i, bool nullable,
        Func<LuaFunction, TDelegate> convert) where TDelegate : Delegate
    {
        var t = lua_type(L, i);
        if (t <= LUA_TNIL && nullable) return null;
        // A C# delegate that reached the script goes back unwrapped.
        if (t == LUA_TUSERDATA && ObjectAt(L, i, out _) is TDelegate existing) return existing;
        if (t != LUA_TFUNCTION) throw Bad(L, i, typeof(TDelegate).Name);
        return state.DelegateFor(L, i, convert);
    }

    /// <summary>A script function as an event listener: the same delegate each time the same function is added.</summary>
    public static TDelegate CheckListener<TDelegate>(LuaState state, IntPtr L, int i, Func<LuaFunction, TDelegate> convert)
        where TDelegate : Delegate
    {
        // As in CheckDelegate, a C# delegate is used directly. There is no nullable form: nil
        // throws.
        if (lua_type(L, i) == LUA_TUSERDATA && ObjectAt(L, i, out _) is TDelegate existing) return existing;
        if (lua_type(L, i) != LUA_TFUNCTION) throw Bad(L, i, "function");
        return state.ListenerFor(L, i, convert);
    }

    /// <summary>The delegate made earlier for the same script function, for removing an event listener.</summary>
    public static TDelegate? FindDelegate<TDelegate>(LuaState state, IntPtr L, int i) where TDelegate : Delegate
    {
        // A C# delegate was added as itself by CheckListener, so it is also the one to remove.
        if (lua_type(L, i) == LUA_TUSERDATA && ObjectAt(L, i, out _) is TDelegate existing) return existing;
        if (lua_type(L, i) != LUA_TFUNCTION) throw Bad(L, i, typeof(TDelegate).Name);
        return state.FindDelegate<TDelegate>(L, i);
    }

    public static void ForgetDelegate<TDelegate>(LuaState state, IntPtr L, int i) where TDelegate : Delegate =>
        state.ForgetDelegate<TDelegate>(L, i);

    // ----- vectors, as tables with their metatables; fast paths pass plain numbers instead -----

    public static Vector2 CheckVector2(LuaState state, IntPtr L, int i)
    {
        // Must come before the reads: Component does a raw table access and takes a missing or
        // non-numeric field as 0, so it would not notice a wrong value.
        RequireKind(state, L, i, LuaValueKind.Vector2);
        return new(state.Values.Component(L, i, 'x'), state.Values.Component(L, i, 'y'));
    }

    public static Vector3 CheckVector3(LuaState state, IntPtr L, int i)
    {
        RequireKind(state, L, i, LuaValueKind.Vector3);
        var v = state.Values;
        return new(v.Component(L, i, 'x'), v.Component(L, i, 'y'), v.Component(L, i, 'z'));
    }

    public static Vector4 CheckVector4(LuaState state, IntPtr L, int i)
    {
        RequireKind(state, L, i, LuaValueKind.Vector4);
        var v = state.Values;
        return new(v.Component(L, i, 'x'), v.Component(L, i, 'y'), v.Component(L, i, 'z'), v.Component(L, i, 'w'));
    }

    /// <summary>
    /// Has the same four fields as a Vector4; only the metatable keeps one from being taken for the
    /// other.
    /// </summary>
    public static Quaternion CheckQuaternion(LuaState state, IntPtr L, int i)
    {
        RequireKind(state, L, i, LuaValueKind.Quaternion);
        var v = state.Values;
        return new(v.Component(L, i, 'x'), v.Component(L, i, 'y'), v.Component(L, i, 'z'), v.Component(L, i, 'w'));
    }

    public static Color CheckColor(LuaState state, IntPtr L, int i)
    {
        RequireKind(state, L, i, LuaValueKind.Color);
        var v = state.Values;
        // Colours are stored under r, g, b and a, the names that PushValue writes for this kind.
        return new(v.Component(L, i, 'r'), v.Component(L, i, 'g'), v.Component(L, i, 'b'), v.Component(L, i, 'a'));
    }

    static void RequireKind(LuaState state, IntPtr L, int i, LuaValueKind kind)
    {
        // The kind's own name goes into the message, as in "Vector3 expected, got Vector2". Nil is
        // refused too.
        if (lua_type(L, i) != LUA_TTABLE || state.Values.KindOfTable(L, i) != kind) throw Bad(L, i, kind.ToString());
    }

    /// <summary>
    /// The two zeros only fill the parameters; PushValue writes two fields for this kind and three
    /// for Vector3.
    /// </summary>
    public static void PushVector2(LuaState state, IntPtr L, Vector2 v) => state.Values.PushValue(L, LuaValueKind.Vector2, v.X, v.Y, 0, 0);

    public static void PushVector3(LuaState state, IntPtr L, Vector3 v) => state.Values.PushValue(L, LuaValueKind.Vector3, v.X, v.Y, v.Z, 0);

    public static void PushVector4(LuaState state, IntPtr L, Vector4 v) => state.Values.PushValue(L, LuaValueKind.Vector4, v.X, v.Y, v.Z, v.W);

    public static void PushQuaternion(LuaState state, IntPtr L, Quaternion v) => state.Values.PushValue(L, LuaValueKind.Quaternion, v.X, v.Y, v.Z, v.W);

    public static void PushColor(LuaState state, IntPtr L, Color v) => state.Values.PushValue(L, LuaValueKind.Color, v.R, v.G, v.B, v.A);
}
