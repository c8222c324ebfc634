/*
 * Flattens one canvas's hierarchy into Append calls on a CanvasDrawList by depth-first recursion.
 * Build clears the list, Walk reads an object's components and recurses, Emit filters meshes, and
 * Finish sorts and batches what was appended. Alpha, clip and mask depth go down by value in
 * State, so siblings never see each other's changes, while mayMerge is a field and carries over
 * from one branch to the next.
 */
using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Walks a canvas's hierarchy in drawing order and fills its draw list: meshes moved into canvas space, faded by the
/// canvas groups above them, clipped by rectangle masks, and stencilled by masks. Consecutive graphics that agree on
/// material, texture, clip and stencil share a batch. Nested canvases break the merging; ones with override sorting
/// are left to their own list.
/// </summary>
internal sealed class CanvasBatcher
{
    // Eight stencil bits, one per level of nesting.
    const int MaxMaskDepth = 8;
    readonly Vector3[] corners = new Vector3[4];
    CanvasDrawList list = null!;
    Matrix4x4 worldToCanvas;
    /// <summary>
    /// False makes the next mesh a barrier; Emit restores it only after an append, so a culled
    /// graphic leaves the break pending.
    /// </summary>
    bool mayMerge;
    bool warnedDepth;

    public void Build(Canvas canvas, CanvasDrawList into)
    {
        list = into;
        list.Clear();
        worldToCanvas = canvas.Transform.WorldToLocal;
        mayMerge = true;
        Walk(canvas.Transform, canvas, new State(1f, false, default, 0));
        list.Finish();
    }

    readonly record struct State(float Alpha, bool HasClip, Rect Clip, int Depth);

    void Walk(Transform at, Canvas root, State state)
    {
        var item = at.SceneObject;
        if (!item.ActiveInHierarchy) return;
        Graphic? graphic = null;
        Mask? mask = null;
        var nested = false;
        var components = item.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas canvas when canvas != root && canvas.IsActiveAndEnabled:
                    // Drops the whole subtree; nothing has been emitted for this object yet, as
                    // drawing waits until its components are read.
                    if (canvas.OverrideSorting) return;
                    nested = true;
                    mayMerge = false;
                    break;
                case CanvasGroup group when group.IsActiveAndEnabled:
                    // Groups multiply, so 0.5 inside 0.5 gives 0.25; this object's own graphic
                    // fades too.
                    state = state with { Alpha = group.IgnoreParentGroups ? group.Alpha : state.Alpha * group.Alpha };
                    break;
                case RectMask2D clip when clip.IsActiveAndEnabled:
                    state = Intersect(state, CanvasBounds(clip.RectTransform));
                    break;
                case Mask m when m.IsActiveAndEnabled:
                    mask = m;
                    break;
                case Graphic g when g.IsActiveAndEnabled && graphic is null:
                    graphic = g;
                    break;
            }
        }
        // A mask needs a graphic for its shape. When it is dropped, the graphic and children draw
        // at the outer depth.
        if (mask is not null && (graphic is null || state.Depth >= MaxMaskDepth))
        {
            if (graphic is not null && !warnedDepth)
            {
                warnedDepth = true;
                Log.Warning($"Masks nest deeper than {MaxMaskDepth} under \"{root.Name}\"; the deeper ones do not clip");
            }
            mask = null;
        }
        var inner = state;
        if (graphic is not null)
        {
            if (mask is not null)
            {
                // Under an outermost mask, maskable children test against 1, while the mask's
                // siblings stay at 0.
                inner = state with { Depth = state.Depth + 1 };
                Emit(graphic, inner, MaskStencilStep.Write, mask.ShowMaskGraphic);
            }
            else Emit(graphic, state, MaskStencilStep.Test, true);
        }
        for (var i = 0; i < at.ChildCount; i++) Walk(at.GetChild(i), root, inner);
        // Must follow the children, which test against the value it lowers. The same inner state
        // gives it the clip test that Write had, so the pair is emitted or culled together.
        if (mask is not null) Emit(graphic!, inner, MaskStencilStep.Erase, false);
        // A nested canvas's batches stay apart from what follows it too.
        if (nested) mayMerge = false;
    }

    void Emit(Graphic graphic, State state, MaskStencilStep stencil, bool colorWrite)
    {
        // Registered before culling, so Graphics also holds empty, clipped and transparent ones;
        // the erase step would list a mask twice.
        if (stencil != MaskStencilStep.Erase) list.AddGraphic(graphic);
        var mesh = graphic.Mesh;
        if (mesh.VertexCount == 0) return;
        var toCanvas = graphic.Transform.LocalToWorld * worldToCanvas;
        var masked = graphic.Maskable;
        var hasClip = masked && state.HasClip;
        if (hasClip && !Overlaps(mesh, toCanvas, state.Clip)) return;
        var alpha = state.Alpha;
        // Mask steps go on at zero alpha, because the children still need the stencil.
        if (alpha <= 0f && stencil == MaskStencilStep.Test) return;
        var batch = new UiBatch(graphic.RenderMaterial, graphic.MainTexture, 0, 0, hasClip, hasClip ? state.Clip : default,
            masked ? state.Depth : 0, stencil, colorWrite);
        list.Append(graphic, toCanvas, alpha, batch, mayMerge);
        mayMerge = true;
    }

    /// <summary>
    /// Compares the mesh's canvas-space bounding box, touching edges counting as outside: a mesh
    /// ending at 10 misses a clip starting at 10.
    /// </summary>
    static bool Overlaps(UiMeshBuilder mesh, in Matrix4x4 toCanvas, Rect clip)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (ref var v in mesh.Vertices)
        {
            var p = Vector3.Transform(v.Position, toCanvas);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return max.X > clip.X && min.X < clip.XMax && max.Y > clip.Y && min.Y < clip.YMax;
    }

    /// <summary>
    /// Gives the enclosing upright box, so a square of 100 turned by 45 degrees clips at about 141
    /// across.
    /// </summary>
    Rect CanvasBounds(RectTransform rect)
    {
        rect.GetLocalCorners(corners);
        var toCanvas = rect.LocalToWorld * worldToCanvas;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = Vector3.Transform(corner, toCanvas);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return Rect.FromMinMax(min, max);
    }

    static State Intersect(State state, Rect clip)
    {
        if (!state.HasClip) return state with { HasClip = true, Clip = clip };
        var min = Vector2.Max(state.Clip.Min, clip.Min);
        // Keeps max from falling below min: clips 0 to 10 and 20 to 30 give 20 to 20, not a
        // negative size.
        var max = Vector2.Max(min, Vector2.Min(state.Clip.Max, clip.Max));
        return state with { Clip = Rect.FromMinMax(min, max) };
    }
}
