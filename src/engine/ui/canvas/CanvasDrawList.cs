using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// What the renderer draws for one canvas: vertices in the canvas's own space, indices, and batches in draw order.
/// <see cref="CanvasToWorld"/> places it; an overlay canvas's world is screen pixels from the lower left.
/// <see cref="Revision"/> changes at each rebuild, so that the device uploads again only then. A graphic joins an
/// earlier batch of the same material, texture, clip and stencil when it overlaps nothing drawn after that batch, so
/// that interleaved images and texts still draw in few batches; masks and nested canvases are barriers to this.
/// </summary>
public sealed class CanvasDrawList
{
    // How many batches back a graphic looks for one to join.
    const int JoinReach = 16;
    UiVertex[] vertices = new UiVertex[256];
    int[] indices = new int[384];
    readonly List<UiBatch> batches = new();
    readonly List<Graphic> graphics = new();
    readonly List<Group> groups = new();
    readonly Stack<List<int>> spareIndexLists = new();
    int barrier;

    sealed class Group(UiBatch key, Rect bounds, List<int> indices)
    {
        public UiBatch Key = key;
        public Rect Bounds = bounds;
        public readonly List<int> Indices = indices;
    }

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

    /// <summary>The graphics drawn, in hierarchy order: the order pointer rays test them in, from the end.</summary>
    public IReadOnlyList<Graphic> Graphics => graphics;

    internal void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        batches.Clear();
        graphics.Clear();
        foreach (var group in groups)
        {
            group.Indices.Clear();
            spareIndexLists.Push(group.Indices);
        }
        groups.Clear();
        barrier = 0;
        Revision++;
    }

    internal void AddGraphic(Graphic graphic) => graphics.Add(graphic);

    /// <summary>Appends a mesh moved into canvas space, in the last batch it can join without changing what shows.</summary>
    internal void Append(UiMeshBuilder mesh, in Matrix4x4 toCanvas, float alpha, in UiBatch key, bool mayMerge)
    {
        var source = mesh.Vertices;
        var sourceIndices = mesh.Indices;
        if (source.Length == 0 || sourceIndices.Length == 0) return;
        Grow(ref vertices, VertexCount + source.Length);
        var baseVertex = VertexCount;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < source.Length; i++)
        {
            ref var v = ref vertices[VertexCount++];
            v = source[i];
            v.Position = Vector3.Transform(v.Position, toCanvas);
            min = Vector2.Min(min, new Vector2(v.Position.X, v.Position.Y));
            max = Vector2.Max(max, new Vector2(v.Position.X, v.Position.Y));
            if (alpha < 1f) v.Color = v.Color with { A = v.Color.A * alpha };
        }
        var bounds = Rect.FromMinMax(min, max);
        if (!mayMerge || key.Stencil != StencilOperation.Test) barrier = groups.Count;
        var target = FindGroup(key, bounds);
        if (target is null)
        {
            target = new Group(key, bounds, spareIndexLists.Count > 0 ? spareIndexLists.Pop() : new List<int>());
            groups.Add(target);
        }
        else target.Bounds = Union(target.Bounds, bounds);
        for (var i = 0; i < sourceIndices.Length; i++) target.Indices.Add(sourceIndices[i] + baseVertex);
        // Stencil writes and erases keep their place: nothing joins them, and nothing moves above them.
        if (key.Stencil != StencilOperation.Test) barrier = groups.Count;
    }

    /// <summary>Lays the batches out in one index list; called once after the last graphic.</summary>
    internal void Finish()
    {
        var total = 0;
        foreach (var group in groups) total += group.Indices.Count;
        Grow(ref indices, total);
        foreach (var group in groups)
        {
            var first = IndexCount;
            group.Indices.CopyTo(indices, first);
            IndexCount += group.Indices.Count;
            batches.Add(group.Key with { FirstIndex = first, IndexCount = group.Indices.Count });
        }
    }

    Group? FindGroup(in UiBatch key, Rect bounds)
    {
        var reach = Math.Max(barrier, groups.Count - JoinReach);
        for (var g = groups.Count - 1; g >= reach; g--)
        {
            if (groups[g].Key.SameState(key)) return groups[g];
            if (Overlap(groups[g].Bounds, bounds)) return null;
        }
        return null;
    }

    static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    static Rect Union(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    static void Grow<T>(ref T[] array, int needed)
    {
        if (needed > array.Length) Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }
}
