/*
 * Builds fragments of C# source for the generated callbacks; it runs inside the generator and
 * touches no Lua stack itself. For one value there are three main fragments: Test picks among
 * overloads, Check reads the argument, and Push hands a result back. Vectors and colours have a
 * second route, FromNumbers and PushNumbers, which moves them as separate numbers and must agree
 * in order and width with the Lua text built from LuaFields and LuaMaker. The fragments refer to
 * the locals L and s, so they have to be pasted where both exist.
 */
namespace Corvane.Lua.Generator;

/// <summary>The C# text that checks, tests and pushes one value of each kind in a generated callback.</summary>
internal static class Marshal
{
    const string A = "global::Corvane.Lua.Binding.ScriptArgs";

    /// <summary>
    /// The slot arrives as text and is pasted in. Kinds such as String and Object hand nullability
    /// on as a flag, while nullable value types are wrapped at the end. A Delegate needs
    /// makeDelegate, which becomes the last argument of its check; a kind without an arm, such as
    /// Void, yields the word default.
    /// </summary>
    public static string Check(ValueModel v, string i, string? makeDelegate = null)
    {
        var nullable = v.Nullable ? "true" : "false";
        var core = v.Kind switch
        {
            ValueKind.Boolean => $"{A}.CheckBoolean(L, {i})",
            ValueKind.Double => $"{A}.CheckNumber(L, {i})",
            ValueKind.Single => $"{A}.CheckSingle(L, {i})",
            ValueKind.Int32 => $"{A}.CheckInt32(L, {i})",
            ValueKind.UInt32 => $"{A}.CheckUInt32(L, {i})",
            ValueKind.Int16 => $"{A}.CheckInt16(L, {i})",
            ValueKind.UInt16 => $"{A}.CheckUInt16(L, {i})",
            ValueKind.Byte => $"{A}.CheckByte(L, {i})",
            ValueKind.SByte => $"{A}.CheckSByte(L, {i})",
            ValueKind.Char => $"{A}.CheckChar(L, {i})",
            ValueKind.Int64 => $"{A}.CheckInt64(L, {i})",
            ValueKind.UInt64 => $"{A}.CheckUInt64(L, {i})",
            ValueKind.String => $"{A}.CheckString(L, {i}, {nullable})",
            ValueKind.Bytes => $"{A}.CheckBytes(L, {i}, {nullable})",
            ValueKind.ByteBuffer => $"{A}.CheckByteBuffer(L, {i})",
            ValueKind.Enum => $"{A}.CheckEnum<{Inner(v)}>(L, {i})",
            ValueKind.Vector2 => $"{A}.CheckVector2(s, L, {i})",
            ValueKind.Vector3 => $"{A}.CheckVector3(s, L, {i})",
            ValueKind.Vector4 => $"{A}.CheckVector4(s, L, {i})",
            ValueKind.Quaternion => $"{A}.CheckQuaternion(s, L, {i})",
            ValueKind.Color => $"{A}.CheckColor(s, L, {i})",
            ValueKind.Function => $"{A}.CheckFunction(s, L, {i}, {nullable})",
            ValueKind.Table => $"{A}.CheckTable(s, L, {i}, {nullable})",
            ValueKind.Delegate => $"{A}.CheckDelegate<{v.Type}>(s, L, {i}, {nullable}, {makeDelegate})",
            ValueKind.Collection => $"{A}.CheckCollection<{v.Type}>(s, L, {i}, {nullable})",
            ValueKind.Object => $"{A}.CheckObject<{v.Type}>(s, L, {i}, {nullable})",
            ValueKind.Struct => $"{A}.CheckStruct<{v.Type}>(L, {i})",
            ValueKind.Any => $"{A}.ToAny(s, L, {i})",
            _ => "default",
        };
        // The cast gives the conditional its type: the result is assigned to a var, and null and a
        // plain int have no common type for the compiler to infer.
        if (v.IsNullableValue) return $"({A}.IsNil(L, {i}) ? null : ({v.Type}){core})";
        return core;
    }

    /// <summary>The check of a borrowed array argument, which the call gives back with <see cref="GiveBack"/>.</summary>
    public static string CheckBorrowed(ParameterModel p, string i) =>
        $"{A}.CheckBorrowedArray<{p.Element!.Type}>(s, L, {i}, {(p.Value.Nullable ? "true" : "false")})";

    /// <summary>
    /// EmitCall places this after the member call, when the array is no longer needed as an
    /// argument.
    /// </summary>
    public static string GiveBack(string local) => $"{A}.GiveBack({local});";

