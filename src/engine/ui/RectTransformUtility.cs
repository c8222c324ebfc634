using System.Numerics;

namespace Corvane.Engine;

/// <summary>Conversions between screen points and rectangles, through a camera or none (an overlay canvas).</summary>
[ScriptVisible]
public static class RectTransformUtility
{
    public static UiRay ScreenPointToRay(IUiCamera? camera, Vector2 screenPoint) =>
        camera?.ScreenPointToRay(screenPoint) ?? new UiRay(new Vector3(screenPoint, -1000f), Vector3.UnitZ);

    [ScriptVisible]
    public static Vector2 WorldToScreenPoint(IUiCamera? camera, Vector3 world) =>
        camera?.WorldToScreenPoint(world) ?? new Vector2(world.X, world.Y);

    /// <summary>The screen point as a point in the rectangle's own space (on its plane); false when the ray misses the plane.</summary>
    [ScriptVisible]
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, IUiCamera? camera, out Vector2 local)
    {
        local = default;
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, camera, out var world)) return false;
        var inside = rect.InverseTransformPoint(world);
        local = new Vector2(inside.X, inside.Y);
        return true;
    }

    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, IUiCamera? camera, out Vector3 world)
    {
        var ray = ScreenPointToRay(camera, screenPoint);
        var normal = Vector3.TransformNormal(Vector3.UnitZ, rect.LocalToWorld);
        return ray.Intersect(rect.Position, normal, out world);
    }

    [ScriptVisible]
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, IUiCamera? camera) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local) && Contains(rect.Rect, local);

    // Inclusive of the far edges, so that a point on the border of a full-screen rectangle still hits it.
    internal static bool Contains(Rect rect, Vector2 point) =>
        point.X >= rect.X && point.X <= rect.XMax && point.Y >= rect.Y && point.Y <= rect.YMax;
}
