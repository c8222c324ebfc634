using System.Numerics;

namespace Corvane.Engine;

/// <summary>An obstacle of the <see cref="NavMap2D"/> above it: a closed outline in this object's space, read when the map first needs it.</summary>
[ScriptVisible]
public sealed class NavObstacle2D : Behaviour
{
    [Saved] Vector2[] points = [];

    [ScriptVisible]
    public Vector2[] Points { get => points; set => points = value; }

    internal Vector2[] WorldPoints()
    {
        var world = new Vector2[points.Length];
        var toWorld = Transform.LocalToWorld;
        for (var i = 0; i < points.Length; i++)
        {
            var p = Vector3.Transform(new Vector3(points[i], 0f), toWorld);
            world[i] = new Vector2(p.X, p.Y);
        }
        return world;
    }
}
