using System.Numerics;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// Parks pooled list cells out of sight instead of deactivating them, so that showing a cell again never changes an
/// object's active state (which would rebuild its graphics).
/// </summary>
public static class UIUtils
{
    public static Vector2 Faraway = new(100000, 100000);

    /// <summary>Hiding parks the object at <see cref="Faraway"/>; showing is left to whoever places it.</summary>
    public static void SetActive(SceneObject? obj, bool isActive)
    {
        if (obj is null || isActive) return;
        if (obj.Transform is RectTransform rect) rect.AnchoredPosition = Faraway;
    }
}
