namespace Corvane.Engine;

/// <summary>
/// Runs layout passes for the roots that were marked: first every element's horizontal input bottom-up, then the
/// controllers' horizontal placement top-down, then the same vertically. Marks made while a pass runs (groups setting
/// their children's sizes) are ignored, so a layout settles in one pass.
/// </summary>
public static class LayoutRebuilder
{
    static readonly List<RectTransform> pending = new(16);
    static bool rebuilding;

    public static long Rebuilds { get; private set; }

    /// <summary>Marks the layout that <paramref name="rect"/> takes part in: the topmost group chain above it.</summary>
    [ScriptVisible]
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        if (rebuilding || !rect.IsAlive) return;
        var root = rect;
        var controlled = Has<ILayoutController>(rect);
        for (var parent = rect.Parent as RectTransform; parent is not null && Has<ILayoutGroup>(parent); parent = parent.Parent as RectTransform)
        {
            root = parent;
            controlled = true;
        }
        if (!controlled || pending.Contains(root)) return;
        pending.Add(root);
    }

    /// <summary>Lays out the rectangle and everything under it now.</summary>
    [ScriptVisible]
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        rebuilding = true;
        try
        {
            Rebuilds++;
            Calculate(rect, horizontal: true);
            Control(rect, horizontal: true);
            Calculate(rect, horizontal: false);
            Control(rect, horizontal: false);
        }
        finally
        {
            rebuilding = false;
        }
    }

    internal static void RunPending()
    {
        for (var i = 0; i < pending.Count; i++)
            if (pending[i].IsAlive && pending[i].SceneObject.ActiveInHierarchy) ForceRebuildLayoutImmediate(pending[i]);
        pending.Clear();
    }

    static void Calculate(RectTransform rect, bool horizontal)
    {
        if (!rect.SceneObject.ActiveInHierarchy) return;
        if (Has<ILayoutGroup>(rect))
            for (var i = 0; i < rect.ChildCount; i++)
                if (rect.GetChild(i) is RectTransform child) Calculate(child, horizontal);
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || components[i] is Behaviour { IsActiveAndEnabled: false }) continue;
            Guard(components[i], () =>
            {
                if (horizontal) element.CalculateLayoutInputHorizontal();
                else element.CalculateLayoutInputVertical();
            });
        }
    }

    static void Control(RectTransform rect, bool horizontal)
    {
        if (!rect.SceneObject.ActiveInHierarchy) return;
        var components = rect.SceneObject.Components;
        // Self controllers first, so that a group lays out children in the size its object was just given.
        for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not ILayoutController controller || components[i] is Behaviour { IsActiveAndEnabled: false }) continue;
                if ((controller is ILayoutSelfController) != (pass == 0)) continue;
                Guard(components[i], () =>
                {
                    if (horizontal) controller.SetLayoutHorizontal();
                    else controller.SetLayoutVertical();
                });
            }
        if (!Has<ILayoutGroup>(rect)) return;
        for (var i = 0; i < rect.ChildCount; i++)
            if (rect.GetChild(i) is RectTransform child) Control(child, horizontal);
    }

    static bool Has<T>(RectTransform rect) where T : class
    {
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && components[i] is Behaviour { IsActiveAndEnabled: true }) return true;
        return false;
    }

    static void Guard(Component where, Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            Behaviour.ReportFailure(where, failure);
        }
    }
}
