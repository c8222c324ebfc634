namespace Corvane.Lua.Binding;

/// <summary>
/// Put on the assembly that composes the bindings: the generator then also writes wrappers for the
/// <c>[ScriptVisible]</c> types of the referenced assembly that holds <see cref="Marker"/>, so that an assembly which
/// must not know the binding (the engine) is exposed exactly like the composing assembly's own types.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class ExposeAssemblyAttribute(Type marker) : Attribute
{
    public Type Marker { get; } = marker;
}
