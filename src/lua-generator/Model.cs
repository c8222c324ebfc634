using System.Collections.Generic;
using Microsoft.CodeAnalysis;

namespace Corvane.Lua.Generator;

/// <summary>One parameter or result as the emitter needs it.</summary>
internal sealed class ValueModel
{
    public ValueKind Kind;
    /// <summary>Fully qualified C# type (without nullable annotation for reference types).</summary>
    public string Type = "";
    /// <summary>For Nullable&lt;T&gt; of a value kind: the fully qualified T.</summary>
    public bool IsNullableValue;
    public bool Nullable;
    public bool DerivesEngineObject;
    public ITypeSymbol? Symbol;

    public int Width => Kind switch
    {
        ValueKind.Vector2 => 2,
        ValueKind.Vector3 => 3,
        ValueKind.Vector4 or ValueKind.Quaternion or ValueKind.Color => 4,
        _ => 1,
    };

    public bool IsVectorLike => !IsNullableValue && Kind is ValueKind.Vector2 or ValueKind.Vector3 or ValueKind.Vector4
        or ValueKind.Quaternion or ValueKind.Color;
}

internal sealed class ParameterModel
{
    public string Name = "";
    public IParameterSymbol Symbol = null!;
    public ValueModel Value = new();
    public RefKind RefKind;
    public bool IsParams;
    public bool IsOptional;
    /// <summary>For params and borrowed arrays: the element type.</summary>
    public ValueModel? Element;
    /// <summary>An array the member reads only during the call: a table argument is copied into a kept array.</summary>
    public bool IsBorrowed;
}

internal sealed class CallableModel
{
    public string CSharpName = "";
    public bool IsStatic;
    public bool IsConstructor;
    public List<ParameterModel> Parameters = new();
    public ValueModel Return = new() { Kind = ValueKind.Void };

    public int Results
    {
        get
        {
            var n = Return.Kind == ValueKind.Void ? 0 : 1;
            foreach (var p in Parameters) if (p.RefKind is RefKind.Out or RefKind.Ref) n++;
            return n;
        }
    }
}

internal sealed class MethodGroup
{
    public string ScriptName = "";
    public List<CallableModel> Overloads = new();
}

internal sealed class PropertyModel
{
    public string ScriptName = "";
    public string CSharpName = "";
    public bool IsStatic;
    public bool CanGet;
    public bool CanSet;
    public ValueModel Value = new();
}

internal sealed class EventModel
{
    public string ScriptName = "";
    public string CSharpName = "";
    public bool IsStatic;
    public ValueModel Delegate = new();
}

internal sealed class TypeModel
{
    public INamedTypeSymbol Symbol = null!;
    public string FullType = "";
    public string ScriptName = "";
    public string? Namespace;
    public string? ExposedBase;
    public bool IsEnum;
    public bool IsValueType;
    public bool IsStaticClass;
    public bool DerivesEngineObject;
    public List<(string Name, string Value)> EnumValues = new();
    public List<MethodGroup> Methods = new();
    public List<PropertyModel> Properties = new();
    public List<EventModel> Events = new();
}
