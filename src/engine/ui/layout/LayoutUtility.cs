/*
 * Reduces the layout elements on one object to a single size per axis, where axis 0 is width and
 * any other value is height. The getters hand a selector to Read, which scans the components
 * afresh on each call. None of them consults IgnoresLayout, so a caller has to ask that
 * separately.
 */
namespace Corvane.Engine;

/// <summary>Reads the minimum, preferred and flexible sizes of a rectangle from the layout elements on its object.</summary>
[ScriptVisible]
public static class LayoutUtility
{
    [ScriptVisible]
    public static float GetMinSize(RectTransform rect, int axis) =>
        Read(rect, axis == 0 ? static e => e.MinWidth : static e => e.MinHeight, 0f);

    /// <summary>
    /// Never below the minimum: minimum 50 with preferred 30 gives 50.
    /// </summary>
    [ScriptVisible]
    public static float GetPreferredSize(RectTransform rect, int axis) =>
        MathF.Max(GetMinSize(rect, axis), Read(rect, axis == 0 ? static e => e.PreferredWidth : static e => e.PreferredHeight, 0f));

    [ScriptVisible]
    public static float GetFlexibleSize(RectTransform rect, int axis) =>
        Read(rect, axis == 0 ? static e => e.FlexibleWidth : static e => e.FlexibleHeight, 0f);

    static float Read(RectTransform rect, Func<ILayoutElement, float> value, float fallback)
    {
        var result = fallback;
        var priority = int.MinValue;
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Disabled behaviours are skipped; an element that is no Behaviour always counts.
            if (components[i] is not ILayoutElement element || components[i] is Behaviour { IsActiveAndEnabled: false }) continue;
            var v = value(element);
            // Skipped before priorities are compared, so -1 at priority 1 still lets 40 at
            // priority 0 through.
            if (v < 0 || !float.IsFinite(v)) continue;
            // Higher priority wins even with a smaller value, and ties keep the larger: 80 at
            // priority 0, then 50 and 60 at priority 1, gives 60.
            if (element.LayoutPriority > priority)
            {
                priority = element.LayoutPriority;
                result = v;
            }
            else if (element.LayoutPriority == priority && v > result) result = v;
        }
        return result;
    }

    internal static bool IgnoresLayout(RectTransform rect)
    {
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is LayoutElement { IsActiveAndEnabled: true, IgnoreLayout: true }) return true;
        return false;
    }
}
