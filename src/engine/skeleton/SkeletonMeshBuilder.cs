using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Turns a posed skeleton into triangles: the slots' attachments in draw order, tinted by the slot colours, one
/// submesh for each run of slots that share a texture. The world renderer and the UI graphic both build with it; the
/// buffers are kept, so a skeleton whose size stays the same allocates nothing from frame to frame.
/// </summary>
public sealed class SkeletonMeshBuilder
{
    Vector3[] positions = new Vector3[64];
    Color[] colors = new Color[64];
    Vector2[] uvs = new Vector2[64];
    int[] indices = new int[96];
    readonly List<(Texture2D? Texture, int Start, int Count)> runs = new();
    int vertexCount, indexCount;

    public int VertexCount => vertexCount;

    /// <summary>The built positions, writable, so that a hook can move them before they go into the mesh.</summary>
    public Span<Vector3> Positions => positions.AsSpan(0, vertexCount);

    public ReadOnlySpan<Color> Colors => colors.AsSpan(0, vertexCount);

    public ReadOnlySpan<Vector2> Uvs => uvs.AsSpan(0, vertexCount);

    /// <summary>Triangles as indices into the built vertices; each run is a range of them.</summary>
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, indexCount);

    /// <summary>Each submesh's texture and index range, in drawing order.</summary>
    public IReadOnlyList<(Texture2D? Texture, int Start, int Count)> Runs => runs;

    /// <summary>Builds from the skeleton's current world pose, scaled into world units and tinted by a colour.</summary>
    public void Build(Skeleton skeleton, Color tint)
    {
        vertexCount = 0;
        indexCount = 0;
        runs.Clear();
        var scale = skeleton.Data.Scale;
        foreach (var slot in skeleton.DrawOrder)
        {
            if (slot.Attachment is not { } attachment) continue;
            var color = slot.Color * tint;
            if (color.A <= 0f) continue;
            var texture = attachment.Sprite?.Texture;
            if (runs.Count == 0 || runs[^1].Texture != texture) runs.Add((texture, indexCount, 0));
            var first = vertexCount;
            Reserve(attachment.Vertices.Length, attachment.Triangles.Length);
            var world = slot.Bone.World;
            for (var i = 0; i < attachment.Vertices.Length; i++)
            {
                var p = Vector2.Transform(attachment.Vertices[i], world) * scale;
                positions[vertexCount] = new Vector3(p, 0f);
                colors[vertexCount] = color;
                uvs[vertexCount] = attachment.Uvs[i];
                vertexCount++;
            }
            foreach (var index in attachment.Triangles) indices[indexCount++] = first + index;
            var run = runs[^1];
            runs[^1] = (run.Texture, run.Start, indexCount - run.Start);
        }
    }

    /// <summary>Writes the built triangles into a mesh, one submesh per texture run.</summary>
    public void WriteTo(Mesh mesh)
    {
        mesh.SetPositions(positions.AsSpan(0, vertexCount));
        mesh.SetColors(colors.AsSpan(0, vertexCount));
        mesh.SetTexCoords(0, uvs.AsSpan(0, vertexCount));
        mesh.SubMeshCount = Math.Max(runs.Count, 1);
        if (runs.Count == 0) mesh.SetIndices(ReadOnlySpan<int>.Empty);
        for (var i = 0; i < runs.Count; i++) mesh.SetIndices(indices.AsSpan(runs[i].Start, runs[i].Count), i);
    }

    void Reserve(int vertices, int triangleIndices)
    {
        if (vertexCount + vertices > positions.Length)
        {
            var size = Math.Max(positions.Length * 2, vertexCount + vertices);
            Array.Resize(ref positions, size);
            Array.Resize(ref colors, size);
            Array.Resize(ref uvs, size);
        }
        if (indexCount + triangleIndices > indices.Length) Array.Resize(ref indices, Math.Max(indices.Length * 2, indexCount + triangleIndices));
    }
}