    /// <summary>The type argument of Nullable for nullable enums, else the type itself.</summary>
    static string Inner(ValueModel v) =>
        v.IsNullableValue && v.Symbol is Microsoft.CodeAnalysis.INamedTypeSymbol n && n.TypeArguments.Length == 1
            ? n.TypeArguments[0].ToDisplayString(Microsoft.CodeAnalysis.SymbolDisplayFormat.FullyQualifiedFormat)
            : v.Type;

    /// <summary>
    /// The or patterns belong together under the one null test, so a nullable integer answers false
    /// and keeps its usual number test. The 64-bit kinds are absent because Test gives them
    /// IsInteger64, and Char is absent too.
    /// </summary>
    public static bool IsInteger(ValueModel v) => !v.IsNullableValue && v.Kind is ValueKind.Int32 or ValueKind.UInt32
        or ValueKind.Int16 or ValueKind.UInt16 or ValueKind.Byte or ValueKind.SByte;

    /// <summary>
    /// Nullable forms count here, unlike in IsInteger, so a float? parameter in the same place also
    /// makes an integer one insist on whole numbers.
    /// </summary>
    public static bool IsFraction(ValueModel v) => v.Kind is ValueKind.Single or ValueKind.Double;

    /// <summary>The test of a script number without a fraction.</summary>
    public static string WholeTest(string i) => $"{A}.IsWholeNumber(L, {i})";

    /// <summary>
    /// Used to choose between overloads, so it yields a condition and converts nothing. The smaller
    /// number kinds share IsNumber, which does not tell byte from double; EmitGroup separates those
    /// with WholeTest and by order.
    /// </summary>
    public static string Test(ValueModel v, string i)
    {
        var core = v.Kind switch
        {
            ValueKind.Boolean => $"{A}.IsBoolean(L, {i})",
            ValueKind.Int64 or ValueKind.UInt64 => $"{A}.IsInteger64(L, {i})",
            ValueKind.Double or ValueKind.Single or ValueKind.Int32 or ValueKind.UInt32 or ValueKind.Int16
                or ValueKind.UInt16 or ValueKind.Byte or ValueKind.SByte or ValueKind.Char => $"{A}.IsNumber(L, {i})",
            ValueKind.String or ValueKind.Bytes => v.Nullable ? $"{A}.IsStringOrNil(L, {i})" : $"{A}.IsString(L, {i})",
            ValueKind.ByteBuffer => $"{A}.IsString(L, {i})",
            ValueKind.Enum => $"{A}.IsEnum(L, {i})",
            ValueKind.Vector2 => $"{A}.IsVector(s, L, {i}, global::Corvane.Lua.Binding.LuaValueKind.Vector2)",
            ValueKind.Vector3 => $"{A}.IsVector(s, L, {i}, global::Corvane.Lua.Binding.LuaValueKind.Vector3)",
            ValueKind.Vector4 => $"{A}.IsVector(s, L, {i}, global::Corvane.Lua.Binding.LuaValueKind.Vector4)",
            ValueKind.Quaternion => $"{A}.IsVector(s, L, {i}, global::Corvane.Lua.Binding.LuaValueKind.Quaternion)",
            ValueKind.Color => $"{A}.IsVector(s, L, {i}, global::Corvane.Lua.Binding.LuaValueKind.Color)",
            ValueKind.Function or ValueKind.Delegate => v.Nullable ? $"{A}.IsFunctionOrNil(L, {i})" : $"{A}.IsFunction(L, {i})",
            ValueKind.Table => v.Nullable ? $"{A}.IsTableOrNil(L, {i})" : $"{A}.IsTable(L, {i})",
            ValueKind.Collection or ValueKind.Object => $"{A}.IsObject<{v.Type}>(L, {i}, {(v.Nullable ? "true" : "false")})",
            ValueKind.Struct => $"{A}.IsObject<{v.Type}>(L, {i}, false)",
            _ => $"{A}.IsAny(L, {i})",
        };
        // Nil has to pass for a nullable value type, matching the nil case in Check; otherwise the
        // overload would be passed over.
        if (v.IsNullableValue) return $"({A}.IsNil(L, {i}) || {core})";
        return core;
    }

