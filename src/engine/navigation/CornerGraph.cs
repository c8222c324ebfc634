namespace Corvane.Engine;

/// <summary>
/// The bends of the walkable area joined where they see each other and the joining line grazes both: a taut path
/// only ever runs along such lines, so a search over them finds the shortest path exactly. Built once per area.
/// </summary>
sealed class CornerGraph
{
    public int[] Start = [];
    public int[] Target = [];
    public double[] Length = [];

    public static CornerGraph Build(NavTriangulation area, VisibilitySweep sweep, VisibleSet seen)
    {
        var graph = new CornerGraph { Start = new int[area.VertexCount + 1] };
        var targets = new List<int>();
        var lengths = new List<double>();
        for (var u = 0; u < area.VertexCount; u++)
        {
            graph.Start[u] = targets.Count;
            if (!area.IsBend[u]) continue;
            sweep.FromVertex(area, u, seen);
            for (var i = 0; i < seen.Count; i++)
            {
                var w = seen[i];
                if (w == u || !area.IsBend[w]) continue;
                if (!Grazes(area, u, area.X[w], area.Y[w]) || !Grazes(area, w, area.X[u], area.Y[u])) continue;
                targets.Add(w);
                lengths.Add(seen.Distance(w));
            }
        }
        graph.Start[area.VertexCount] = targets.Count;
        graph.Target = targets.ToArray();
        graph.Length = lengths.ToArray();
        return graph;
    }

    /// <summary>Whether the line from the point through the vertex leaves both outline neighbours of the vertex on one side.</summary>
    public static bool Grazes(NavTriangulation area, int vertex, double x, double y)
    {
        int before = area.Previous[vertex], after = area.Next[vertex];
        if (before < 0) return true;
        double dx = area.X[vertex] - x, dy = area.Y[vertex] - y;
        var one = NavTriangulation.Cross(dx, dy, area.X[before] - x, area.Y[before] - y);
        var other = NavTriangulation.Cross(dx, dy, area.X[after] - x, area.Y[after] - y);
        var tolerance = area.Tolerance * Math.Sqrt(dx * dx + dy * dy);
        return !(one > tolerance && other < -tolerance || one < -tolerance && other > tolerance);
    }
}
