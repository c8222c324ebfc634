using System.Numerics;

namespace Corvane.Engine;

/// <summary>Interpolations of vectors that <see cref="Vector3"/> does not offer.</summary>
[ScriptVisible]
public static class VectorMath
{
    /// <summary>
    /// Spherical interpolation by a fraction clamped to 0..1: the direction turns through the angle between the two
    /// at an even rate, and the length goes linearly from one length to the other. Opposite directions turn about
    /// any axis square to them; a zero vector interpolates linearly.
    /// </summary>
    [ScriptVisible]
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float fromLength = from.Length(), toLength = to.Length();
        if (fromLength < 1e-6f || toLength < 1e-6f) return Vector3.Lerp(from, to, t);
        var a = from / fromLength;
        var b = to / toLength;
        var cos = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        var angle = MathF.Acos(cos);
        var length = fromLength + (toLength - fromLength) * t;
        if (angle < 1e-5f) return Vector3.Normalize(Vector3.Lerp(a, b, t)) * length;
        var axis = Vector3.Cross(a, b);
        if (axis.LengthSquared() < 1e-12f)
        {
            // Opposite: any axis square to the direction does.
            axis = Vector3.Cross(a, MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        }
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t);
        return Vector3.Transform(a, turn) * length;
    }
}
