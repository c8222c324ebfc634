using System.Numerics;
using NetTopologySuite.Geometries;

namespace Corvane.Engine.Tests;

/// <summary>
/// Shortest paths the slow, obvious way: every vertex of the inset ground and both ends are nodes, two nodes are
/// joined when no wall crosses the line between them and every piece of it lies on the ground, and Dijkstra runs
/// over the whole graph. It is the yardstick that the agent's planner is measured against.
/// </summary>
public sealed class VisibilityGraphReference
{
    readonly List<(double X, double Y)[]> rings = [];
    readonly List<(double X, double Y)> vertices = [];

    public VisibilityGraphReference(Geometry ground)
    {
        for (var p = 0; p < ground.NumGeometries; p++)
        {
            if (ground.GetGeometryN(p) is not Polygon polygon) continue;
            Add(polygon.Shell);
            foreach (var hole in polygon.Holes) Add(hole);
        }
    }

    public int VertexCount => vertices.Count;

    void Add(LineString ring)
    {
        var points = ring.Coordinates.Take(ring.NumPoints - 1).Select(c => (c.X, c.Y)).ToArray();
        rings.Add(points);
        vertices.AddRange(points);
    }

    /// <summary>The length of the shortest path, or null when the goal cannot be reached.</summary>
    public double? ShortestLength(Vector2 start, Vector2 goal)
    {
        if (!OnGround(start.X, start.Y) || !OnGround(goal.X, goal.Y)) return null;
        var nodes = new List<(double X, double Y)>(vertices) { (start.X, start.Y), (goal.X, goal.Y) };
        var count = nodes.Count;
        var distance = Enumerable.Repeat(double.PositiveInfinity, count).ToArray();
        var done = new bool[count];
        distance[count - 2] = 0;
        for (var round = 0; round < count; round++)
        {
            var u = -1;
            for (var i = 0; i < count; i++)
                if (!done[i] && (u < 0 || distance[i] < distance[u])) u = i;
            if (u < 0 || double.IsPositiveInfinity(distance[u])) break;
            if (u == count - 1) return distance[u];
            done[u] = true;
            for (var w = 0; w < count; w++)
            {
                if (done[w]) continue;
                var length = Math.Sqrt((nodes[u].X - nodes[w].X) * (nodes[u].X - nodes[w].X) + (nodes[u].Y - nodes[w].Y) * (nodes[u].Y - nodes[w].Y));
                if (distance[u] + length < distance[w] && Sees(nodes[u], nodes[w])) distance[w] = distance[u] + length;
            }
        }
        return null;
    }

    public bool OnGround(double x, double y)
    {
        var inside = false;
        foreach (var ring in rings)
            for (int i = 0, j = ring.Length - 1; i < ring.Length; j = i++)
            {
                var (ax, ay) = ring[j];
                var (bx, by) = ring[i];
                if (DistanceToSegment(x, y, ax, ay, bx, by) < 1e-7) return true;
                if (ay > y != by > y && x < ax + (y - ay) * (bx - ax) / (by - ay)) inside = !inside;
            }
        return inside;
    }

    bool Sees((double X, double Y) p, (double X, double Y) q)
    {
        var cuts = new List<double> { 0, 1 };
        double dx = q.X - p.X, dy = q.Y - p.Y;
        var lengthSquared = dx * dx + dy * dy;
        if (lengthSquared == 0) return true;
        foreach (var ring in rings)
            for (int i = 0, j = ring.Length - 1; i < ring.Length; j = i++)
            {
                var a = ring[j];
                var b = ring[i];
                if (CrossesProperly(p, q, a, b)) return false;
                // A vertex on the line splits it: each piece is then wholly on the ground or wholly off it.
                if (DistanceToSegment(b.X, b.Y, p.X, p.Y, q.X, q.Y) < 1e-9)
                    cuts.Add(((b.X - p.X) * dx + (b.Y - p.Y) * dy) / lengthSquared);
            }
        cuts.Sort();
        for (var i = 1; i < cuts.Count; i++)
        {
            if (cuts[i] - cuts[i - 1] < 1e-12) continue;
            var t = (cuts[i] + cuts[i - 1]) / 2;
            if (!OnGround(p.X + t * dx, p.Y + t * dy)) return false;
        }
        return true;
    }

    static bool CrossesProperly((double X, double Y) p, (double X, double Y) q, (double X, double Y) a, (double X, double Y) b) =>
        Side(p, q, a) * Side(p, q, b) < 0 && Side(a, b, p) * Side(a, b, q) < 0;

    static double Side((double X, double Y) p, (double X, double Y) q, (double X, double Y) r)
    {
        var side = (q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X);
        // A point within rounding of the line counts as on it, as a touch and not a crossing.
        var scale = Math.Abs(q.X - p.X) + Math.Abs(q.Y - p.Y);
        return Math.Abs(side) <= 1e-12 * scale * scale ? 0 : side;
    }

    public static double DistanceToSegment(double x, double y, double ax, double ay, double bx, double by)
    {
        double dx = bx - ax, dy = by - ay;
        var lengthSquared = dx * dx + dy * dy;
        var t = lengthSquared == 0 ? 0 : Math.Clamp(((x - ax) * dx + (y - ay) * dy) / lengthSquared, 0, 1);
        double px = ax + t * dx - x, py = ay + t * dy - y;
        return Math.Sqrt(px * px + py * py);
    }
}