    /// <summary>Statements that push <paramref name="e"/> (an expression without side effects).</summary>
    public static string Push(ValueModel v, string e)
    {
        if (v.IsNullableValue)
        {
            // The inner model carries just the kind and the bare type, so the nested Push treats
            // the value as present. For r the text becomes a test of r.HasValue that pushes
            // r.Value, or else nil.
            var inner = new ValueModel { Kind = v.Kind, Type = Inner(v) };
            return $"if ({e}.HasValue) {{ {Push(inner, e + ".Value")} }} else {A}.PushNil(L);";
        }
        // Numbers are widened to double, which holds 32-bit integers exactly, and a char goes over
        // as its code, 'A' as 65. The 64-bit kinds have their own calls, since a double is exact
        // just up to 2^53. Struct and Any take the last arm.
        return v.Kind switch
        {
            ValueKind.Boolean => $"{A}.Push(L, {e});",
            ValueKind.Double or ValueKind.Single or ValueKind.Int32 or ValueKind.UInt32 or ValueKind.Int16
                or ValueKind.UInt16 or ValueKind.Byte or ValueKind.SByte or ValueKind.Char => $"{A}.Push(L, (double){e});",
            ValueKind.Int64 => $"{A}.PushInt64(s, L, {e});",
            ValueKind.UInt64 => $"{A}.PushUInt64(s, L, {e});",
            ValueKind.String => $"{A}.PushString(L, {e});",
            ValueKind.Bytes => $"{A}.PushBytes(L, {e});",
            ValueKind.ByteBuffer => $"{A}.PushByteBuffer(L, {e});",
            ValueKind.Enum => $"{A}.PushEnum<{v.Type}>(L, {e});",
            ValueKind.Vector2 => $"{A}.PushVector2(s, L, {e});",
            ValueKind.Vector3 => $"{A}.PushVector3(s, L, {e});",
            ValueKind.Vector4 => $"{A}.PushVector4(s, L, {e});",
            ValueKind.Quaternion => $"{A}.PushQuaternion(s, L, {e});",
            ValueKind.Color => $"{A}.PushColor(s, L, {e});",
            ValueKind.Function or ValueKind.Table => $"{A}.PushHandle(s, L, {e});",
            ValueKind.Object or ValueKind.Collection or ValueKind.Delegate => $"{A}.PushObject(s, L, {e});",
            _ => $"{A}.PushAny(s, L, {e});",
        };
    }

    /// <summary>The component names of a vector-like kind, in order.</summary>
    public static string[] Components(ValueKind kind) => kind switch
    {
        ValueKind.Vector2 => new[] { "X", "Y" },
        ValueKind.Vector3 => new[] { "X", "Y", "Z" },
        ValueKind.Color => new[] { "R", "G", "B", "A" },
        _ => new[] { "X", "Y", "Z", "W" },
    };

    /// <summary>
    /// Gives four letters whatever the kind; callers cut them to Width, so a Vector2 uses xy. The
    /// order must match Components, which names the same parts on the C# side.
    /// </summary>
    public static string LuaFields(ValueKind kind) => kind == ValueKind.Color ? "rgba" : "xyzw";

    /// <summary>
    /// The name serves both as the key of the class in B and as the expected type in error
    /// messages. The last arm answers Color for whatever is left, so callers ask for vector-like
    /// kinds.
    /// </summary>
    public static string LuaClass(ValueKind kind) => kind switch
    {
        ValueKind.Vector2 => "Vector2",
        ValueKind.Vector3 => "Vector3",
        ValueKind.Vector4 => "Vector4",
        ValueKind.Quaternion => "Quaternion",
        _ => "Color",
    };

    /// <summary>
    /// Names the helper that rebuilds a value from its components, which it receives in the order
    /// PushNumbers wrote them.
    /// </summary>
    public static string LuaMaker(ValueKind kind) => kind switch
    {
        ValueKind.Vector2 => "B.v2",
        ValueKind.Vector3 => "B.v3",
        ValueKind.Vector4 => "B.v4",
        ValueKind.Quaternion => "B.q4",
        _ => "B.rgba",
    };

    /// <summary>
    /// Reads Width slots in a row: a Vector3 with first = 2 becomes a constructor call on slots 2,
    /// 3 and 4. The type's constructor must take its components in that order.
    /// </summary>
    public static string FromNumbers(ValueModel v, int first)
    {
        var parts = new string[v.Width];
        for (var k = 0; k < v.Width; k++) parts[k] = $"{A}.CheckSingle(L, {first + k})";
        return $"new {v.Type}({string.Join(", ", parts)})";
    }

    /// <summary>
    /// Callers add Width to their result count, so the components pushed here must be exactly that
    /// many. The expression is repeated for each component, which is why callers pass the name of a
    /// local.
    /// </summary>
    public static string PushNumbers(ValueModel v, string e)
    {
        var text = "";
        foreach (var c in Components(v.Kind)) text += $"{A}.Push(L, (double){e}.{c}); ";
        return text;
    }
}
