using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Finds the graphics of its canvas under a screen point, topmost first. A graphic counts only when it is a raycast
/// target, the point is in its rectangle and passes its own test (an image's alpha), every clip and mask above it
/// contains the point, no canvas group above blocks rays, and every raycast filter above it agrees.
/// </summary>
[ScriptVisible]
public sealed class GraphicRaycaster : Behaviour
{
    /// <summary>Adds the hits on <paramref name="list"/>'s canvas, topmost first.</summary>
    internal static void Raycast(CanvasDrawList list, Vector2 screenPoint, List<RaycastResult> into)
    {
        var canvas = list.Canvas;
        var camera = canvas.RenderMode == RenderMode.ScreenSpaceOverlay ? null : canvas.WorldCamera;
        var graphics = list.Graphics;
        for (var i = graphics.Count - 1; i >= 0; i--)
        {
            var graphic = graphics[i];
            if (!graphic.IsAlive || !graphic.IsActiveAndEnabled || !graphic.RaycastTarget) continue;
            if (!Hits(graphic, screenPoint, camera, out var world)) continue;
            into.Add(new RaycastResult(graphic.SceneObject, graphic, canvas, canvas.SortingOrder, i, screenPoint, world));
        }
    }

    static bool Hits(Graphic graphic, Vector2 screenPoint, IUiCamera? camera, out Vector3 world)
    {
        var rect = graphic.RectTransform;
        world = default;
        if (!RectTransformUtility.ScreenPointToWorldPointInRectangle(rect, screenPoint, camera, out world)) return false;
        var local = rect.InverseTransformPoint(world);
        var local2 = new Vector2(local.X, local.Y);
        if (!RectTransformUtility.Contains(rect.Rect, local2)) return false;
        if (!graphic.IsRaycastLocationValid(local2)) return false;
        var groupsApply = true;
        for (var t = (Transform)rect; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var c = 0; c < components.Count; c++)
            {
                var component = components[c];
                if (!component.IsAlive || component is Behaviour { IsActiveAndEnabled: false }) continue;
                switch (component)
                {
                    case CanvasGroup group when groupsApply:
                        if (!group.BlocksRaycasts) return false;
                        if (group.IgnoreParentGroups) groupsApply = false;
                        break;
                    case RectMask2D clip when graphic.Maskable:
                        if (!RectTransformUtility.RectangleContainsScreenPoint(clip.RectTransform, screenPoint, camera)) return false;
                        break;
                    case Mask mask when graphic.Maskable && t != rect:
                        if (!RectTransformUtility.RectangleContainsScreenPoint((RectTransform)t, screenPoint, camera)) return false;
                        if (mask.Graphic is { } maskGraphic && RectTransformUtility.ScreenPointToLocalPointInRectangle((RectTransform)t, screenPoint, camera, out var inMask)
                            && !maskGraphic.IsRaycastLocationValid(inMask)) return false;
                        break;
                }
                if (component is IRaycastFilter filter && !filter.IsRaycastLocationValid(screenPoint, camera)) return false;
            }
            if (t.SceneObject.GetComponent<Canvas>() is { IsRootCanvas: true }) break;
        }
        return true;
    }
}
