using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// A shape that rays hit, given in its object's space so that it moves, turns and scales with the object. It takes
/// part while enabled on an active object; the kinds differ only in how a ray meets them.
/// </summary>
[ScriptVisible]
public abstract class Collider : Behaviour
{
    /// <summary>Where the ray first meets the shape within <paramref name="maxDistance"/>, if it does.</summary>
    [ScriptVisible]
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        var toLocal = Transform.WorldToLocal;
        // The direction is carried over unnormalised, so that a distance along the local ray is the world one.
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        if (!HitLocal(origin, direction, out var distance, out var localNormal) || distance > maxDistance) return false;
        var normal = Vector3.TransformNormal(localNormal, Transform.LocalToWorld);
        normal = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : -ray.Direction;
        hit = new RaycastHit(this, ray.GetPoint(distance), normal, distance);
        return true;
    }

    /// <summary>The nearest distance t ≥ 0 at which origin + t × direction meets the shape, in the object's space.</summary>
    private protected abstract bool HitLocal(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal);

    protected override void OnEnable() => Physics.Add(this);

    protected override void OnDisable() => Physics.Remove(this);
}
