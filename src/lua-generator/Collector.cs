/*
 * Walks the symbols of a compilation and builds the models that describe its script-facing
 * surface. Collect gathers the visible types, records them all in the exposed set, and only then
 * has Model describe each one. Model sorts members into method groups, properties and events, with
 * Callable judging signatures and Types.Value judging single types. Delegates and Diagnostics fill
 * up as a side effect of modelling, so they are complete only after Collect returns.
 */
using System.Collections.Generic;
using System.Linq;
using Microsoft.CodeAnalysis;

namespace Corvane.Lua.Generator;

/// <summary>
/// Reads the exposed types of a compilation: those of its own source with [ScriptVisible], and those of each
/// assembly named by an [assembly: ExposeAssembly(typeof(X))]. Only members marked [ScriptVisible] are exposed.
/// </summary>
internal sealed class Collector
{
    public const string VisibleAttribute = "Corvane.Engine.ScriptVisibleAttribute";
    const string BorrowedAttribute = "Corvane.Engine.ScriptBorrowedAttribute";
    const string ExposeAttribute = "Corvane.Lua.Binding.ExposeAssemblyAttribute";

    readonly Compilation compilation;
    /// <summary>
    /// Complete before the first Model call, since both the exposed base and the lent members are
    /// worked out from it.
    /// </summary>
    readonly HashSet<INamedTypeSymbol> exposed = new(SymbolEqualityComparer.Default);
    /// <summary>
    /// One entry for each delegate type met in an accepted value, keyed by its type name however
    /// many members use it.
    /// </summary>
    public readonly Dictionary<string, ValueModel> Delegates = new();
    public readonly List<Diagnostic> Diagnostics = new();

    static readonly DiagnosticDescriptor cannotCross = new("CVL001", "A script-visible member cannot be exposed",
        "'{0}' is marked [ScriptVisible], but {1}", "Corvane.Lua", DiagnosticSeverity.Error, true);

    /// <summary>
    /// Records an error and lets the walk go on, so that one run reports every refused member it
    /// meets.
    /// </summary>
    void Refuse(ISymbol member, string reason) =>
        Diagnostics.Add(Diagnostic.Create(cannotCross, member.Locations.FirstOrDefault(), member.ToDisplayString(), reason));

    public Collector(Compilation compilation) => this.compilation = compilation;

    public List<TypeModel> Collect()
    {
        var types = new List<INamedTypeSymbol>();
        AddTypes(compilation.Assembly.GlobalNamespace, types);
        foreach (var attribute in compilation.Assembly.GetAttributes())
        {
            if (attribute.AttributeClass?.ToDisplayString() != ExposeAttribute) continue;
            // The marker type only points at its assembly; it need not be script-visible itself.
            if (attribute.ConstructorArguments.Length == 1 && attribute.ConstructorArguments[0].Value is INamedTypeSymbol marker)
                AddTypes(marker.ContainingAssembly.GlobalNamespace, types);
        }
        // A separate pass, because a derived type may stand before its base in the list, and
        // modelling it too early would miss that base.
        foreach (var t in types) exposed.Add(t);
        // ToList runs Model now; a lazy sequence would leave Delegates and Diagnostics empty when
        // Collect returns.
        return types.Select(Model).ToList();
    }

    void AddTypes(INamespaceSymbol ns, List<INamedTypeSymbol> into)
    {
        foreach (var member in ns.GetMembers())
        {
            if (member is INamespaceSymbol child) AddTypes(child, into);
            else if (member is INamedTypeSymbol type) AddType(type, into);
        }
    }

    void AddType(INamedTypeSymbol type, List<INamedTypeSymbol> into)
    {
        // A generic or inaccessible type is left out without a diagnostic, yet its nested types
        // are still visited and judged by themselves.
        if (IsVisible(type) && !type.IsGenericType && compilation.IsSymbolAccessibleWithin(type, compilation.Assembly))
            into.Add(type);
        foreach (var nested in type.GetTypeMembers()) AddType(nested, into);
    }

    static AttributeData? VisibleOf(ISymbol symbol) =>
        symbol.GetAttributes().FirstOrDefault(a => a.AttributeClass?.ToDisplayString() == VisibleAttribute);

    static bool IsVisible(ISymbol symbol) => VisibleOf(symbol) is not null;

    /// <summary>
    /// A non-empty Name on the attribute wins; otherwise a constructor is called "New" and any
    /// other symbol keeps its C# name.
    /// </summary>
    static string ScriptName(ISymbol symbol)
    {
        var attribute = VisibleOf(symbol);
        foreach (var named in attribute?.NamedArguments ?? Enumerable.Empty<KeyValuePair<string, TypedConstant>>())
            if (named.Key == "Name" && named.Value.Value is string name && name.Length > 0) return name;
        return symbol is IMethodSymbol { MethodKind: MethodKind.Constructor } ? "New" : symbol.Name;
    }

