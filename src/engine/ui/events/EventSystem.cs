using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Turns pointers into UI events at the start of each frame (the engine's before-frame work): casts each pointer
/// into the canvases, topmost first, and sends enter and exit, down, up and click, the drag events with their
/// threshold, drop, scroll, and select and deselect, each to the nearest handler up the hierarchy. A press and a
/// release within one frame still make a click. Objects destroyed by a handler are let go of at once. Where the debug
/// overlay shows a button, the canvases get nothing: the button takes the press.
/// </summary>
[ScriptVisible]
public sealed class EventSystem : Behaviour
{
    // Two presses on one object within this many seconds count as a double click.
    const float MultiClickSeconds = 0.3f;
    readonly Dictionary<int, PointerEventData> pointers = new();
    readonly List<PointerState> states = new(4);
    readonly List<RaycastResult> hits = new(16);
    readonly List<SceneObject> exits = new(8);
    readonly List<KeyPress> keys = new(8);
    BaseEventData? selectionData;
    Engine? hooked;
    SceneObject? selected;
    bool selecting;

    public static EventSystem? Current { get; private set; }

    /// <summary>Where pointers come from: the engine's input unless a test feeds its own; none reads nothing.</summary>
    public IPointerSource? PointerSource { get; set; } = InputPointerSource.Shared;

    /// <summary>Where key presses and typed text come from (the engine's input by default); the selected control reads them in its update.</summary>
    public IKeyboardSource? KeyboardSource { get; set; } = InputKeyboardSource.Shared;

    /// <summary>This frame's key presses, for the selected control.</summary>
    public IReadOnlyList<KeyPress> Keys => keys;

    /// <summary>How far in screen pixels a press moves before it becomes a drag.</summary>
    [ScriptVisible]
    public int PixelDragThreshold { get; set; } = 10;

    [ScriptVisible]
    public SceneObject? CurrentSelected => selected is { IsAlive: true } ? selected : null;

    [ScriptVisible]
    public bool IsPointerOverUi(int pointerId = -1) =>
        pointers.TryGetValue(pointerId, out var data) && (data.PointerEnter is { IsAlive: true } || Engine.Current.Overlay.Covers(data.Position));

    public PointerEventData? GetPointer(int pointerId) => pointers.GetValueOrDefault(pointerId);

    /// <summary>Every graphic under the point, topmost first: canvases from the highest sorting order down.</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> into)
    {
        into.Clear();
        CanvasUpdates.Run();
        var canvases = CanvasRegistry.DrawingOrder;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!HasRaycaster(canvas) || canvas.CurrentDrawList is not { } list) continue;
            GraphicRaycaster.Raycast(list, screenPoint, into);
        }
    }

    [ScriptVisible]
    public void SetSelectedGameObject(SceneObject? target)
    {
        // A select or deselect handler that selects again would recurse without end.
        if (selecting || target == CurrentSelected) return;
        selecting = true;
        try
        {
            selectionData ??= new BaseEventData(this);
            selectionData.Reset();
            var old = CurrentSelected;
            selected = target;
            ExecuteEvents.Execute(old, selectionData, ExecuteEvents.Deselect);
            ExecuteEvents.Execute(target, selectionData, ExecuteEvents.Select);
        }
        finally
        {
            selecting = false;
        }
    }

    protected override void OnEnable()
    {
        if (Current is null || !Current.IsAlive) Current = this;
        hooked = Engine.Current;
        hooked.BeforeFrame += Process;
    }

    protected override void OnDisable()
    {
        if (hooked is not null) hooked.BeforeFrame -= Process;
        hooked = null;
        if (Current == this) Current = null;
    }

    /// <summary>One event pass; the engine runs it before each frame's steps.</summary>
    public void Process()
    {
        if (!IsActiveAndEnabled) return;
        try
        {
            keys.Clear();
            KeyboardSource?.ReadKeys(keys);
            if (CurrentSelected is { } current)
            {
                selectionData ??= new BaseEventData(this);
                selectionData.Reset();
                ExecuteEvents.Execute(current, selectionData, ExecuteEvents.UpdateSelected);
            }
            states.Clear();
            PointerSource?.ReadPointers(states);
            for (var i = 0; i < states.Count; i++)
            {
                var state = states[i];
                // A press that moved on before the frame ran is pressed where it went down, then moved: the moves
                // count toward a drag.
                if (state.PressedThisFrame && state.PressPosition is { } at && at != state.Position)
                {
                    ProcessPointer(state with { Position = at, ReleasedThisFrame = false, Held = true, ScrollDelta = default });
                    state = state with { PressedThisFrame = false };
                }
                ProcessPointer(state);
            }
        }
        catch (Exception failure)
        {
            ReportFailure(this, failure);
        }
    }

    void ProcessPointer(in PointerState state)
    {
        if (!pointers.TryGetValue(state.Id, out var data))
        {
            data = new PointerEventData(this) { PointerId = state.Id, Position = state.Position };
            pointers[state.Id] = data;
        }
        data.Reset();
        data.Delta = state.Position - data.Position;
        data.Position = state.Position;
        data.ScrollDelta = state.ScrollDelta;
        var present = state.Hovers || state.Held || state.PressedThisFrame || state.ReleasedThisFrame;
        RaycastAll(state.Position, hits);
        // The debug overlay's buttons lie over every canvas: a pointer on one is over nothing of theirs.
        var covered = Engine.Current.Overlay.Covers(state.Position);
        data.PointerCurrentRaycast = present && hits.Count > 0 && !covered ? hits[0] : default;
        var over = data.PointerCurrentRaycast.SceneObject;
        ForgetDestroyed(data);

        if (state.PressedThisFrame) Press(data, over);
        if (present) EnterAndExit(data, over);
        // The moves before a release within the frame still drag.
        if (state.Held || state.PressedThisFrame || state.ReleasedThisFrame) DragStep(data);
        if (state.ReleasedThisFrame) Release(data, over);
        if (state.ReleasedThisFrame && !state.Hovers) EnterAndExit(data, null);
        if (state.ScrollDelta != Vector2.Zero && over is not null) ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.Scroll);
    }

    void Press(PointerEventData data, SceneObject? over)
    {
        data.EligibleForClick = true;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;
        if (ExecuteEvents.GetEventHandler<ISelectHandler>(over) != CurrentSelected) SetSelectedGameObject(null);
        EnterAndExit(data, over);
        var pressed = ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.PointerDown)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        var now = Time.UnscaledElapsed;
        data.ClickCount = pressed is not null && pressed == data.PointerPress && now - data.ClickTime < MultiClickSeconds ? data.ClickCount + 1 : 1;
        data.ClickTime = now;
        data.PointerPress = pressed is { IsAlive: true } ? pressed : null;
        data.RawPointerPress = over is { IsAlive: true } ? over : null;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (data.PointerDrag is not null) ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.InitializePotentialDrag);
    }

    void Release(PointerEventData data, SceneObject? over)
    {
        ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUp);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (data.PointerPress is { IsAlive: true } && data.PointerPress == clickHandler && data.EligibleForClick)
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerClick);
        else if (data.PointerDrag is not null && data.Dragging)
            ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.Drop);
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        if (data.PointerDrag is not null && data.Dragging) ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDrag);
        data.Dragging = false;
        data.PointerDrag = null;
    }

    void DragStep(PointerEventData data)
    {
        if (data.PointerDrag is not { IsAlive: true }) return;
        var began = false;
        if (!data.Dragging)
        {
            var threshold = (float)PixelDragThreshold;
            if (data.UseDragThreshold && (data.PressPosition - data.Position).LengthSquared() < threshold * threshold) return;
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.BeginDrag);
            data.Dragging = true;
            began = true;
        }
        if (data.PointerPress != data.PointerDrag)
        {
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUp);
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }
        if (began || data.Delta != Vector2.Zero) ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.Drag);
    }

    // Enter for each object from the new target up to the common ancestor; exit for each the pointer left.
    void EnterAndExit(PointerEventData data, SceneObject? target)
    {
        if (target == data.PointerEnter && (target is null || target.IsAlive)) return;
        var hovered = data.HoveredList;
        exits.Clear();
        for (var i = hovered.Count - 1; i >= 0; i--)
            if (target is null || !hovered[i].IsAlive || !target.Transform.IsChildOf(hovered[i].Transform)) exits.Add(hovered[i]);
        foreach (var leaving in exits)
        {
            hovered.Remove(leaving);
            ExecuteEvents.Execute(leaving, data, ExecuteEvents.PointerExit);
        }
        data.PointerEnter = target;
        if (target is null) return;
        for (var t = target.Transform; t is not null; t = t.Parent)
        {
            var item = t.SceneObject;
            if (hovered.Contains(item)) break;
            hovered.Add(item);
            ExecuteEvents.Execute(item, data, ExecuteEvents.PointerEnter);
            if (!target.IsAlive) break;
        }
    }

    static void ForgetDestroyed(PointerEventData data)
    {
        if (data.PointerPress is { IsAlive: false }) data.PointerPress = null;
        if (data.RawPointerPress is { IsAlive: false }) data.RawPointerPress = null;
        if (data.PointerDrag is { IsAlive: false })
        {
            data.PointerDrag = null;
            data.Dragging = false;
        }
        if (data.PointerEnter is { IsAlive: false }) data.PointerEnter = null;
        data.HoveredList.RemoveAll(static item => !item.IsAlive);
    }

    static bool HasRaycaster(Canvas canvas)
    {
        for (var c = canvas; c is not null; c = c.ParentCanvas)
            if (c.GetComponent<GraphicRaycaster>() is { IsActiveAndEnabled: true }) return true;
        return false;
    }
}
