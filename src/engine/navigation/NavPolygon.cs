using System.Numerics;

namespace Corvane.Engine;

/// <summary>An outline on the map's plane with the outlines of its holes, each a closed list of points (x, y).</summary>
public sealed record NavPolygon(Vector2[] Shell, Vector2[][] Holes)
{
    public NavPolygon(Vector2[] shell) : this(shell, []) { }
}
