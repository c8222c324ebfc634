using System.Numerics;

namespace Corvane.Engine.Tests;

/// <summary>UI objects for tests, placed by their centre from the centre of their parent.</summary>
public static class UiPlacement
{
    /// <summary>A UI object under <paramref name="parent"/> with its rectangle set in the parent's centre.</summary>
    public static SceneObject Centred(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var item = new SceneObject(name, typeof(RectTransform));
        var rect = (RectTransform)item.Transform;
        rect.SetParent(parent, false);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return item;
    }
}
