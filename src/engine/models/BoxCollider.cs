using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// A box that rays hit, given by a centre and size in its object's space, so that it moves, turns and scales with the
/// object. It takes part while enabled on an active object.
/// </summary>
[ScriptVisible]
public sealed class BoxCollider : Behaviour
{
    [Saved] Vector3 center;
    [Saved] Vector3 size = Vector3.One;

    [ScriptVisible]
    public Vector3 Center { get => center; set => center = value; }

    [ScriptVisible]
    public Vector3 Size { get => size; set => size = value; }

    /// <summary>The box around the collider in world space.</summary>
    [ScriptVisible]
    public Bounds Bounds => new Bounds(center, size).Transformed(Transform.LocalToWorld);

    /// <summary>The distance along the ray to where it enters the box, when it does within <paramref name="maxDistance"/>.</summary>
    [ScriptVisible]
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        var toLocal = Transform.WorldToLocal;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var min = center - size / 2f;
        var max = center + size / 2f;
        // Slabs in local space: the local parameter t is the world one, as the direction is transformed unnormalised.
        float near = 0f, far = float.PositiveInfinity;
        var axis = -1;
        var sign = 0f;
        for (var i = 0; i < 3; i++)
        {
            float o = origin[i], d = direction[i];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[i] || o > max[i]) return false;
                continue;
            }
            var t0 = (min[i] - o) / d;
            var t1 = (max[i] - o) / d;
            var entering = -1f;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
                entering = 1f;
            }
            if (t0 > near)
            {
                near = t0;
                axis = i;
                sign = entering;
            }
            far = MathF.Min(far, t1);
            if (near > far) return false;
        }
        if (near > maxDistance) return false;
        var localNormal = Vector3.Zero;
        if (axis >= 0) localNormal[axis] = sign;
        var worldNormal = axis >= 0 ? Vector3.Normalize(Vector3.TransformNormal(localNormal, Transform.LocalToWorld)) : -ray.Direction;
        hit = new RaycastHit(this, ray.GetPoint(near), worldNormal, near);
        return true;
    }

    protected override void OnEnable() => Physics.Add(this);

    protected override void OnDisable() => Physics.Remove(this);
}
