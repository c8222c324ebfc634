namespace Corvane.Engine;

/// <summary>
/// What can be seen from a place in the walkable area, found by spreading a cone of sight across the triangles: a
/// cone enters a triangle through one edge, sees its far corner when that lies inside the cone, and splits over the
/// two other edges, narrowed to each; walls stop it. Only triangles in sight are visited.
/// </summary>
sealed class VisibilitySweep
{
    struct Cone
    {
        public int Triangle, Entry;
        public double RightX, RightY, LeftX, LeftY;
    }

    Cone[] stack = new Cone[64];
    int depth;
    NavTriangulation mesh = null!;
    double fromX, fromY, targetX, targetY;
    bool hasTarget, targetSeen;
    VisibleSet seen = null!;

    /// <summary>Sweeps from a point inside <paramref name="triangle"/>; answers whether the target point is in sight.</summary>
    public bool FromPoint(NavTriangulation area, int triangle, double x, double y, VisibleSet into, double tx = double.NaN, double ty = double.NaN)
    {
        Begin(area, x, y, into, tx, ty);
        var at = triangle * 3;
        if (hasTarget && area.Holds(triangle, tx, ty, area.Tolerance)) targetSeen = true;
        for (var i = 0; i < 3; i++) See(area.Corners[at + i]);
        for (var i = 0; i < 3; i++)
        {
            int a = area.Corners[at + i], b = area.Corners[at + (i + 1) % 3];
            Push(at + i, area.X[a] - x, area.Y[a] - y, area.X[b] - x, area.Y[b] - y);
        }
        Spread();
        return targetSeen;
    }

    /// <summary>Sweeps from a vertex of the area over every triangle that touches it.</summary>
    public bool FromVertex(NavTriangulation area, int vertex, VisibleSet into, double tx = double.NaN, double ty = double.NaN)
    {
        double x = area.X[vertex], y = area.Y[vertex];
        Begin(area, x, y, into, tx, ty);
        into.Add(vertex, 0);
        for (var k = area.TouchStart[vertex]; k < area.TouchStart[vertex + 1]; k++)
        {
            var triangle = area.Touching[k];
            var at = triangle * 3;
            var corner = area.Corners[at] == vertex ? 0 : area.Corners[at + 1] == vertex ? 1 : 2;
            int a = area.Corners[at + (corner + 1) % 3], b = area.Corners[at + (corner + 2) % 3];
            if (hasTarget && area.Holds(triangle, tx, ty, area.Tolerance)) targetSeen = true;
            See(a);
            See(b);
            Push(at + (corner + 1) % 3, area.X[a] - x, area.Y[a] - y, area.X[b] - x, area.Y[b] - y);
        }
        Spread();
        return targetSeen;
    }

    void Begin(NavTriangulation area, double x, double y, VisibleSet into, double tx, double ty)
    {
        mesh = area;
        fromX = x;
        fromY = y;
        seen = into;
        into.Reset(area.VertexCount);
        hasTarget = !double.IsNaN(tx);
        targetX = tx;
        targetY = ty;
        targetSeen = false;
        depth = 0;
    }

    void See(int vertex)
    {
        double dx = mesh.X[vertex] - fromX, dy = mesh.Y[vertex] - fromY;
        seen.Add(vertex, Math.Sqrt(dx * dx + dy * dy));
    }

    /// <summary>Queues the cone through an edge of a triangle, seen from its inside, into the triangle across it.</summary>
    void Push(int edge, double rightX, double rightY, double leftX, double leftY)
    {
        var across = mesh.Across[edge];
        if (across < 0) return;
        if (NavTriangulation.Cross(rightX, rightY, leftX, leftY) < 0) return;
        if (depth == stack.Length) Array.Resize(ref stack, depth * 2);
        stack[depth++] = new Cone { Triangle = across, Entry = mesh.AcrossEdge[edge], RightX = rightX, RightY = rightY, LeftX = leftX, LeftY = leftY };
    }

    void Spread()
    {
        while (depth > 0)
        {
            var cone = stack[--depth];
            var at = cone.Triangle * 3;
            // Entering through the edge a -> b of a counter-clockwise triangle, b is on the right and a on the left; c is the far corner.
            var c = mesh.Corners[at + (cone.Entry + 2) % 3];
            double cx = mesh.X[c] - fromX, cy = mesh.Y[c] - fromY;
            var rightOfLeft = NavTriangulation.Cross(cx, cy, cone.LeftX, cone.LeftY) >= 0;
            var leftOfRight = NavTriangulation.Cross(cone.RightX, cone.RightY, cx, cy) >= 0;
            if (rightOfLeft && leftOfRight) See(c);
            if (hasTarget && !targetSeen && mesh.Holds(cone.Triangle, targetX, targetY, mesh.Tolerance)
                && NavTriangulation.Cross(cone.RightX, cone.RightY, targetX - fromX, targetY - fromY) >= 0
                && NavTriangulation.Cross(targetX - fromX, targetY - fromY, cone.LeftX, cone.LeftY) >= 0)
                targetSeen = true;
            // Out through b -> c: from the right edge of the cone to the nearer of its left edge and c.
            if (leftOfRight)
            {
                var (lx, ly) = rightOfLeft ? (cx, cy) : (cone.LeftX, cone.LeftY);
                Push(at + (cone.Entry + 1) % 3, cone.RightX, cone.RightY, lx, ly);
            }
            // Out through c -> a: from the nearer of the right edge and c to the left edge of the cone.
            if (rightOfLeft)
            {
                var (rx, ry) = leftOfRight ? (cx, cy) : (cone.RightX, cone.RightY);
                Push(at + (cone.Entry + 2) % 3, rx, ry, cone.LeftX, cone.LeftY);
            }
        }
    }

}
