using System.Numerics;
using Corvane.Engine;

/// <summary>
/// The mesh as a triangle stream (three vertices per triangle, no sharing) for effects that copy and move glyphs, and
/// the shadow step they build on. Lists come from a small pool, since meshes are rebuilt one at a time.
/// </summary>
static class VertexStreams
{
    static readonly Stack<List<UiVertex>> pool = new();

    public static List<UiVertex> Rent() => pool.Count > 0 ? pool.Pop() : new List<UiVertex>();

    public static void Return(List<UiVertex> list)
    {
        list.Clear();
        pool.Push(list);
    }

    /// <summary>Hands the mesh to <paramref name="modify"/> as a triangle stream in a rented list, and writes it back.</summary>
    public static void Rewrite(UiMeshBuilder mesh, Action<List<UiVertex>> modify)
    {
        var vertices = Rent();
        Read(mesh, vertices);
        modify(vertices);
        Write(mesh, vertices);
        Return(vertices);
    }

    public static void Read(UiMeshBuilder mesh, List<UiVertex> into)
    {
        into.Clear();
        var vertices = mesh.Vertices;
        foreach (var index in mesh.Indices) into.Add(vertices[index]);
    }

    public static void Write(UiMeshBuilder mesh, List<UiVertex> from)
    {
        mesh.Clear();
        for (var i = 0; i < from.Count; i++) mesh.AddVertex(from[i]);
        for (var i = 0; i + 2 < from.Count; i += 3) mesh.AddTriangle(i, i + 1, i + 2);
    }

    /// <summary>
    /// Appends a copy of [start, end) and turns the range itself into that copy moved by (x, y) and painted in
    /// <paramref name="color"/>, its alpha scaled by the vertex's own when asked: the copy, drawn later, stays on top.
    /// </summary>
    public static void ApplyShadow(List<UiVertex> vertices, Color color, int start, int end, float x, float y, bool useGraphicAlpha)
    {
        for (var i = start; i < end; i++)
        {
            var vertex = vertices[i];
            vertices.Add(vertex);
            vertex.Position += new Vector3(x, y, 0f);
            vertex.Color = useGraphicAlpha ? color with { A = color.A * vertices[i].Color.A } : color;
            vertices[i] = vertex;
        }
    }
}
