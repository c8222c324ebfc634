using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// A box that rays hit, given by a centre and size in its object's space, so that it moves, turns and scales with the
/// object. It takes part while enabled on an active object.
/// </summary>
[ScriptVisible]
public sealed class BoxCollider : Collider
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

    private protected override bool HitLocal(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var min = center - size / 2f;
        var max = center + size / 2f;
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
        distance = near;
        if (axis >= 0) normal[axis] = sign;
        return true;
    }
}
