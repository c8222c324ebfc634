/*
 * Turns a Roslyn type symbol and its nullable annotation into a ValueModel. Value fills the model
 * and asks Classify for the kind; a Nullable<T> goes through Value again for its T and is then
 * marked as nullable. Classify works from the specific to the general: built-in special types,
 * types that are refused, types known by full name, then the broad shapes, ending in Struct or
 * Object. Known library and engine types are matched by display string, so renaming one means
 * changing its string here.
 */
using Microsoft.CodeAnalysis;

namespace Corvane.Lua.Generator;

/// <summary>Classifies C# types into the ways they cross (<see cref="ValueKind"/>).</summary>
internal static class Types
{
    /// <summary>
    /// Compares full names up the base chain, starting with the type itself. Arrays, pointers and
    /// type parameters are not named types, so they give false at once.
    /// </summary>
    public static bool DerivesEngineObject(ITypeSymbol type)
    {
        for (var t = type as INamedTypeSymbol; t is not null; t = t.BaseType)
            if (t.ToDisplayString() == "Corvane.Engine.EngineObject") return true;
        return false;
    }

    public static ValueModel Value(ITypeSymbol type, NullableAnnotation annotation)
    {
        // Only an explicit NotAnnotated counts as non-null. Code compiled without nullable
        // annotations therefore yields nullable reference types.
        var model = new ValueModel
        {
            Symbol = type,
            Type = type.WithNullableAnnotation(NullableAnnotation.None).ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat),
            Nullable = annotation != NullableAnnotation.NotAnnotated,
        };
        if (type is INamedTypeSymbol { OriginalDefinition.SpecialType: SpecialType.System_Nullable_T } nullable)
        {
            // For int? the recursion gives kind Int32; Type and Symbol are then set back to the
            // nullable form, so readers must unwrap Symbol to reach int.
            var inner = Value(nullable.TypeArguments[0], NullableAnnotation.NotAnnotated);
            inner.IsNullableValue = true;
            inner.Nullable = true;
            inner.Type = model.Type;
            inner.Symbol = type;
            // Structs without a kind of their own cannot cross as nullable. The model returned for
            // them carries only its kind, and its Symbol is null.
            return inner.Kind is ValueKind.Struct or ValueKind.Unsupported ? new ValueModel { Kind = ValueKind.Unsupported } : inner;
        }
        model.Kind = Classify(type);
        // Nullable<T> has already returned above, so a value type here cannot be null, whatever
        // the annotation says.
        if (type.IsValueType) model.Nullable = false;
        model.DerivesEngineObject = DerivesEngineObject(type);
        return model;
    }

    static ValueKind Classify(ITypeSymbol type)
    {
        // Special types come first because the numeric ones are value types and would otherwise
        // end as Struct. Those not listed, such as decimal, go on to the later tests.
        switch (type.SpecialType)
        {
            case SpecialType.System_Boolean: return ValueKind.Boolean;
            case SpecialType.System_Double: return ValueKind.Double;
            case SpecialType.System_Single: return ValueKind.Single;
            case SpecialType.System_Int32: return ValueKind.Int32;
            case SpecialType.System_UInt32: return ValueKind.UInt32;
            case SpecialType.System_Int16: return ValueKind.Int16;
            case SpecialType.System_UInt16: return ValueKind.UInt16;
            case SpecialType.System_Byte: return ValueKind.Byte;
            case SpecialType.System_SByte: return ValueKind.SByte;
            case SpecialType.System_Char: return ValueKind.Char;
            case SpecialType.System_Int64: return ValueKind.Int64;
            case SpecialType.System_UInt64: return ValueKind.UInt64;
            case SpecialType.System_String: return ValueKind.String;
            case SpecialType.System_Object: return ValueKind.Any;
            case SpecialType.System_Void: return ValueKind.Void;
        }
        // Must run before the value-type test at the end, or a ref struct such as Span<T> would
        // pass as Struct.
        if (type is IPointerTypeSymbol or IFunctionPointerTypeSymbol || type.IsRefLikeType) return ValueKind.Unsupported;
        if (type is ITypeParameterSymbol) return ValueKind.Unsupported;
        // A nullable annotation ("LuaFunction?") must not hide the kind: nullability is tracked apart.
        var name = type.WithNullableAnnotation(NullableAnnotation.NotAnnotated).ToDisplayString();
        // These names must be matched before the general shapes: byte[] would otherwise be a
        // Collection and the vectors a Struct.
        switch (name)
        {
            case "byte[]": return ValueKind.Bytes;
            case "Corvane.Lua.LuaByteBuffer": return ValueKind.ByteBuffer;
            case "System.Numerics.Vector2": return ValueKind.Vector2;
            case "System.Numerics.Vector3": return ValueKind.Vector3;
            case "System.Numerics.Vector4": return ValueKind.Vector4;
            case "System.Numerics.Quaternion": return ValueKind.Quaternion;
            case "Corvane.Engine.Color": return ValueKind.Color;
            case "Corvane.Lua.LuaFunction": return ValueKind.Function;
            case "Corvane.Lua.LuaTable": return ValueKind.Table;
        }
        if (type.TypeKind == TypeKind.Enum) return ValueKind.Enum;
        if (type.TypeKind == TypeKind.Delegate) return ValueKind.Delegate;
        // Rank counts dimensions, not nesting: int[,] is refused, while int[][] has rank 1 and is
        // a collection of int[].
        if (type is IArrayTypeSymbol array) return array.Rank == 1 ? ValueKind.Collection : ValueKind.Unsupported;
        if (type is INamedTypeSymbol { IsGenericType: true } generic)
        {
            // Compares the open definition, so List<int> matches "List<T>". Only these exact types
            // match; a class derived from List<T> is classified as Object.
            switch (generic.OriginalDefinition.ToDisplayString())
            {
                case "System.Collections.Generic.List<T>":
                case "System.Collections.Generic.IList<T>":
                case "System.Collections.Generic.IReadOnlyList<T>":
                case "System.Collections.Generic.ICollection<T>":
                case "System.Collections.Generic.IEnumerable<T>":
                case "System.Collections.Generic.Dictionary<TKey, TValue>":
                case "System.Collections.Generic.IDictionary<TKey, TValue>":
                case "System.Collections.Generic.IReadOnlyDictionary<TKey, TValue>":
                    return ValueKind.Collection;
            }
        }
        if (type.IsValueType) return ValueKind.Struct;
        return ValueKind.Object;
    }
}
