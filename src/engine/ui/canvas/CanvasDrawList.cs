using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// What the renderer draws for one canvas: vertices in the canvas's own space, indices, and batches in draw order.
/// <see cref="CanvasToWorld"/> places it; an overlay canvas's world is screen pixels from the lower left.
/// <see cref="Revision"/> changes at each rebuild, so that the device uploads again only then.
/// </summary>
public sealed class CanvasDrawList
{
    UiVertex[] vertices = new UiVertex[256];
    int[] indices = new int[384];
    readonly List<UiBatch> batches = new();
    readonly List<Graphic> graphics = new();

    internal CanvasDrawList(Canvas canvas) => Canvas = canvas;

    public Canvas Canvas { get; }

    public RenderMode RenderMode => Canvas.RenderMode;

    public IUiCamera? Camera => Canvas.WorldCamera;

    public int SortingOrder => Canvas.SortingOrder;

    public Matrix4x4 CanvasToWorld => Canvas.Transform.LocalToWorld;

    public int Revision { get; private set; }

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public ReadOnlySpan<UiVertex> Vertices => vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<int> Indices => indices.AsSpan(0, IndexCount);

    public IReadOnlyList<UiBatch> Batches => batches;

    /// <summary>The graphics drawn, first drawn first: the order pointer rays test them in, from the end.</summary>
    public IReadOnlyList<Graphic> Graphics => graphics;

    internal void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        batches.Clear();
        graphics.Clear();
        Revision++;
    }

    internal void AddGraphic(Graphic graphic) => graphics.Add(graphic);

    /// <summary>Appends a mesh moved into canvas space, then a batch for it, merged into the last one when they agree.</summary>
    internal void Append(UiMeshBuilder mesh, in Matrix4x4 toCanvas, float alpha, in UiBatch batch, bool mayMerge)
    {
        var source = mesh.Vertices;
        var sourceIndices = mesh.Indices;
        if (source.Length == 0 || sourceIndices.Length == 0) return;
        Grow(ref vertices, VertexCount + source.Length);
        Grow(ref indices, IndexCount + sourceIndices.Length);
        var baseVertex = VertexCount;
        for (var i = 0; i < source.Length; i++)
        {
            ref var v = ref vertices[VertexCount++];
            v = source[i];
            v.Position = Vector3.Transform(v.Position, toCanvas);
            if (alpha < 1f) v.Color = v.Color with { A = v.Color.A * alpha };
        }
        var first = IndexCount;
        for (var i = 0; i < sourceIndices.Length; i++) indices[IndexCount++] = sourceIndices[i] + baseVertex;
        var added = batch with { FirstIndex = first, IndexCount = sourceIndices.Length };
        if (mayMerge && batches.Count > 0 && batches[^1].CanMerge(added))
            batches[^1] = batches[^1] with { IndexCount = batches[^1].IndexCount + added.IndexCount };
        else batches.Add(added);
    }

    static void Grow<T>(ref T[] array, int needed)
    {
        if (needed > array.Length) Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }
}
