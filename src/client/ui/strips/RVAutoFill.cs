using System.Numerics;
using Corvane.Engine;

/// <summary>
/// Keeps a scroll view's content pinned to its start while the active children fit in the view and to its end once
/// they do not, by switching the content's pivot when the number of active children changes (not their sizes).
/// </summary>
public class RVAutoFill : Behaviour
{
    public bool vertical;
    public bool horizontal;
    public RectTransform? content;
    public ScrollRect? scrollRect;

    Vector2 scrollRectSize;
    int lastCount;
    Vector2 lastContentPosition;

    protected override void OnStart()
    {
        if (scrollRect is not null) scrollRectSize = ((RectTransform)scrollRect.Transform).SizeDelta;
    }

    protected override void OnLateFrame()
    {
        if (content is null || scrollRect is null) return;
        var count = 0;
        var height = 0f;
        var width = 0f;
        for (var i = 0; i < content.ChildCount; i++)
        {
            var child = content.GetChild(i);
            if (!child.SceneObject.ActiveSelf) continue;
            count++;
            var size = child is RectTransform rect ? rect.SizeDelta : Vector2.Zero;
            if (vertical) height += size.Y;
            if (horizontal) width += size.X;
        }
        if (count == lastCount) return;
        lastContentPosition = content.AnchoredPosition;
        if (vertical)
        {
            content.Pivot = content.Pivot with { Y = height <= scrollRectSize.Y ? 1f : 0f };
            content.AnchoredPosition = lastContentPosition;
        }
        if (horizontal)
        {
            content.Pivot = content.Pivot with { X = width <= scrollRectSize.X ? 0f : 1f };
            content.AnchoredPosition = lastContentPosition;
        }
        lastCount = count;
    }
}
