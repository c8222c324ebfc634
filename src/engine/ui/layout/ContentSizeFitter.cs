/*
 * Asks LayoutUtility for the minimum or preferred size of its own object and writes it to the
 * rectangle, one axis per layout pass. LayoutRebuilder runs it before a group on the same object,
 * so that group places its children in the fitted size.
 */
namespace Corvane.Engine;

/// <summary>Sizes its own rectangle to the minimum or preferred size of what is on it (a text, a layout group).</summary>
[ScriptVisible]
public sealed class ContentSizeFitter : Behaviour, ILayoutSelfController, IRectChangeReceiver
{
    public FitMode HorizontalFit;
    public FitMode VerticalFit;

    public void SetLayoutHorizontal() => Fit(0, HorizontalFit);

    public void SetLayoutVertical() => Fit(1, VerticalFit);

    [ScriptVisible]
    public void SetDirty() => LayoutRebuilder.MarkLayoutForRebuild((RectTransform)Transform);

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable() => SetDirty();

    void IRectChangeReceiver.OnRectPlacementChanged() { }

    /// <summary>
    /// A resize made by Fit during a pass starts no loop, because LayoutRebuilder drops marks while
    /// it is rebuilding.
    /// </summary>
    void IRectChangeReceiver.OnRectSizeChanged() => SetDirty();

    void IRectChangeReceiver.OnRectChildrenChanged() { }

    void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        var rect = (RectTransform)Transform;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis, size);
    }
}

public enum FitMode
{
    /// <summary>
    /// As the zero value this is the default, and Fit then leaves the axis untouched.
    /// </summary>
    Unconstrained,
    MinSize,
    PreferredSize,
}
