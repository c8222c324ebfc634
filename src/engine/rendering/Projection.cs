using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Projection matrices for the engine's left-handed view space (x right, y up, z forward), taking a row vector on the
/// left as System.Numerics does, to the device's clip space (depth -1 at the near plane, 1 at the far plane).
/// </summary>
public static class Projection
{
    /// <summary>A perspective with a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfView * MathF.PI / 360f);
        var depth = far - near;
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / depth, 1,
            0, 0, -2f * far * near / depth, 0);
    }

    /// <summary>A parallel projection of the box from (left, bottom, near) to (right, top, far).</summary>
    public static Matrix4x4 Orthographic(float left, float right, float bottom, float top, float near, float far)
    {
        var width = right - left;
        var height = top - bottom;
        var depth = far - near;
        return new Matrix4x4(
            2f / width, 0, 0, 0,
            0, 2f / height, 0, 0,
            0, 0, 2f / depth, 0,
            -(right + left) / width, -(top + bottom) / height, -(far + near) / depth, 1);
    }
}
