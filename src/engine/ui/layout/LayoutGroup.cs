using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// The base of layout groups: padding, child alignment, the list of children that take part, the sizes the group
/// asks for itself, and placing a child along one axis. Positions run from the top left, as layouts are read.
/// </summary>
[ScriptVisible]
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutGroup, IRectChangeReceiver
{
    public RectOffset Padding = new();
    public TextAnchor ChildAlignment = TextAnchor.UpperLeft;
    readonly List<RectTransform> rectChildren = new();
    Vector2 minSize, preferredSize, flexibleSize;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The active children that do not ignore layout, in order.</summary>
    protected IReadOnlyList<RectTransform> RectChildren => rectChildren;

    public float MinWidth => minSize.X;
    public float PreferredWidth => preferredSize.X;
    public float FlexibleWidth => flexibleSize.X;
    public float MinHeight => minSize.Y;
    public float PreferredHeight => preferredSize.Y;
    public float FlexibleHeight => flexibleSize.Y;
    public int LayoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
        rectChildren.Clear();
        for (var i = 0; i < RectTransform.ChildCount; i++)
            if (RectTransform.GetChild(i) is RectTransform child && child.SceneObject.ActiveInHierarchy && !LayoutUtility.IgnoresLayout(child))
                rectChildren.Add(child);
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    [ScriptVisible]
    public void SetDirty()
    {
        if (IsAlive) LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
    }

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable() => SetDirty();

    void IRectChangeReceiver.OnRectPlacementChanged() { }

    void IRectChangeReceiver.OnRectSizeChanged() => SetDirty();

    void IRectChangeReceiver.OnRectChildrenChanged() => SetDirty();

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0)
        {
            minSize.X = min;
            preferredSize.X = preferred;
            flexibleSize.X = flexible;
        }
        else
        {
            minSize.Y = min;
            preferredSize.Y = preferred;
            flexibleSize.Y = flexible;
        }
    }

    protected float GetTotalMinSize(int axis) => axis == 0 ? minSize.X : minSize.Y;

    protected float GetTotalPreferredSize(int axis) => axis == 0 ? preferredSize.X : preferredSize.Y;

    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? flexibleSize.X : flexibleSize.Y;

    /// <summary>0 for left or top, 0.5 for centre, 1 for right or bottom.</summary>
    protected float GetAlignmentOnAxis(int axis) => axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    /// <summary>Where content of the given size starts on the axis, after padding and alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        var available = axis == 0 ? RectTransform.Rect.Width : RectTransform.Rect.Height;
        var surplus = available - required;
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child at <paramref name="position"/> from the left or top edge, with the given size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size)
    {
        var min = child.AnchorMin;
        var max = child.AnchorMax;
        var delta = child.SizeDelta;
        if (axis == 0)
        {
            min.X = max.X = 0f;
            delta.X = size;
        }
        else
        {
            min.Y = max.Y = 1f;
            delta.Y = size;
        }
        child.AnchorMin = min;
        child.AnchorMax = max;
        child.SizeDelta = delta;
        var anchored = child.AnchoredPosition;
        if (axis == 0) anchored.X = position + size * child.Pivot.X;
        else anchored.Y = -position - size * (1f - child.Pivot.Y);
        child.AnchoredPosition = anchored;
    }

    protected static void SetChildAlongAxis(RectTransform child, int axis, float position) =>
        SetChildAlongAxis(child, axis, position, axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y);
}
