using System.Numerics;
using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>
/// Edits in place: a graphic whose mesh changed while its place in the order did not (same material, texture, clip,
/// transform, and the same graphics overlapping it, so every depth stays) has its vertices rewritten where the last
/// build put them, and only that range goes up to the device. A mesh that outgrew its range moves to the end of the
/// vertices; a changed index count lays out the index list again from the kept order. The result draws exactly what a
/// full build would.
/// </summary>
public sealed partial class CanvasDrawList
{
    UiVertex[] rewritten = new UiVertex[64];
    int wastedVertices;
    int editStart = int.MaxValue;
    int editEnd;
    bool indicesEdited;
    bool indexCountChanged;

    /// <summary>Moves at each edit in place; <see cref="Revision"/> moves only at a full build.</summary>
    public int EditRevision { get; private set; }

    /// <summary>Rewrites one graphic's vertices in place; false, with nothing changed, when it needs a full build.</summary>
    internal bool TryRewrite(Graphic graphic)
    {
        ref var placed = ref graphic.Placed;
        if (placed.List != this || placed.ListBuild != Revision || (uint)placed.Entry >= (uint)entries.Count) return false;
        ref var entry = ref CollectionsMarshal.AsSpan(entries)[placed.Entry];
        if (entry.Graphic != graphic || entry.Key.Stencil != MaskStencilStep.Test) return false;
        if (placed.TransformVersion != graphic.Transform.Version || placed.CanvasVersion != Canvas.Transform.Version) return false;
        if (graphic.RenderMaterial != entry.Key.Material || graphic.MainTexture != entry.Key.Texture) return false;
        var mesh = graphic.Mesh;
        var source = mesh.Vertices;
        var sourceIndices = mesh.Indices;
        if (source.Length == 0 || sourceIndices.Length == 0) return false;
        var bounds = Place(source, graphic.Transform.LocalToWorld * Canvas.Transform.WorldToLocal, placed.Alpha);
        // A clipped mesh that left its clip is culled by a full build.
        if (entry.Key.HasClip && !Overlap(bounds, entry.Key.Clip)) return false;
        if (!SameOverlaps(placed.Entry, entry.Bounds, bounds)) return false;
        var first = entry.FirstVertex;
        if (source.Length > entry.VertexCapacity)
        {
            // Ranges left behind are only reclaimed by a full build, so they may not pile up.
            if (wastedVertices + entry.VertexCapacity > VertexCount / 2) return false;
            wastedVertices += entry.VertexCapacity;
            first = VertexCount;
            Grow(ref vertices, VertexCount + source.Length);
            VertexCount += source.Length;
            entry.FirstVertex = first;
            entry.VertexCapacity = source.Length;
        }
        rewritten.AsSpan(0, source.Length).CopyTo(vertices.AsSpan(first));
        editStart = Math.Min(editStart, first);
        editEnd = Math.Max(editEnd, first + source.Length);
        RewriteIndices(ref entry, sourceIndices, first);
        entry.Bounds = bounds;
        placed.FirstVertex = first;
        placed.MeshVersion = graphic.MeshVersion;
        placed.Bounds = bounds;
        EditRevision++;
        return true;
    }

    /// <summary>Lays out the index list again if an edit changed an index count; called after the last edit.</summary>
    internal void FinishEdits()
    {
        if (!indexCountChanged) return;
        indexCountChanged = false;
        indicesEdited = true;
        LayOut();
    }

    /// <summary>The vertex range rewritten and whether the index list changed since the last call; clears them.</summary>
    internal (int Start, int End, bool Indices) TakeEdits()
    {
        var edits = (Math.Min(editStart, editEnd), editEnd, indicesEdited);
        editStart = int.MaxValue;
        editEnd = 0;
        indicesEdited = false;
        return edits;
    }

    Rect Place(ReadOnlySpan<UiVertex> source, in Matrix4x4 toCanvas, float alpha)
    {
        Grow(ref rewritten, source.Length);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < source.Length; i++)
        {
            ref var v = ref rewritten[i];
            v = source[i];
            v.Position = Vector3.Transform(v.Position, toCanvas);
            min = Vector2.Min(min, new Vector2(v.Position.X, v.Position.Y));
            max = Vector2.Max(max, new Vector2(v.Position.X, v.Position.Y));
            if (alpha < 1f) v.Color = v.Color with { A = v.Color.A * alpha };
        }
        return Rect.FromMinMax(min, max);
    }

    // Depths come from overlaps within a segment alone, so the same overlaps give the same depths everywhere.
    bool SameOverlaps(int index, Rect before, Rect after)
    {
        var all = CollectionsMarshal.AsSpan(entries);
        var segment = all[index].Segment;
        for (var i = 0; i < all.Length; i++)
        {
            if (i == index || all[i].Segment != segment) continue;
            if (Overlap(before, all[i].Bounds) != Overlap(after, all[i].Bounds)) return false;
        }
        return true;
    }

    void RewriteIndices(ref Entry entry, ReadOnlySpan<int> sourceIndices, int baseVertex)
    {
        var held = CollectionsMarshal.AsSpan(pendingIndices);
        if (sourceIndices.Length > entry.IndexCapacity)
        {
            entry.FirstIndex = pendingIndices.Count;
            entry.IndexCapacity = sourceIndices.Length;
            for (var i = 0; i < sourceIndices.Length; i++) pendingIndices.Add(sourceIndices[i] + baseVertex);
        }
        else
        {
            var same = sourceIndices.Length == entry.IndexCount;
            var slot = held.Slice(entry.FirstIndex, sourceIndices.Length);
            for (var i = 0; i < sourceIndices.Length; i++)
            {
                var index = sourceIndices[i] + baseVertex;
                same &= slot[i] == index;
                slot[i] = index;
            }
            if (same) return;
            if (sourceIndices.Length == entry.IndexCount)
            {
                // The batches keep their ranges: only this entry's stretch of the index list changes.
                slot.CopyTo(indices.AsSpan(entry.FinalIndex));
                indicesEdited = true;
                return;
            }
        }
        entry.IndexCount = sourceIndices.Length;
        indexCountChanged = true;
    }
}
