using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Shortest paths over one walkable area. A query sees from both ends across the triangles, then searches the bends
/// (A* with the straight-line distance as its guide) from the bends in sight of the start to those in sight of the
/// goal. Every buffer is kept between queries, so a warm query allocates nothing.
/// </summary>
sealed class PathPlanner
{
    readonly NavTriangulation area;
    readonly CornerGraph graph;
    readonly VisibilitySweep sweep = new();
    readonly VisibleSet fromStart = new(), fromGoal = new();
    readonly NodeHeap open = new();
    readonly double[] cost;
    readonly int[] parent;

    public PathPlanner(NavTriangulation area)
    {
        this.area = area;
        graph = CornerGraph.Build(area, sweep, fromStart);
        cost = new double[area.VertexCount + 1];
        parent = new int[area.VertexCount + 1];
    }

    public NavTriangulation Area => area;

    /// <summary>Whether an agent of this area's radius may stand on the point.</summary>
    public bool Holds(double x, double y) => area.Locate(x, y) >= 0;

    /// <summary>
    /// Fills <paramref name="path"/> with the corners from start to goal, both ends included, and answers true; false,
    /// with the path empty, when the goal is off the area or cannot be reached. A start that has strayed off the area
    /// steps back onto its nearest wall first.
    /// </summary>
    public bool Find(Vector2 start, Vector2 goal, List<Vector2> path)
    {
        path.Clear();
        double sx = start.X, sy = start.Y, gx = goal.X, gy = goal.Y;
        var goalTriangle = area.Locate(gx, gy);
        if (goalTriangle < 0) return false;
        var startTriangle = area.Locate(sx, sy);
        var stepped = false;
        if (startTriangle < 0)
        {
            (sx, sy) = area.NearestOnWall(sx, sy);
            startTriangle = area.Locate(sx, sy);
            if (startTriangle < 0) return false;
            stepped = true;
        }
        if (area.Island[startTriangle] != area.Island[goalTriangle]) return false;
        var startVertex = VertexAt(startTriangle, sx, sy);
        var goalVertex = VertexAt(goalTriangle, gx, gy);
        var direct = goalVertex >= 0
            ? sweep.FromVertex(area, goalVertex, fromGoal, sx, sy)
            : sweep.FromPoint(area, goalTriangle, gx, gy, fromGoal, sx, sy);
        path.Add(start);
        if (stepped) path.Add(new Vector2((float)sx, (float)sy));
        if (direct || startVertex >= 0 && startVertex == goalVertex)
        {
            path.Add(goal);
            return true;
        }
        if (startVertex >= 0) sweep.FromVertex(area, startVertex, fromStart);
        else sweep.FromPoint(area, startTriangle, sx, sy, fromStart);
        var goalNode = area.VertexCount;
        if (!Search(sx, sy, gx, gy, startVertex, goalNode))
        {
            path.Clear();
            return false;
        }
        var first = path.Count;
        for (var node = parent[goalNode]; node >= 0; node = parent[node])
            if (node != startVertex) path.Add(new Vector2((float)area.X[node], (float)area.Y[node]));
        path.Reverse(first, path.Count - first);
        path.Add(goal);
        return true;
    }

    bool Search(double sx, double sy, double gx, double gy, int startVertex, int goalNode)
    {
        open.Reset(goalNode + 1);
        void Offer(int node, double reached, int from, double x, double y)
        {
            if (open.Taken(node)) return;
            var heuristic = Math.Sqrt((x - gx) * (x - gx) + (y - gy) * (y - gy));
            var before = open.Count;
            open.Offer(node, reached + heuristic);
            // Offer keeps the lower key; take the cost and parent only when this offer was the one kept.
            if (open.Count > before || reached < cost[node])
            {
                cost[node] = reached;
                parent[node] = from;
            }
        }
        if (startVertex >= 0 && area.IsBend[startVertex]) Offer(startVertex, 0, -1, sx, sy);
        for (var i = 0; i < fromStart.Count; i++)
        {
            var v = fromStart[i];
            if (v != startVertex && area.IsBend[v] && CornerGraph.Grazes(area, v, sx, sy)) Offer(v, fromStart.Distance(v), -1, area.X[v], area.Y[v]);
        }
        while (open.Count > 0)
        {
            var u = open.Take();
            if (u == goalNode) return true;
            var reached = cost[u];
            for (var e = graph.Start[u]; e < graph.Start[u + 1]; e++)
            {
                var w = graph.Target[e];
                Offer(w, reached + graph.Length[e], u, area.X[w], area.Y[w]);
            }
            if (fromGoal.Contains(u) && CornerGraph.Grazes(area, u, gx, gy)) Offer(goalNode, reached + fromGoal.Distance(u), u, gx, gy);
        }
        return false;
    }

    /// <summary>The corner of the triangle that the point sits on, within the area's tolerance; -1 for none.</summary>
    int VertexAt(int triangle, double x, double y)
    {
        var tolerance = area.Tolerance;
        for (var i = 0; i < 3; i++)
        {
            var v = area.Corners[triangle * 3 + i];
            if (Math.Abs(area.X[v] - x) <= tolerance && Math.Abs(area.Y[v] - y) <= tolerance) return v;
        }
        return -1;
    }
}