    bool Accessible(ISymbol symbol) => compilation.IsSymbolAccessibleWithin(symbol, compilation.Assembly);

    TypeModel Model(INamedTypeSymbol type)
    {
        var model = new TypeModel
        {
            Symbol = type,
            FullType = type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat),
            ScriptName = ScriptName(type),
            Namespace = type.ContainingNamespace.IsGlobalNamespace ? null : type.ContainingNamespace.ToDisplayString(),
            IsEnum = type.TypeKind == TypeKind.Enum,
            IsValueType = type.IsValueType,
            IsStaticClass = type.IsStatic,
            DerivesEngineObject = Types.DerivesEngineObject(type),
        };
        // The nearest exposed ancestor counts, not the direct base: for C : B : A with only C and
        // A exposed, C records A.
        for (var b = type.BaseType; b is not null; b = b.BaseType)
        {
            if (exposed.Contains(b))
            {
                model.ExposedBase = b.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);
                break;
            }
        }
        if (model.IsEnum)
        {
            // Enum values need no attribute of their own. Each constant is kept as invariant text,
            // which holds any underlying type, from -1 up to the largest ulong.
            foreach (var field in type.GetMembers().OfType<IFieldSymbol>())
                if (field.HasConstantValue)
                    model.EnumValues.Add((field.Name, System.Convert.ToString(field.ConstantValue, System.Globalization.CultureInfo.InvariantCulture) ?? "0"));
            return model;
        }

        // Keyed by script name, so overloads share a group, as do methods of different C# names
        // that are given the same Name. The model lists groups in the order they first appear.
        var groups = new Dictionary<string, MethodGroup>();
        foreach (var member in OwnAndLentMembers(type))
        {
            // An unmarked member is passed over in silence; one that is marked but cannot be
            // exposed is refused with an error.
            if (!IsVisible(member)) continue;
            if (!Accessible(member))
            {
                Refuse(member, "it is not accessible from the assembly that composes the bindings");
                continue;
            }
            switch (member)
            {
                // Accessors and operators are method symbols too, but have other kinds and match
                // no case.
                case IMethodSymbol method when method.MethodKind is MethodKind.Ordinary or MethodKind.Constructor:
                    if (method.IsGenericMethod)
                    {
                        Refuse(method, "generic methods cannot be called from scripts");
                        continue;
                    }
                    // An abstract class cannot be constructed, so its marked constructors are
                    // skipped without an error.
                    if (method.MethodKind == MethodKind.Constructor && type.IsAbstract) continue;
                    var callable = Callable(method);
                    if (callable is null)
                    {
                        Refuse(method, "a parameter or the result has a type that cannot cross to scripts");
                        continue;
                    }
                    var name = ScriptName(method);
                    if (!groups.TryGetValue(name, out var group))
                    {
                        group = new MethodGroup { ScriptName = name };
                        groups[name] = group;
                        model.Methods.Add(group);
                    }
                    group.Overloads.Add(callable);
                    break;
                case IPropertySymbol property when !property.IsIndexer:
                    var value = Types.Value(property.Type, property.NullableAnnotation);
                    if (value.Kind == ValueKind.Unsupported)
                    {
                        Refuse(property, "its type cannot cross to scripts");
                        continue;
                    }
                    Note(value);
                    // Each accessor is checked by itself: a property with a private or init-only
                    // setter can be read by scripts but not set.
                    model.Properties.Add(new PropertyModel
                    {
                        ScriptName = ScriptName(property),
                        CSharpName = property.Name,
                        IsStatic = property.IsStatic,
                        CanGet = property.GetMethod is not null && Accessible(property.GetMethod),
                        CanSet = property.SetMethod is not null && !property.SetMethod.IsInitOnly && Accessible(property.SetMethod),
                        Value = value,
                    });
                    break;
                case IFieldSymbol field:
                    var fieldValue = Types.Value(field.Type, field.NullableAnnotation);
                    if (fieldValue.Kind == ValueKind.Unsupported)
                    {
                        Refuse(field, "its type cannot cross to scripts");
                        continue;
                    }
                    Note(fieldValue);
                    // Fields are modelled as properties. A constant counts as static, and neither
                    // it nor a readonly field can be set.
                    model.Properties.Add(new PropertyModel
                    {
                        ScriptName = ScriptName(field),
                        CSharpName = field.Name,
                        IsStatic = field.IsStatic || field.IsConst,
                        CanGet = true,
                        CanSet = !field.IsReadOnly && !field.IsConst,
                        Value = fieldValue,
                    });
                    break;
                case IEventSymbol e:
                    var handler = Types.Value(e.Type, NullableAnnotation.None);
                    if (handler.Kind != ValueKind.Delegate)
                    {
                        Refuse(e, "its handler type is not a delegate");
                        continue;
                    }
                    Note(handler);
                    model.Events.Add(new EventModel { ScriptName = ScriptName(e), CSharpName = e.Name, IsStatic = e.IsStatic, Delegate = handler });
                    break;
            }
        }
        return model;
    }

    /// <summary>
    /// The type's own members, then those of the bases between it and its nearest exposed base: a base that scripts
    /// do not see lends its members to each exposed type that derives from it, so that two classes can share
    /// script-facing members without a type of their own on the surface. A member the type declares hides a lent
    /// one of its name; constructors are never lent, and a generic base, which is never exposed, lends nothing.
    /// </summary>
    IEnumerable<ISymbol> OwnAndLentMembers(INamedTypeSymbol type)
    {
        // Names seen so far, taken from unmarked members too, so a member that scripts do not see
        // still hides a lent one.
        var hidden = new HashSet<string>();
        foreach (var member in type.GetMembers())
        {
            hidden.Add(member.Name);
            yield return member;
        }
        // Stops at the nearest exposed base, which is modelled as a type of its own; going past it
        // would repeat its members here.
        for (var b = type.BaseType; b is not null && !exposed.Contains(b) && !b.IsGenericType; b = b.BaseType)
        {
            var members = b.GetMembers();
            foreach (var member in members)
                if (member is not IMethodSymbol { MethodKind: MethodKind.Constructor or MethodKind.StaticConstructor } && !hidden.Contains(member.Name))
                    yield return member;
            // Added only after the whole base has been passed on. Adding names inside the loop
            // above would let the first overload hide the others of the same base.
            foreach (var member in members) hidden.Add(member.Name);
        }
    }

    /// <summary>
    /// Describes a method or constructor for binding, or answers null when its result or one of its
    /// parameters cannot cross; Model then reports the refusal.
    /// </summary>
    CallableModel? Callable(IMethodSymbol method)
    {
        var callable = new CallableModel
        {
            CSharpName = method.Name,
            IsStatic = method.IsStatic || method.MethodKind == MethodKind.Constructor,
            IsConstructor = method.MethodKind == MethodKind.Constructor,
        };
        if (callable.IsConstructor)
        {
            // A constructor is modelled as a static call whose result is the type itself, never
            // null.
            callable.Return = Types.Value(method.ContainingType, NullableAnnotation.NotAnnotated);
        }
        else
        {
            callable.Return = method.ReturnsVoid ? new ValueModel { Kind = ValueKind.Void } : Types.Value(method.ReturnType, method.ReturnNullableAnnotation);
            // A result returned by reference is refused even when its type could cross by value.
            if (method.ReturnsByRef || method.ReturnsByRefReadonly) return null;
        }
        if (callable.Return.Kind == ValueKind.Unsupported) return null;
        Note(callable.Return);
        foreach (var p in method.Parameters)
        {
            var parameter = new ParameterModel
            {
                Name = p.Name,
                Symbol = p,
                RefKind = p.RefKind,
                IsParams = p.IsParams,
                IsOptional = p.HasExplicitDefaultValue,
                Value = Types.Value(p.Type, p.NullableAnnotation),
            };
            // For a params parameter the element type decides, since the arguments are given one
            // by one. A params collection that is not an array is refused.
            if (p.IsParams)
            {
                if (p.Type is not IArrayTypeSymbol array) return null;
                parameter.Element = Types.Value(array.ElementType, array.ElementNullableAnnotation);
                if (parameter.Element.Kind == ValueKind.Unsupported) return null;
            }
            else if (parameter.Value.Kind == ValueKind.Unsupported)
            {
                return null;
            }
            else if (p.Type is IArrayTypeSymbol { Rank: 1 } borrowed && p.RefKind is RefKind.None or RefKind.In
                && p.GetAttributes().Any(a => a.AttributeClass?.ToDisplayString() == BorrowedAttribute))
            {
                // Borrowing applies to a one-dimensional array passed by value or as "in", and
                // only if its elements can cross. Otherwise the parameter stays an ordinary one,
                // as its own type has already passed.
                parameter.Element = Types.Value(borrowed.ElementType, borrowed.ElementNullableAnnotation);
                parameter.IsBorrowed = parameter.Element.Kind != ValueKind.Unsupported;
            }
            // C# accepts an argument for an "in" parameter without a modifier, so it is treated as
            // passed by value; ref and out keep their kind.
            if (p.RefKind == RefKind.In) parameter.RefKind = RefKind.None;
            Note(parameter.Value);
            callable.Parameters.Add(parameter);
        }
        return callable;
    }

    void Note(ValueModel value)
    {
        // Values of other kinds are ignored, so callers can pass any value without checking it;
        // the first model of a delegate type is the one kept.
        if (value.Kind == ValueKind.Delegate && !Delegates.ContainsKey(value.Type)) Delegates[value.Type] = value;
    }
}
