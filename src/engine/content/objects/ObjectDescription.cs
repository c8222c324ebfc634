using System.Numerics;
using System.Text.Json;

namespace Corvane.Engine;

/// <summary>
/// One object of a template or scene as its JSON gives it, with component types already found by name. Field values
/// stay JSON until the objects are built, because references can only be resolved then.
/// </summary>
internal sealed class ObjectDescription
{
    public required string Name { get; init; }
    public required string Place { get; init; }
    public string Tag { get; init; } = "Untagged";
    public int Layer { get; init; }
    public bool Active { get; init; } = true;
    /// <summary>The local position; for a <see cref="RectTransform"/> x and y are its anchored position.</summary>
    public Vector3 Position { get; init; }
    public Quaternion Rotation { get; init; } = Quaternion.Identity;
    public Vector3 Scale { get; init; } = Vector3.One;
    public Type TransformType { get; init; } = typeof(Transform);

    /// <summary>The transform's own saved fields, for transforms of other kinds.</summary>
    public JsonReading? TransformFields { get; init; }

    public List<ComponentDescription> Components { get; } = new();
    public List<ObjectDescription> Children { get; } = new();

    /// <summary>This object and every one below it, parents first.</summary>
    public IEnumerable<ObjectDescription> All => Children.SelectMany(child => child.All).Prepend(this);
}

/// <summary>A component of a described object: its type and the JSON object of its saved fields.</summary>
internal sealed record ComponentDescription(Type Type, JsonReading? Fields, string Place);
