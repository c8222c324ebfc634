namespace Corvane.Engine;

/// <summary>Sets by hand the sizes its object asks of a layout group, above what its graphics would ask; or leaves it out.</summary>
[ScriptVisible]
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    public bool IgnoreLayout;
    public float MinWidth = -1;
    public float MinHeight = -1;
    public float PreferredWidth = -1;
    public float PreferredHeight = -1;
    public float FlexibleWidth = -1;
    public float FlexibleHeight = -1;
    public int LayoutPriority = 1;

    float ILayoutElement.MinWidth => MinWidth;
    float ILayoutElement.PreferredWidth => PreferredWidth;
    float ILayoutElement.FlexibleWidth => FlexibleWidth;
    float ILayoutElement.MinHeight => MinHeight;
    float ILayoutElement.PreferredHeight => PreferredHeight;
    float ILayoutElement.FlexibleHeight => FlexibleHeight;
    int ILayoutElement.LayoutPriority => LayoutPriority;

    public void CalculateLayoutInputHorizontal() { }

    public void CalculateLayoutInputVertical() { }

    /// <summary>Call after changing the fields from code.</summary>
    [ScriptVisible]
    public void SetDirty() => LayoutRebuilder.MarkLayoutForRebuild((RectTransform)Transform);

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable() => SetDirty();
}
