using NetTopologySuite.Algorithm;
using NetTopologySuite.Geometries;

namespace Corvane.Engine;

/// <summary>
/// The walkable area of one radius as triangles that know their neighbours. An edge without a neighbour is a wall.
/// Vertices that turn away from the walkable side (a concave corner of the area) are the only places where a
/// shortest path can bend; they are marked as corners.
/// </summary>
sealed class NavTriangulation
{
    public double[] X = [], Y = [];
    /// <summary>Three vertex indices per triangle, counter-clockwise.</summary>
    public int[] Corners = [];
    /// <summary>Per triangle edge i (from corner i to corner i + 1): the triangle across it, or -1 for a wall.</summary>
    public int[] Across = [];
    /// <summary>Per triangle edge: which edge of the triangle across it is the same edge.</summary>
    public int[] AcrossEdge = [];
    public int[] TouchStart = [], Touching = [];
    public bool[] IsBend = [];
    /// <summary>Per vertex: its neighbours along the area's outline, -1 when it lies on the outline more than once.</summary>
    public int[] Previous = [], Next = [];
    public int[] Island = [];
    public int TriangleCount, VertexCount;
    public double MinX, MinY, MaxX, MaxY;
    public double Scale;

    readonly TriangleGrid grid = new();

    public static NavTriangulation From(Geometry area, Geometry triangles)
    {
        var mesh = new NavTriangulation();
        var index = new Dictionary<(double, double), int>();
        var xs = new List<double>();
        var ys = new List<double>();
        var previous = new List<int>();
        var next = new List<int>();
        var bend = new List<bool>();
        int Vertex(Coordinate c)
        {
            if (index.TryGetValue((c.X, c.Y), out var at)) return at;
            at = xs.Count;
            index.Add((c.X, c.Y), at);
            xs.Add(c.X);
            ys.Add(c.Y);
            previous.Add(-2);
            next.Add(-2);
            bend.Add(false);
            return at;
        }
        void Ring(LineString ring, bool counterClockwise)
        {
            var points = ring.Coordinates;
            if (Orientation.IsCCW(points) != counterClockwise) Array.Reverse(points);
            var count = points.Length - 1;
            for (var i = 0; i < count; i++)
            {
                var at = Vertex(points[i]);
                var before = Vertex(points[(i + count - 1) % count]);
                var after = Vertex(points[(i + 1) % count]);
                // Seen once, a vertex keeps its outline neighbours; seen twice, the area pinches there.
                if (previous[at] == -2)
                {
                    previous[at] = before;
                    next[at] = after;
                }
                else
                {
                    previous[at] = -1;
                    next[at] = -1;
                }
                var turn = (xs[at] - xs[before]) * (ys[after] - ys[at]) - (ys[at] - ys[before]) * (xs[after] - xs[at]);
                if (turn < 0) bend[at] = true;
            }
        }
        for (var p = 0; p < area.NumGeometries; p++)
        {
            if (area.GetGeometryN(p) is not Polygon polygon) continue;
            Ring(polygon.Shell, counterClockwise: true);
            foreach (var hole in polygon.Holes) Ring(hole, counterClockwise: false);
        }
        var corners = new List<int>();
        for (var t = 0; t < triangles.NumGeometries; t++)
        {
            var points = triangles.GetGeometryN(t).Coordinates;
            int a = Vertex(points[0]), b = Vertex(points[1]), c = Vertex(points[2]);
            var area2 = (xs[b] - xs[a]) * (ys[c] - ys[a]) - (ys[b] - ys[a]) * (xs[c] - xs[a]);
            if (area2 == 0) continue;
            if (area2 < 0) (b, c) = (c, b);
            corners.Add(a);
            corners.Add(b);
            corners.Add(c);
        }
        mesh.X = xs.ToArray();
        mesh.Y = ys.ToArray();
        mesh.VertexCount = xs.Count;
        mesh.Previous = previous.Select(v => v < 0 ? -1 : v).ToArray();
        mesh.Next = next.Select(v => v < 0 ? -1 : v).ToArray();
        mesh.IsBend = bend.ToArray();
        mesh.Corners = corners.ToArray();
        mesh.TriangleCount = corners.Count / 3;
        mesh.Link();
        return mesh;
    }

