using Corvane.Engine;

namespace Corvane;

/// <summary>
/// Shows whether a list has more content before or after the visible part. The thresholds are the same on both
/// axes, so the screen decides which arrow plays which role.
/// </summary>
static class ListArrows
{
    /// <summary>Content less than this much longer than the view needs no arrows.</summary>
    const float LeastExcess = 10;

    /// <param name="normalized">The scroll view's normalized position along the axis.</param>
    /// <param name="excess">The content length along the axis minus the view's.</param>
    public static void Show(SceneObject? first, SceneObject? end, float normalized, float excess)
    {
        if (excess < LeastExcess) Set(first, end, false, false);
        else if (normalized >= 0.9f) Set(first, end, false, true);
        else if (normalized <= 0.1f) Set(first, end, true, false);
        else Set(first, end, true, true);
    }

    static void Set(SceneObject? first, SceneObject? end, bool showFirst, bool showEnd)
    {
        if (first is { IsAlive: true } && first.ActiveSelf != showFirst) first.SetActive(showFirst);
        if (end is { IsAlive: true } && end.ActiveSelf != showEnd) end.SetActive(showEnd);
    }
}
