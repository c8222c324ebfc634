using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// A capsule that rays hit: a cylinder of <c>Radius</c> along one axis of its object (0 x, 1 y, 2 z) capped by two
/// half spheres, <c>Height</c> long from end to end, around <c>Center</c>.
/// </summary>
[ScriptVisible]
public sealed class CapsuleCollider : Collider
{
    [Saved] Vector3 center;
    [Saved] float radius = 0.5f;
    [Saved] float height = 2f;
    [Saved] int direction = 1;

    [ScriptVisible]
    public Vector3 Center { get => center; set => center = value; }

    [ScriptVisible]
    public float Radius { get => radius; set => radius = Math.Max(0f, value); }

    [ScriptVisible]
    public float Height { get => height; set => height = Math.Max(0f, value); }

    /// <summary>The axis the capsule stands along: 0 x, 1 y, 2 z.</summary>
    [ScriptVisible]
    public int Direction { get => direction; set => direction = Math.Clamp(value, 0, 2); }

    private protected override bool HitLocal(Vector3 origin, Vector3 ray, out float distance, out Vector3 normal)
    {
        var axis = Vector3.Zero;
        axis[direction] = 1f;
        var half = MathF.Max(0f, height / 2f - radius);
        var a = center - axis * half;
        var b = center + axis * half;
        distance = float.PositiveInfinity;
        normal = Vector3.Zero;
        // The side of the cylinder: solve |(o + t d - a) with its axial part removed| = r.
        var offset = origin - a;
        var dPerp = ray - axis * Vector3.Dot(ray, axis);
        var oPerp = offset - axis * Vector3.Dot(offset, axis);
        var qa = dPerp.LengthSquared();
        if (qa > 1e-12f)
        {
            var qb = 2f * Vector3.Dot(dPerp, oPerp);
            var qc = oPerp.LengthSquared() - radius * radius;
            var root = qb * qb - 4f * qa * qc;
            if (root >= 0)
            {
                var t = (-qb - MathF.Sqrt(root)) / (2f * qa);
                if (t < 0 && qc <= 0) t = 0;
                var along = Vector3.Dot(offset + ray * t, axis);
                if (t >= 0 && along >= 0 && along <= 2 * half)
                {
                    distance = t;
                    normal = qc <= 0 ? -ray : oPerp + dPerp * t;
                }
            }
        }
        foreach (var cap in (ReadOnlySpan<Vector3>)[a, b])
            if (Sphere(origin, ray, cap, radius, out var t) && t < distance)
            {
                distance = t;
                normal = origin + ray * t - cap;
            }
        return !float.IsPositiveInfinity(distance);
    }

    static bool Sphere(Vector3 origin, Vector3 ray, Vector3 centre, float radius, out float distance)
    {
        distance = 0f;
        var offset = origin - centre;
        var qa = ray.LengthSquared();
        var qb = 2f * Vector3.Dot(offset, ray);
        var qc = offset.LengthSquared() - radius * radius;
        if (qc <= 0) return true;
        var root = qb * qb - 4f * qa * qc;
        if (root < 0 || qa == 0) return false;
        distance = (-qb - MathF.Sqrt(root)) / (2f * qa);
        return distance >= 0;
    }
}
