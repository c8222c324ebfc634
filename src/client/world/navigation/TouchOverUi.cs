using System.Numerics;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// Whether a screen point lies on the interface, as the map components ask before they take a touch: by a ray from
/// the "GuiCamera" onto the UI layer, or by what the event system finds there. The hit list is kept, so asking
/// allocates nothing.
/// </summary>
sealed class TouchOverUi
{
    readonly List<RaycastResult> hits = new(8);

    /// <summary>By a ray of <paramref name="depth"/> from the "GuiCamera" onto <paramref name="uiMask"/> when <paramref name="byCollider"/> is set, else by the event system.</summary>
    public bool Test(Vector2 screen, bool byCollider, float depth, int uiMask) =>
        byCollider
            ? SceneObject.Find("GuiCamera")?.GetComponent<Camera>() is { } gui
                && Physics.Raycast(gui.ScreenPointToRay(new Vector3(screen, 0f)), out _, depth, uiMask)
            : ByEvents(screen);

    /// <summary>Whether the event system finds anything under the point; false without an event system.</summary>
    public bool ByEvents(Vector2 screen)
    {
        if (EventSystem.Current is not { IsAlive: true } events) return false;
        hits.Clear();
        events.RaycastAll(screen, hits);
        return hits.Count > 0;
    }
}
