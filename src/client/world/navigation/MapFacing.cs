using System.Numerics;

namespace Corvane;

/// <summary>
/// The facing of a map role model by the direction it runs in: the angle from one map point to another, counter-
/// clockwise from the map's right, picks one of eight sectors, each with its Euler angles. Running and idling face
/// alike; a sector boundary belongs to the sector above it.
/// </summary>
public static class MapFacing
{
    /// <summary>The Euler angles of the sectors, from right (around 0 degrees) counter-clockwise in 45-degree steps.</summary>
    static readonly Vector3[] sectors =
    [
        new(0f, 90f, -20f),
        new(-40f, 45f, -30f),
        new(-40f, 0f, 0f),
        new(-40f, -45f, 30f),
        new(0f, 270f, 30f),
        new(15f, 225f, 10f),
        new(15f, 180f, 0f),
        new(15f, 135f, -10f),
    ];

    /// <summary>The direction's angle in degrees, 0 to 360; equal points give 0.</summary>
    public static float Angle(Vector2 from, Vector2 to)
    {
        var degrees = Math.Atan2(to.Y - from.Y, to.X - from.X) * 180.0 / Math.PI;
        return (float)(degrees < 0 ? degrees + 360.0 : degrees);
    }

    /// <summary>The sector's Euler angles for the angle; (0, 0, 0) for an angle that is not a number.</summary>
    public static Vector3 Rotation(float theta)
    {
        if (float.IsNaN(theta)) return Vector3.Zero;
        var sector = theta >= 337.5f || theta < 22.5f ? 0 : (int)((theta - 22.5f) / 45f) + 1;
        return sectors[Math.Clamp(sector, 0, 7)];
    }

    public static Vector3 Rotation(Vector2 from, Vector2 to) => Rotation(Angle(from, to));
}
