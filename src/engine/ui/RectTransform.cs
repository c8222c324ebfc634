using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// The placement of a UI element: a rectangle set by anchors in its parent's rectangle, a pivot, a size delta and an
/// anchored position (the pivot's offset from the anchor point). The rectangle is computed on demand from the chain of
/// parents, so copies and templates that set the fields directly stay consistent without a rebuild step.
/// </summary>
[ScriptVisible]
public class RectTransform : Transform
{
    [Saved] Vector2 anchorMin = new(0.5f);
    [Saved] Vector2 anchorMax = new(0.5f);
    [Saved] Vector2 pivot = new(0.5f);
    [Saved] Vector2 sizeDelta = new(100f, 100f);

    [ScriptVisible]
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Reshape(ref anchorMin, value);
    }

    [ScriptVisible]
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Reshape(ref anchorMax, value);
    }

    [ScriptVisible]
    public Vector2 Pivot
    {
        get => pivot;
        set => Reshape(ref pivot, value);
    }

    [ScriptVisible]
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Reshape(ref sizeDelta, value);
    }

    /// <summary>The pivot's position relative to the anchor reference point (the anchors blended by the pivot).</summary>
    [ScriptVisible]
    public Vector2 AnchoredPosition
    {
        get => new Vector2(LocalPosition.X, LocalPosition.Y) - AnchorReference(ParentRect);
        set
        {
            var reference = AnchorReference(ParentRect);
            LocalPosition = new Vector3(reference + value, LocalPosition.Z);
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    [ScriptVisible]
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var change = value - OffsetMin;
            var position = AnchoredPosition;
            SizeDelta -= change;
            AnchoredPosition = position + change * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    [ScriptVisible]
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var change = value - OffsetMax;
            var position = AnchoredPosition;
            SizeDelta += change;
            AnchoredPosition = position + change * pivot;
        }
    }

    /// <summary>The rectangle in this transform's own space: the pivot is at the origin.</summary>
    [ScriptVisible]
    public Rect Rect => RectIn(ParentRect);

    /// <summary>Sets the size along one axis (0 = x, 1 = y) with the anchors as they are.</summary>
    [ScriptVisible]
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentRect.Size;
        var delta = sizeDelta;
        if (axis == 0) delta.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else delta.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        SizeDelta = delta;
    }

    /// <summary>The four corners in world space: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var toWorld = LocalToWorld;
        for (var i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], toWorld);
    }

    public void GetLocalCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = new Vector3(r.X, r.Y, 0);
        corners[1] = new Vector3(r.X, r.YMax, 0);
        corners[2] = new Vector3(r.XMax, r.YMax, 0);
        corners[3] = new Vector3(r.XMax, r.Y, 0);
    }

    internal Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    internal Rect RectIn(Rect parentRect)
    {
        var size = parentRect.Size * (anchorMax - anchorMin) + sizeDelta;
        return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
    }

    internal Vector2 AnchorReference(Rect parentRect) =>
        parentRect.Min + parentRect.Size * (anchorMin + (anchorMax - anchorMin) * pivot);

    protected override void OnPlacementChanged()
    {
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IRectChangeReceiver receiver && components[i].IsAlive) receiver.OnRectPlacementChanged();
    }

    // A rectangle keeps its anchored position in its new parent, and its children follow its new size.
    private protected override void KeepLocalPlacement(Transform? oldParent) =>
        FollowParent(oldParent is RectTransform old ? old.Rect : default, ParentRect);

    protected override void OnChildrenReordered()
    {
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IRectChangeReceiver receiver && components[i].IsAlive) receiver.OnRectChildrenChanged();
    }

    // Changes a field that shapes the rectangle, keeping the anchored position (of this one and of every child) as the
    // parents' rectangles move under them.
    // The field by reference rather than a closure that sets it, so that reshaping allocates nothing.
    void Reshape(ref Vector2 field, Vector2 value)
    {
        var parentRect = ParentRect;
        var oldRect = RectIn(parentRect);
        var anchored = new Vector2(LocalPosition.X, LocalPosition.Y) - AnchorReference(parentRect);
        field = value;
        LocalPosition = new Vector3(AnchorReference(parentRect) + anchored, LocalPosition.Z);
        AfterResize(oldRect);
    }

    void AfterResize(Rect oldRect)
    {
        var newRect = Rect;
        if (oldRect == newRect) return;
        for (var i = 0; i < ChildCount; i++)
            if (GetChild(i) is RectTransform child) child.FollowParent(oldRect, newRect);
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IRectChangeReceiver receiver && components[i].IsAlive) receiver.OnRectSizeChanged();
    }

    void FollowParent(Rect oldParent, Rect newParent)
    {
        var oldRect = RectIn(oldParent);
        var anchored = new Vector2(LocalPosition.X, LocalPosition.Y) - AnchorReference(oldParent);
        var target = new Vector3(AnchorReference(newParent) + anchored, LocalPosition.Z);
        if (target != LocalPosition) LocalPosition = target;
        AfterResize(oldRect);
    }
}
