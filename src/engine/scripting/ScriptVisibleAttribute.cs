namespace Corvane.Engine;

/// <summary>
/// Marks a type, or a member of a marked type, as seen by scripts. The binding's generator reads it at build time;
/// the engine itself never looks at it, so it does not depend on any scripting language.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Enum | AttributeTargets.Interface
    | AttributeTargets.Method | AttributeTargets.Property | AttributeTargets.Field | AttributeTargets.Constructor
    | AttributeTargets.Event, Inherited = false)]
public sealed class ScriptVisibleAttribute : Attribute
{
    /// <summary>The name scripts use, when it differs from the member's own.</summary>
    public string? Name { get; init; }
}
