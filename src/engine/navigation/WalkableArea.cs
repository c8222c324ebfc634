using System.Numerics;
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Triangulate.Polygon;

namespace Corvane.Engine;

/// <summary>
/// The part of a map that an agent of one radius may stand on: the outline shrunk by the radius, less every obstacle
/// grown by it, as triangles over the inset corners. Mitred joins keep every inset edge at least the radius away
/// from what it insets; rounded joins would cut their arcs' chords inside that distance.
/// </summary>
static class WalkableArea
{
    static readonly GeometryFactory factory = new();

    /// <summary>Insets and triangulates; null when nothing of the outline is left to walk on.</summary>
    public static NavTriangulation? Build(IReadOnlyList<NavPolygon> outlines, IReadOnlyList<NavPolygon> obstacles, float radius)
    {
        var free = Inset(outlines, obstacles, radius);
        if (free.IsEmpty) return null;
        var triangles = ConstrainedDelaunayTriangulator.Triangulate(free);
        return NavTriangulation.From(free, triangles);
    }

    /// <summary>The ground that an agent of the radius may stand on, as polygons with holes.</summary>
    public static Geometry Inset(IReadOnlyList<NavPolygon> outlines, IReadOnlyList<NavPolygon> obstacles, float radius)
    {
        Geometry free = factory.CreatePolygon();
        foreach (var outline in outlines) free = free.Union(Polygon(outline));
        Geometry blocked = factory.CreatePolygon();
        foreach (var obstacle in obstacles) blocked = blocked.Union(Polygon(obstacle));
        var parameters = new BufferParameters { JoinStyle = NetTopologySuite.Operation.Buffer.JoinStyle.Mitre, MitreLimit = 2, EndCapStyle = EndCapStyle.Flat };
        if (radius > 0)
        {
            free = free.Buffer(-radius, parameters);
            if (!blocked.IsEmpty) blocked = blocked.Buffer(radius, parameters);
        }
        if (!blocked.IsEmpty) free = free.Difference(blocked);
        return free;
    }

    /// <summary>Why the polygon cannot bound an area, or null when it can.</summary>
    public static string? Refusal(NavPolygon polygon)
    {
        if (RingRefusal(polygon.Shell) is { } shell) return "its outline " + shell;
        for (var i = 0; i < polygon.Holes.Length; i++)
            if (RingRefusal(polygon.Holes[i]) is { } hole) return $"its hole {i + 1} " + hole;
        return Polygon(polygon).IsValid ? null : "has holes that cross its outline or each other";
    }

    static string? RingRefusal(Vector2[]? points)
    {
        if (points is null || points.Length < 3) return $"has {points?.Length ?? 0} points, and an area needs at least 3";
        var ring = Ring(points);
        if (!ring.IsSimple) return "crosses itself";
        if (factory.CreatePolygon(ring).Area <= 0) return "encloses no area";
        return null;
    }

    static Polygon Polygon(NavPolygon polygon)
    {
        var holes = new LinearRing[polygon.Holes.Length];
        for (var i = 0; i < holes.Length; i++) holes[i] = Ring(polygon.Holes[i]);
        return factory.CreatePolygon(Ring(polygon.Shell), holes);
    }

    static LinearRing Ring(Vector2[] points)
    {
        var coordinates = new Coordinate[points.Length + 1];
        for (var i = 0; i < points.Length; i++) coordinates[i] = new Coordinate(points[i].X, points[i].Y);
        coordinates[^1] = coordinates[0];
        return factory.CreateLinearRing(coordinates);
    }
}
