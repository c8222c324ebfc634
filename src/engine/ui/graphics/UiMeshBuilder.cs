using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// A growable vertex and index list that a graphic fills and mesh effects rewrite. The arrays are kept between
/// rebuilds, so refilling a mesh of the same size allocates nothing.
/// </summary>
public sealed class UiMeshBuilder
{
    UiVertex[] vertices = new UiVertex[4];
    int[] indices = new int[6];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    /// <summary>The vertices, writable in place.</summary>
    public Span<UiVertex> Vertices => vertices.AsSpan(0, VertexCount);

    /// <summary>Triangles as vertex indices, three at a time.</summary>
    public Span<int> Indices => indices.AsSpan(0, IndexCount);

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    /// <summary>Makes room for at least this many vertices and indices, so that a fill up to them allocates nothing.</summary>
    public void Reserve(int vertexCount, int indexCount)
    {
        if (vertices.Length < vertexCount) Array.Resize(ref vertices, Math.Max(vertexCount, vertices.Length * 2));
        if (indices.Length < indexCount) Array.Resize(ref indices, Math.Max(indexCount, indices.Length * 2));
    }

    public int AddVertex(in UiVertex vertex)
    {
        if (VertexCount == vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        vertices[VertexCount] = vertex;
        return VertexCount++;
    }

    public int AddVertex(Vector3 position, Color color, Vector2 uv) => AddVertex(new UiVertex(position, color, uv));

    public void AddTriangle(int a, int b, int c)
    {
        if (IndexCount + 3 > indices.Length) Array.Resize(ref indices, Math.Max(indices.Length * 2, IndexCount + 3));
        indices[IndexCount++] = a;
        indices[IndexCount++] = b;
        indices[IndexCount++] = c;
    }

    /// <summary>A quad from its corners in order lower left, upper left, upper right, lower right.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Color color, Vector2 uvMin, Vector2 uvMax)
    {
        var start = VertexCount;
        AddVertex(new Vector3(min.X, min.Y, 0), color, uvMin);
        AddVertex(new Vector3(min.X, max.Y, 0), color, new Vector2(uvMin.X, uvMax.Y));
        AddVertex(new Vector3(max.X, max.Y, 0), color, uvMax);
        AddVertex(new Vector3(max.X, min.Y, 0), color, new Vector2(uvMax.X, uvMin.Y));
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>Every triangle's three vertices in order, shared vertices repeated: the form effects that work per triangle take.</summary>
    public void GetTriangleStream(List<UiVertex> into)
    {
        into.Clear();
        for (var i = 0; i < IndexCount; i++) into.Add(vertices[indices[i]]);
    }

    /// <summary>Appends a triangle stream: each three vertices in turn make a triangle of their own.</summary>
    public void AddTriangleStream(List<UiVertex> stream)
    {
        var whole = stream.Count - stream.Count % 3;
        for (var i = 0; i < whole; i += 3)
        {
            var first = VertexCount;
            AddVertex(stream[i]);
            AddVertex(stream[i + 1]);
            AddVertex(stream[i + 2]);
            AddTriangle(first, first + 1, first + 2);
        }
    }

    /// <summary>
    /// Appends <paramref name="copies"/> copies of every vertex and triangle; returns the count of vertices in one
    /// block. All blocks are alike and draw in order, so an effect turns the first <paramref name="copies"/> blocks
    /// into its shadows and the last one stays the graphic.
    /// </summary>
    public int Replicate(int copies)
    {
        var count = VertexCount;
        var indexCount = IndexCount;
        for (var copy = 1; copy <= copies; copy++)
        {
            for (var i = 0; i < count; i++) AddVertex(vertices[i]);
            for (var i = 0; i < indexCount; i++)
            {
                if (IndexCount == indices.Length) Array.Resize(ref indices, indices.Length * 2);
                indices[IndexCount++] = indices[i] + count * copy;
            }
        }
        return count;
    }
}
