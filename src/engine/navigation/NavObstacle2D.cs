using System.Numerics;

namespace Corvane.Engine;

/// <summary>An obstacle of the <see cref="NavMap2D"/> above it: a closed outline in this object's space (x, y; x, z under a lying map), read when the map first needs it.</summary>
[ScriptVisible]
public sealed class NavObstacle2D : Behaviour
{
    [Saved] Vector2[] points = [];

    [ScriptVisible]
    public Vector2[] Points { get => points; set => points = value; }

    /// <summary>The points in the world, on the x-y plane or, for a lying map, on x-z.</summary>
    internal Vector2[] WorldPoints(bool lying)
    {
        var world = new Vector2[points.Length];
        var toWorld = Transform.LocalToWorld;
        for (var i = 0; i < points.Length; i++)
        {
            var p = Vector3.Transform(lying ? new Vector3(points[i].X, 0f, points[i].Y) : new Vector3(points[i], 0f), toWorld);
            world[i] = lying ? new Vector2(p.X, p.Z) : new Vector2(p.X, p.Y);
        }
        return world;
    }
}
