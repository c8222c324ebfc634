using System.Numerics;

namespace Corvane.Engine;

/// <summary>Tests against a camera's view volume: its six planes, and whether a box touches the space they enclose.</summary>
[ScriptVisible]
public static class GeometryUtility
{
    /// <summary>
    /// The planes of the camera's view volume as it is now, in the order left, right, bottom, top, near, far; each
    /// normal points inwards, so a point inside lies on the positive side of all six.
    /// </summary>
    [ScriptVisible]
    public static Plane[] CalculateFrustumPlanes(Camera camera)
    {
        // Rows of the clip transform for a row vector: clip = v * m, so clip.x = v . (M11, M21, M31) + M41 and so on.
        var m = camera.WorldToClip;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return [Make(w + x), Make(w - x), Make(w + y), Make(w - y), Make(w + z), Make(w - z)];
    }

    /// <summary>Whether the box is inside the planes or crosses them: false only when it lies wholly behind one of them.</summary>
    [ScriptVisible]
    public static bool TestPlanesAABB(Plane[] planes, Bounds bounds)
    {
        var center = bounds.Center;
        var extents = bounds.Extents;
        foreach (var plane in planes)
        {
            var n = plane.Normal;
            var reach = MathF.Abs(n.X) * extents.X + MathF.Abs(n.Y) * extents.Y + MathF.Abs(n.Z) * extents.Z;
            if (Vector3.Dot(n, center) + plane.D + reach < 0f) return false;
        }
        return true;
    }

    static Plane Make(Vector4 coefficients) => Plane.Normalize(new Plane(coefficients.X, coefficients.Y, coefficients.Z, coefficients.W));
}
