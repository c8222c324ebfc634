using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// A flat box in its object's x-y plane, given by an offset and a size in the object's space. It stands for the
/// object's extent where something asks whether the object is in view; it takes no part in ray queries.
/// </summary>
[ScriptVisible]
public sealed class BoxCollider2D : Behaviour
{
    [Saved] Vector2 offset;
    [Saved] Vector2 size = Vector2.One;

    [ScriptVisible]
    public Vector2 Offset { get => offset; set => offset = value; }

    [ScriptVisible]
    public Vector2 Size { get => size; set => size = value; }

    /// <summary>The box around the collider in world space; flat along z when the object is not turned.</summary>
    [ScriptVisible]
    public Bounds Bounds => new Bounds(new Vector3(offset, 0f), new Vector3(size, 0f)).Transformed(Transform.LocalToWorld);
}
