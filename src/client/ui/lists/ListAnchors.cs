using System.Numerics;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// The anchors a recycling list accepts for its cells and content: a top-left point, or a stretch across the scroll
/// axis (top edge for vertical lists, left edge for horizontal ones); anything else becomes that stretch.
/// </summary>
static class ListAnchors
{
    static readonly Vector2 TopLeft = new(0, 1);

    public static void Normalise(RectTransform rect, bool vertical)
    {
        var min = rect.AnchorMin;
        var max = rect.AnchorMax;
        var stretchMin = vertical ? TopLeft : Vector2.Zero;
        var stretchMax = vertical ? Vector2.One : TopLeft;
        if (min == TopLeft && max == TopLeft) return;
        if (min == stretchMin && max == stretchMax) return;
        rect.AnchorMin = stretchMin;
        rect.AnchorMax = stretchMax;
    }
}
