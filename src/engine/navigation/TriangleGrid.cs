/*
 * Cuts the mesh's bounding box into square cells and lists in each the triangles whose own boxes
 * touch it. Build must run before Locate, which reads a single cell and lets the mesh test its
 * triangles exactly. Only triangle numbers are kept, so both calls need the same mesh.
 */
namespace Corvane.Engine;

/// <summary>Buckets of triangles over a grid of the area's box, so that finding the triangle under a point tests a few.</summary>
sealed class TriangleGrid
{
    int columns, rows;
    double originX, originY, cell;
    int[] start = [], triangles = [];

    public void Build(NavTriangulation mesh)
    {
        // Aims at about two triangles per cell on a square box: 200 triangles give 10 cells a
        // side.
        var side = Math.Max(1, (int)Math.Sqrt(mesh.TriangleCount / 2.0));
        // The slight stretch keeps the far edge inside the last cell, and the added term keeps the
        // size above zero.
        cell = Math.Max(mesh.MaxX - mesh.MinX, mesh.MaxY - mesh.MinY) / side * 1.0001 + 1e-9;
        originX = mesh.MinX;
        originY = mesh.MinY;
        columns = Math.Max(1, (int)((mesh.MaxX - mesh.MinX) / cell) + 1);
        rows = Math.Max(1, (int)((mesh.MaxY - mesh.MinY) / cell) + 1);
        var lists = new List<int>[columns * rows];
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            double x0 = double.MaxValue, y0 = double.MaxValue, x1 = double.MinValue, y1 = double.MinValue;
            for (var i = 0; i < 3; i++)
            {
                var v = mesh.Corners[t * 3 + i];
                x0 = Math.Min(x0, mesh.X[v]);
                x1 = Math.Max(x1, mesh.X[v]);
                y0 = Math.Min(y0, mesh.Y[v]);
                y1 = Math.Max(y1, mesh.Y[v]);
            }
            for (var r = Row(y0); r <= Row(y1); r++)
                for (var c = Column(x0); c <= Column(x1); c++)
                    (lists[r * columns + c] ??= new List<int>()).Add(t);
        }
        // Cell i owns triangles[start[i]] up to, not including, triangles[start[i + 1]]; counts of
        // 2, 0, 3 give starts 0, 2, 2, 5.
        start = new int[lists.Length + 1];
        for (var i = 0; i < lists.Length; i++) start[i + 1] = start[i] + (lists[i]?.Count ?? 0);
        triangles = new int[start[^1]];
        for (var i = 0; i < lists.Length; i++) lists[i]?.CopyTo(triangles, start[i]);
    }

    /// <summary>
    /// Answers -1 when no triangle holds the point; on a shared edge the lowest-numbered match
    /// wins, as Build fills cells in ascending order.
    /// </summary>
    public int Locate(NavTriangulation mesh, double x, double y, double tolerance)
    {
        if (x < originX - tolerance || y < originY - tolerance) return -1;
        var c = Column(x);
        var r = Row(y);
        if (c >= columns || r >= rows) return -1;
        var at = r * columns + c;
        for (var i = start[at]; i < start[at + 1]; i++)
            if (mesh.Holds(triangles[i], x, y, tolerance)) return triangles[i];
        return -1;
    }

    /// <summary>
    /// Clamping puts a point just outside the box into the border cell.
    /// </summary>
    int Column(double x) => Math.Clamp((int)((x - originX) / cell), 0, columns - 1);

    int Row(double y) => Math.Clamp((int)((y - originY) / cell), 0, rows - 1);
}
