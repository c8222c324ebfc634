using System.Numerics;
using Corvane.Engine;

namespace Corvane.Desktop.Tests;

/// <summary>Canvases and graphics for the UI pictures, placed in pixels of the test window from its lower left.</summary>
public static class UiScenery
{
    public static Canvas Canvas(string name = "canvas", RenderMode mode = RenderMode.ScreenSpaceOverlay, int order = 0)
    {
        var item = new SceneObject(name, typeof(RectTransform));
        var canvas = item.AddComponent<Canvas>();
        canvas.RenderMode = mode;
        canvas.SortingOrder = order;
        return canvas;
    }

    /// <summary>A UI object whose rectangle covers <paramref name="area"/> in pixels of the screen, under any parent whose rectangle starts at the screen's lower left.</summary>
    public static SceneObject Box(string name, Transform parent, Rect area)
    {
        var item = new SceneObject(name, typeof(RectTransform));
        var rect = (RectTransform)item.Transform;
        rect.SetParent(parent, false);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = area.Size;
        var parentRect = parent as RectTransform;
        var parentMin = parentRect is null ? Vector2.Zero : ScreenMin(parentRect);
        rect.AnchoredPosition = area.Min - parentMin;
        return item;
    }

    public static Image Image(string name, Transform parent, Rect area, Color color, Sprite? sprite = null)
    {
        var image = Box(name, parent, area).AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>Where a rectangle made by <see cref="Box"/> starts on the screen: the sum of the anchored positions up to the canvas.</summary>
    static Vector2 ScreenMin(RectTransform rect)
    {
        var min = Vector2.Zero;
        for (var at = rect; at.Parent is RectTransform parent; at = parent) min += at.AnchoredPosition;
        return min;
    }
}
