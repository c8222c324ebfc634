using System.Numerics;

namespace Corvane.Engine;

/// <summary>Where a ray met a collider: the point, the surface's outward normal and the distance along the ray.</summary>
[ScriptVisible]
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    [ScriptVisible]
    public Transform Transform => Collider.Transform;

    [ScriptVisible]
    public SceneObject SceneObject => Collider.SceneObject;
}