    void Link()
    {
        Across = new int[Corners.Length];
        AcrossEdge = new int[Corners.Length];
        Array.Fill(Across, -1);
        var edges = new Dictionary<(int, int), int>();
        for (var e = 0; e < Corners.Length; e++)
        {
            int a = Corners[e], b = Corners[EdgeEnd(e)];
            var key = a < b ? (a, b) : (b, a);
            if (edges.Remove(key, out var other))
            {
                Across[e] = other / 3;
                AcrossEdge[e] = other % 3;
                Across[other] = e / 3;
                AcrossEdge[other] = e % 3;
            }
            else edges.Add(key, e);
        }
        TouchStart = new int[VertexCount + 1];
        foreach (var v in Corners) TouchStart[v + 1]++;
        for (var v = 0; v < VertexCount; v++) TouchStart[v + 1] += TouchStart[v];
        Touching = new int[Corners.Length];
        var fill = (int[])TouchStart.Clone();
        for (var e = 0; e < Corners.Length; e++) Touching[fill[Corners[e]]++] = e / 3;
        Island = new int[TriangleCount];
        Array.Fill(Island, -1);
        var stack = new Stack<int>();
        var island = 0;
        for (var t = 0; t < TriangleCount; t++)
        {
            if (Island[t] >= 0) continue;
            Island[t] = island;
            stack.Push(t);
            while (stack.TryPop(out var at))
                for (var i = 0; i < 3; i++)
                    if (Across[at * 3 + i] is var n and >= 0 && Island[n] < 0)
                    {
                        Island[n] = island;
                        stack.Push(n);
                    }
            island++;
        }
        MinX = X.Length > 0 ? X.Min() : 0;
        MaxX = X.Length > 0 ? X.Max() : 0;
        MinY = Y.Length > 0 ? Y.Min() : 0;
        MaxY = Y.Length > 0 ? Y.Max() : 0;
        Scale = Math.Max(1, Math.Max(MaxX - MinX, MaxY - MinY));
        grid.Build(this);
    }

    public static int EdgeEnd(int edge) => edge - edge % 3 + (edge % 3 + 1) % 3;

    public static double Cross(double ax, double ay, double bx, double by) => ax * by - ay * bx;

    /// <summary>Twice the signed area of (a, b, p): positive when p is left of a to b.</summary>
    public double Side(int a, int b, double px, double py) => Cross(X[b] - X[a], Y[b] - Y[a], px - X[a], py - Y[a]);

    /// <summary>The triangle holding the point, walls included within a small tolerance; -1 off the area.</summary>
    public int Locate(double x, double y) => grid.Locate(this, x, y, Tolerance);

    /// <summary>How far a point may lie off a wall and still count as on it: a little above a float's rounding.</summary>
    public double Tolerance => Scale * 4e-7;

    public bool Holds(int triangle, double x, double y, double tolerance)
    {
        var at = triangle * 3;
        for (var i = 0; i < 3; i++)
        {
            int a = Corners[at + i], b = Corners[at + (i + 1) % 3];
            var length = Math.Sqrt((X[b] - X[a]) * (X[b] - X[a]) + (Y[b] - Y[a]) * (Y[b] - Y[a]));
            if (Side(a, b, x, y) < -tolerance * length) return false;
        }
        return true;
    }

    /// <summary>The nearest point of the area's walls, for a point that has strayed off the area.</summary>
    public (double X, double Y) NearestOnWall(double x, double y)
    {
        double bestX = x, bestY = y, best = double.PositiveInfinity;
        for (var e = 0; e < Corners.Length; e++)
        {
            if (Across[e] >= 0) continue;
            int a = Corners[e], b = Corners[EdgeEnd(e)];
            double dx = X[b] - X[a], dy = Y[b] - Y[a];
            var t = Math.Clamp(((x - X[a]) * dx + (y - Y[a]) * dy) / (dx * dx + dy * dy), 0, 1);
            double qx = X[a] + t * dx, qy = Y[a] + t * dy;
            var distance = (qx - x) * (qx - x) + (qy - y) * (qy - y);
            if (distance < best)
            {
                best = distance;
                bestX = qx;
                bestY = qy;
            }
        }
        return (bestX, bestY);
    }
}
