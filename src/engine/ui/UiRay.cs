using System.Numerics;

namespace Corvane.Engine;

/// <summary>A ray in world space, as a camera casts it through a screen point.</summary>
public readonly record struct UiRay(Vector3 Origin, Vector3 Direction)
{
    /// <summary>Where the ray meets the plane through <paramref name="point"/> with <paramref name="normal"/>; none when parallel.</summary>
    public bool Intersect(Vector3 point, Vector3 normal, out Vector3 hit)
    {
        var facing = Vector3.Dot(Direction, normal);
        hit = default;
        if (MathF.Abs(facing) < 1e-8f) return false;
        var distance = Vector3.Dot(point - Origin, normal) / facing;
        hit = Origin + Direction * distance;
        return true;
    }
}
