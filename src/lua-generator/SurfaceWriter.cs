/*
 * Renders a list of TypeModel as sorted text lines. Write passes each model to AddType, which
 * emits the type's own line, then lines for its enum values, overloads, properties and events.
 * Value types are worded by Name, which picks a script word by ValueKind and leaves delegates,
 * collections and other types to helpers; for nested types these call Types.Value and come back to
 * Name. The exposed map, filled in the constructor, lets base types and references print under
 * their script names. Literal stands apart and escapes text for embedding in C# source.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;

namespace Corvane.Lua.Generator;

/// <summary>
/// Writes the script surface of a catalog as text: one line per exposed type and per member (one per overload),
/// naming it as scripts do, with its kind and its parameters and results in script terms. The lines are sorted, so
/// that additions made apart from one another land apart in the committed file and rarely conflict.
/// </summary>
internal sealed class SurfaceWriter
{
    /// <summary>
    /// Keyed with Roslyn's symbol comparer, because two symbol objects can stand for the same type
    /// and plain reference equality would miss the match.
    /// </summary>
    readonly Dictionary<ISymbol, TypeModel> exposed = new(SymbolEqualityComparer.Default);
    readonly List<TypeModel> types;

    public SurfaceWriter(List<TypeModel> types)
    {
        this.types = types;
        // The indexer lets a repeated symbol replace the earlier entry, where Add would throw.
        foreach (var type in types) exposed[type.Symbol] = type;
    }

    public string Write()
    {
        var lines = new List<string>();
        foreach (var type in types) AddType(type, lines);
        // Ordinal order and the fixed '\n' keep the output the same under any culture or platform.
        // A type's line also sorts ahead of its members' lines, since the space after its name is
        // lower than '.'.
        lines.Sort(System.StringComparer.Ordinal);
        var sb = new StringBuilder();
        foreach (var line in lines) sb.Append(line).Append('\n');
        return sb.ToString();
    }

    static string FullName(TypeModel type) => type.Namespace is null ? type.ScriptName : type.Namespace + "." + type.ScriptName;

    void AddType(TypeModel type, List<string> lines)
    {
        var name = FullName(type);
        // The order of tests matters: an enum is a value type too, so asking for "struct" first
        // would mislabel it.
        var kind = type.IsEnum ? "enum"
            : type.Symbol.TypeKind == TypeKind.Interface ? "interface"
            : type.IsValueType ? "struct"
            : type.IsStaticClass ? "static class"
            : "class";
        var baseType = BaseOf(type);
        lines.Add($"{name}  {kind}{(baseType is null ? "" : " : " + FullName(baseType))}");
        foreach (var (value, number) in type.EnumValues) lines.Add($"{name}.{value}  value  {number}");
        foreach (var group in type.Methods)
            foreach (var callable in group.Overloads)
                lines.Add($"{name}.{group.ScriptName}  {MethodKind(callable)}  {Signature(callable)}");
        foreach (var p in type.Properties)
        {
            var access = p.CanGet && p.CanSet ? "get set" : p.CanGet ? "get" : "set";
            lines.Add($"{name}.{p.ScriptName}  {(p.IsStatic ? "static property" : "property")}  {Name(p.Value)}  {access}");
        }
        foreach (var e in type.Events)
            lines.Add($"{name}.{e.ScriptName}  {(e.IsStatic ? "static event" : "event")}  {FunctionName((INamedTypeSymbol)e.Delegate.Symbol!)}");
    }

    TypeModel? BaseOf(TypeModel type)
    {
        // Climbs past bases that are not exposed. With C : B : A and only A exposed, C's line ends
        // in " : A". An interface has no BaseType, so it prints no base.
        for (var b = type.Symbol.BaseType; b is not null; b = b.BaseType)
            if (exposed.TryGetValue(b, out var model)) return model;
        return null;
    }

    static string MethodKind(CallableModel callable) =>
        callable.IsConstructor ? "constructor" : callable.IsStatic ? "static method" : "method";

    /// <summary>The arguments a script passes, then the results it gets back: the return value, then out and ref values.</summary>
    string Signature(CallableModel callable)
    {
        // For bool TryGet(int id, out float size) this gives "(int id) -> boolean, float": an out
        // parameter is only a result, while a ref parameter appears on both sides.
        var inputs = new List<string>();
        var results = new List<string>();
        if (callable.Return.Kind != ValueKind.Void) results.Add(Name(callable.Return));
        foreach (var p in callable.Parameters)
        {
            if (p.RefKind is RefKind.Out or RefKind.Ref) results.Add(Name(p.Value));
            if (p.RefKind == RefKind.Out) continue;
            // A params parameter is shown by its element type, as "int... ids", so Element must be
            // set whenever IsParams is.
            var text = p.IsParams ? Name(p.Element!) + "... " + p.Name : Name(p.Value) + " " + p.Name;
            if (p.RefKind == RefKind.Ref) text = "ref " + text;
            if (p.IsOptional) text += " = " + DefaultOf(p.Symbol);
            inputs.Add(text);
        }
        var signature = "(" + string.Join(", ", inputs) + ")";
        return results.Count == 0 ? signature : signature + " -> " + string.Join(", ", results);
    }

    /// <summary>A value's type as scripts meet it; "?" where nil is taken or may come back.</summary>
    string Name(ValueModel value)
    {
        // For a Nullable<T>, Types.Value stores the kind of T but the symbol of Nullable<T>.
        // Unwrapping it here lets an enum such as Mode? be looked up as Mode; the "?" is added at
        // the end.
        var symbol = value.IsNullableValue ? ((INamedTypeSymbol)value.Symbol!).TypeArguments[0] : value.Symbol!;
        var core = value.Kind switch
        {
            ValueKind.Boolean => "boolean",
            ValueKind.Double => "number",
            ValueKind.Single => "float",
            ValueKind.Int32 => "int",
            ValueKind.UInt32 => "uint",
            ValueKind.Int16 => "short",
            ValueKind.UInt16 => "ushort",
            ValueKind.Byte => "byte",
            ValueKind.SByte => "sbyte",
            ValueKind.Char => "char",
            ValueKind.Int64 => "long",
            ValueKind.UInt64 => "ulong",
            ValueKind.String => "string",
            ValueKind.Bytes or ValueKind.ByteBuffer => "bytes",
            ValueKind.Vector2 => "Vector2",
            ValueKind.Vector3 => "Vector3",
            ValueKind.Vector4 => "Vector4",
            ValueKind.Quaternion => "Quaternion",
            ValueKind.Color => "Color",
            ValueKind.Function => "function",
            ValueKind.Table => "table",
            ValueKind.Delegate => FunctionName((INamedTypeSymbol)symbol),
            ValueKind.Collection => CollectionName(symbol),
            ValueKind.Any => "any",
            _ => TypeName(symbol),
        };
        // "any" already includes nil, so it takes no "?".
        return value.Nullable && value.Kind != ValueKind.Any ? core + "?" : core;
    }

    /// <summary>
    /// Looks up the original definition, so a constructed generic finds the model of its open type.
    /// For a type that is not exposed the annotation is stripped first, or its own "?" would double
    /// the one that Name appends.
    /// </summary>
    string TypeName(ITypeSymbol symbol) =>
        exposed.TryGetValue(symbol.OriginalDefinition, out var model) ? FullName(model)
            : symbol.WithNullableAnnotation(NullableAnnotation.None).ToDisplayString();

    /// <summary>
    /// Reads the signature from the delegate's Invoke method, where type arguments are already
    /// filled in: Func&lt;int, bool&gt; becomes "function(int) -&gt; boolean". A parameter that is
    /// itself a delegate or a collection is expanded in the same way through Name.
    /// </summary>
    string FunctionName(INamedTypeSymbol type)
    {
        var invoke = type.DelegateInvokeMethod!;
        var parameters = invoke.Parameters.Select(p => Name(Types.Value(p.Type, p.NullableAnnotation)));
        var text = "function(" + string.Join(", ", parameters) + ")";
        return invoke.ReturnsVoid ? text : text + " -> " + Name(Types.Value(invoke.ReturnType, invoke.ReturnNullableAnnotation));
    }

    string CollectionName(ITypeSymbol symbol)
    {
        // An array symbol is not a named type, so it must be handled before the cast below. Nested
        // arrays recurse: int[][] gives "int[][]", but byte[][] gives "bytes[]", as byte[] has a
        // kind of its own.
        if (symbol is IArrayTypeSymbol array) return Name(Types.Value(array.ElementType, array.ElementNullableAnnotation)) + "[]";
        var generic = (INamedTypeSymbol)symbol;
        var arguments = generic.TypeArguments.Select((t, i) => Name(Types.Value(t, generic.TypeArgumentNullableAnnotations[i])));
        return generic.Name + "<" + string.Join(", ", arguments) + ">";
    }

    /// <summary>The value a left-out argument takes; an enum's by its member's name.</summary>
    static string DefaultOf(IParameterSymbol parameter)
    {
        // Roslyn throws here if the parameter has no explicit default, so Signature asks only for
        // parameters marked optional.
        var value = parameter.ExplicitDefaultValue;
        if (value is null) return "nil";
        var type = parameter.Type is INamedTypeSymbol { OriginalDefinition.SpecialType: SpecialType.System_Nullable_T } nullable
            ? nullable.TypeArguments[0]
            : parameter.Type;
        // An enum default arrives as its underlying number. The first member with an equal
        // constant gives the name; a combination of flags such as 3 that has no member of its own
        // falls through and prints as "3".
        if (type.TypeKind == TypeKind.Enum)
        {
            var member = type.GetMembers().OfType<IFieldSymbol>().FirstOrDefault(f => f.HasConstantValue && Equals(f.ConstantValue, value));
            if (member is not null) return member.Name;
        }
        // Booleans are spelled by hand because .NET would print "True". Numbers use the invariant
        // culture, so 0.5 never becomes "0,5".
        return value switch
        {
            bool b => b ? "true" : "false",
            string s => Quote(s),
            char c => Quote(c.ToString()),
            System.IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString(),
        };
    }

    static string Quote(string text)
    {
        var sb = new StringBuilder("\"");
        foreach (var ch in text)
        {
            if (ch is '"' or '\\') sb.Append('\\').Append(ch);
            else if (char.IsControl(ch)) sb.Append("\\u").Append(((int)ch).ToString("x4", CultureInfo.InvariantCulture));
            else sb.Append(ch);
        }
        return sb.Append('"').ToString();
    }

    /// <summary>The text as the body of a C# UTF-8 string literal.</summary>
    public static string Literal(string text)
    {
        var sb = new StringBuilder();
        foreach (var ch in text)
        {
            switch (ch)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                default: sb.Append(ch); break;
            }
        }
        return sb.ToString();
    }
}
