using System.Numerics;
using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>
/// What the renderer draws for one canvas: vertices in the canvas's own space, indices, and batches in draw order.
/// <see cref="CanvasToWorld"/> places it; an overlay canvas's world is screen pixels from the lower left.
/// <see cref="Revision"/> changes at each rebuild, so that the device uploads again only then.
/// </summary>
/// <remarks>
/// Graphics are ordered by depth: one level above the highest earlier graphic of another state (material, texture,
/// clip, stencil) that it overlaps, or the same level as one of its own state. Graphics of one depth and state then
/// draw as one batch, so interleaved images and texts still take few draws while every overlap keeps its order.
/// Stencil writes, erases and nested canvases are barriers that nothing moves across.
/// </remarks>
public sealed partial class CanvasDrawList
{
    // Overlaps are found through a grid of cells this large, in canvas units.
    const float CellSize = 48f;
    UiVertex[] vertices = new UiVertex[256];
    int[] indices = new int[384];
    readonly List<int> pendingIndices = new(384);
    readonly List<UiBatch> batches = new();
    readonly List<Graphic> graphics = new();
    readonly List<Entry> entries = new();
    long[] order = new long[64];
    readonly List<UiBatch> keys = new();
    readonly Dictionary<long, List<int>> cells = new();
    readonly Stack<List<int>> spareCells = new();
    int segmentStart;
    int lastSegment = -1;

    struct Entry
    {
        public Graphic Graphic;
        public int FirstVertex;
        public int VertexCapacity;
        public int IndexCapacity;
        public int FinalIndex;
        public int FirstIndex;
        public int IndexCount;
        public UiBatch Key;
        public int KeyId;
        public Rect Bounds;
        public int Depth;
        public int Segment;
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
        pendingIndices.Clear();
        batches.Clear();
        graphics.Clear();
        entries.Clear();
        keys.Clear();
        ClearCells();
        segmentStart = 0;
        lastSegment = -1;
        wastedVertices = 0;
        Revision++;
    }

    internal void AddGraphic(Graphic graphic) => graphics.Add(graphic);

    /// <summary>Appends a mesh moved into canvas space; <paramref name="mayMerge"/> false makes it a barrier.</summary>
    internal void Append(Graphic graphic, in Matrix4x4 toCanvas, float alpha, in UiBatch key, bool mayMerge)
    {
        var mesh = graphic.Mesh;
        var source = mesh.Vertices;
        var sourceIndices = mesh.Indices;
        if (source.Length == 0 || sourceIndices.Length == 0) return;
        Grow(ref vertices, VertexCount + source.Length);
        var baseVertex = VertexCount;
        var transformVersion = graphic.Transform.Version;
        var canvasVersion = Canvas.Transform.Version;
        ref var placed = ref graphic.Placed;
        Rect bounds;
        // The same mesh, placed as before at the same place in the list: its vertices are already there.
        if (placed.List == this && placed.ListBuild == Revision - 1 && placed.FirstVertex == baseVertex && placed.MeshVersion == graphic.MeshVersion
            && placed.TransformVersion == transformVersion && placed.CanvasVersion == canvasVersion && placed.Alpha == alpha)
        {
            VertexCount += source.Length;
            bounds = placed.Bounds;
        }
        else
        {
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
            bounds = Rect.FromMinMax(min, max);
        }
        placed = new PlacedMesh
        {
            List = this,
            ListBuild = Revision,
            FirstVertex = baseVertex,
            MeshVersion = graphic.MeshVersion,
            TransformVersion = transformVersion,
            CanvasVersion = canvasVersion,
            Alpha = alpha,
            Bounds = bounds,
            Entry = entries.Count,
        };
        var first = pendingIndices.Count;
        for (var i = 0; i < sourceIndices.Length; i++) pendingIndices.Add(sourceIndices[i] + baseVertex);
        var barrier = !mayMerge || key.Stencil != MaskStencilStep.Test;
        if (barrier) StartSegment();
        var entry = new Entry
        {
            Graphic = graphic,
            FirstVertex = baseVertex,
            VertexCapacity = source.Length,
            IndexCapacity = sourceIndices.Length,
            FirstIndex = first,
            IndexCount = sourceIndices.Length,
            Key = key,
            KeyId = KeyId(key),
            Bounds = bounds,
            Segment = segmentStart,
        };
        entry.Depth = barrier ? 0 : DepthOf(entry);
        entries.Add(entry);
        if (barrier) StartSegment();
        else AddToCells(entries.Count - 1, entry.Bounds);
    }

