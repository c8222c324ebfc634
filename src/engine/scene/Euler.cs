using System.Numerics;

namespace Corvane.Engine;

/// <summary>Conversions between rotations and Euler angles in degrees, applied about z, then x, then y.</summary>
public static class Euler
{
    const float Degrees = 180f / MathF.PI;
    const float Radians = MathF.PI / 180f;

    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * Radians)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * Radians)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * Radians);

    /// <summary>The angles, each from 0 up to 360, that give the rotation back.</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        var m12 = 2f * (q.Y * q.Z - q.X * q.W);
        float x, y, z;
        if (MathF.Abs(m12) < 0.99999f)
        {
            x = MathF.Asin(-m12);
            y = MathF.Atan2(2f * (q.X * q.Z + q.Y * q.W), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.X * q.Y + q.Z * q.W), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        else
        {
            // Looking straight up or down: y and z turn about the same axis, so all of it goes to y.
            x = MathF.CopySign(MathF.PI / 2f, -m12);
            y = MathF.Atan2(-2f * (q.X * q.Z - q.Y * q.W), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            z = 0f;
        }
        return new Vector3(Wrap(x * Degrees), Wrap(y * Degrees), Wrap(z * Degrees));
    }

    /// <summary>
    /// The rotation whose forward is <paramref name="forward"/> and whose up is as near to <paramref name="up"/> as it
    /// can be; no rotation (identity) when there is no direction to look along (a zero or not finite vector).
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up) => LookRotation(forward, up, Quaternion.Identity);

    /// <summary>As <see cref="LookRotation(Vector3, Vector3)"/>, but answers <paramref name="keep"/> when there is no direction.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up, Quaternion keep)
    {
        var length = forward.LengthSquared();
        // A target on the looker itself gives no direction; normalising it would fill the rotation with NaN.
        if (!(length > 1e-12f) || !float.IsFinite(length)) return keep;
        forward /= MathF.Sqrt(length);
        if (!(up.LengthSquared() > 1e-12f) || !float.IsFinite(up.LengthSquared())) up = Vector3.UnitY;
        var right = Vector3.Cross(up, forward);
        if (right.LengthSquared() < 1e-12f) right = Vector3.Cross(MathF.Abs(forward.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ, forward);
        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            trueUp.X, trueUp.Y, trueUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees < 0f) degrees += 360f;
        return degrees >= 359.9999f ? 0f : degrees;
    }
}
