using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// The state of one pointer as the event system tracks it across frames: where it is and was pressed, what it is
/// over, pressing and dragging. The same object is passed to every handler for that pointer; the system keeps it up
/// to date while the pointer moves (so a handler that kept it sees the current raycast).
/// </summary>
[ScriptVisible]
public sealed class PointerEventData : BaseEventData
{
    readonly List<SceneObject> hovered = new();

    public PointerEventData(EventSystem eventSystem) : base(eventSystem) { }

    [ScriptVisible]
    public int PointerId { get; internal set; }

    [ScriptVisible]
    public Vector2 Position { get; internal set; }

    [ScriptVisible]
    public Vector2 Delta { get; internal set; }

    [ScriptVisible]
    public Vector2 PressPosition { get; internal set; }

    [ScriptVisible]
    public Vector2 ScrollDelta { get; internal set; }

    [ScriptVisible]
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press (its down or click handler).</summary>
    [ScriptVisible]
    public SceneObject? PointerPress { get; set; }

    /// <summary>The object under the pointer when pressed, handler or not.</summary>
    [ScriptVisible]
    public SceneObject? RawPointerPress { get; internal set; }

    [ScriptVisible]
    public SceneObject? PointerDrag { get; set; }

    public RaycastResult PointerCurrentRaycast { get; internal set; }

    public RaycastResult PointerPressRaycast { get; internal set; }

    [ScriptVisible]
    public bool EligibleForClick { get; set; }

    [ScriptVisible]
    public bool Dragging { get; set; }

    /// <summary>A handler of the potential drag can clear it, so that the drag starts at once.</summary>
    [ScriptVisible]
    public bool UseDragThreshold { get; set; } = true;

    [ScriptVisible]
    public int ClickCount { get; internal set; }

    [ScriptVisible]
    public float ClickTime { get; internal set; }

    public IReadOnlyList<SceneObject> Hovered => hovered;

    [ScriptVisible]
    public bool IsPointerMoving => Delta.LengthSquared() > 0f;

    internal List<SceneObject> HoveredList => hovered;
}