    /// <summary>Orders the graphics by depth and state and lays the batches out in one index list; called after the last graphic.</summary>
    internal void Finish()
    {
        // Segment, depth, state and the original place packed in one number, so that a plain sort orders them.
        var count = entries.Count;
        Grow(ref order, count);
        var all = CollectionsMarshal.AsSpan(entries);
        for (var i = 0; i < count; i++)
        {
            ref readonly var e = ref all[i];
            order[i] = (long)e.Segment << 44 | (long)Math.Min(e.Depth, 0xFFF) << 32 | (long)Math.Min(e.KeyId, 0xFFF) << 20 | (uint)i;
        }
        Array.Sort(order, 0, count);
        LayOut();
    }

    /// <summary>Copies each entry's indices into the index list in sorted order and merges them into batches.</summary>
    void LayOut()
    {
        var count = entries.Count;
        var all = CollectionsMarshal.AsSpan(entries);
        IndexCount = 0;
        batches.Clear();
        lastSegment = -1;
        Grow(ref indices, pendingIndices.Count);
        for (var o = 0; o < count; o++)
        {
            var at = (int)(order[o] & 0xFFFFF);
            ref var entry = ref all[at];
            var firstIndex = IndexCount;
            entry.FinalIndex = firstIndex;
            CollectionsMarshal.AsSpan(pendingIndices).Slice(entry.FirstIndex, entry.IndexCount).CopyTo(indices.AsSpan(IndexCount));
            IndexCount += entry.IndexCount;
            var batch = entry.Key with { FirstIndex = firstIndex, IndexCount = entry.IndexCount };
            if (batches.Count > 0 && batches[^1].SameState(batch) && entry.Segment == lastSegment)
                batches[^1] = batches[^1] with { IndexCount = batches[^1].IndexCount + entry.IndexCount };
            else batches.Add(batch);
            lastSegment = entry.Segment;
        }
    }

    int DepthOf(in Entry entry)
    {
        var depth = 0;
        var all = CollectionsMarshal.AsSpan(entries);
        CellRange(entry.Bounds, out var x0, out var y0, out var x1, out var y1);
        for (var x = x0; x <= x1; x++)
            for (var y = y0; y <= y1; y++)
            {
                if (!cells.TryGetValue(CellKey(x, y), out var cell)) continue;
                foreach (var other in CollectionsMarshal.AsSpan(cell))
                {
                    ref readonly var earlier = ref all[other];
                    if (Overlap(earlier.Bounds, entry.Bounds))
                        depth = Math.Max(depth, earlier.Depth + (earlier.KeyId == entry.KeyId ? 0 : 1));
                }
            }
        return depth;
    }

    int KeyId(in UiBatch key)
    {
        for (var i = 0; i < keys.Count; i++)
            if (keys[i].SameState(key)) return i;
        keys.Add(key);
        return keys.Count - 1;
    }

    void StartSegment()
    {
        segmentStart = entries.Count + 1;
        ClearCells();
    }

    void AddToCells(int index, Rect bounds)
    {
        CellRange(bounds, out var x0, out var y0, out var x1, out var y1);
        for (var x = x0; x <= x1; x++)
            for (var y = y0; y <= y1; y++)
            {
                if (!cells.TryGetValue(CellKey(x, y), out var cell))
                {
                    // Room for as many graphics as a crowded cell holds, so that a graphic moving across the
                    // canvas (a marquee) does not grow the cells it passes, frame after frame.
                    cell = spareCells.Count > 0 ? spareCells.Pop() : new List<int>(CellCapacity);
                    cells[CellKey(x, y)] = cell;
                }
                cell.Add(index);
            }
    }

    // A huge graphic is clamped to the cells near the canvas; those past any screen's edge hold nothing to overlap.
    static void CellRange(Rect bounds, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Math.Max((int)MathF.Floor(Math.Max(bounds.X, -1e6f) / CellSize), -160);
        y0 = Math.Max((int)MathF.Floor(Math.Max(bounds.Y, -1e6f) / CellSize), -160);
        x1 = Math.Min((int)MathF.Floor(Math.Min(bounds.XMax, 1e6f) / CellSize), 160);
        y1 = Math.Min((int)MathF.Floor(Math.Min(bounds.YMax, 1e6f) / CellSize), 160);
    }

    void ClearCells()
    {
        foreach (var cell in cells.Values)
        {
            cell.Clear();
            spareCells.Push(cell);
        }
        cells.Clear();
    }

    const int CellCapacity = 64;

    static long CellKey(int x, int y) => (long)x << 32 | (uint)y;

    static bool Overlap(in Rect a, in Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    static void Grow<T>(ref T[] array, int needed)
    {
        if (needed > array.Length) Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }
}
