/*
 * Builds canvases, boxes and texts for tests that need plain UI objects without a stage or input.
 * Text is a Box with a Text component on it.
 */
using System.Numerics;
using Corvane.Engine;

namespace Corvane.Client.Tests;

/// <summary>UI objects for the widget tests: a canvas, and boxes under it placed from the canvas's lower left.</summary>
static class UiObjects
{
    public static Canvas Canvas(string name = "canvas") => new SceneObject(name, typeof(RectTransform)).AddComponent<Canvas>();

    public static SceneObject Box(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var item = new SceneObject(name, typeof(RectTransform));
        var rect = (RectTransform)item.Transform;
        rect.SetParent(parent, false);
        // With anchors and pivot at zero, the position is the box's lower left corner: position
        // (50, 50) and size (100, 20) cover 50 to 150 across and 50 to 70 up.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return item;
    }

    public static Text Text(Transform parent, string value = "Text", string name = "text", int size = 14, float width = 200)
    {
        var text = Box(name, parent, Vector2.Zero, new Vector2(width, 40)).AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        return text;
    }
}
