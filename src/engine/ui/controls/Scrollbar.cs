/*
 * Turns a value and a size, both shares of the track, into the anchors of a handle, and turns a
 * dragged pointer back into a value. Every new value goes through Set, which cleans and stores it,
 * redraws the handle and raises the event if the visible value changed. The handle's parent serves
 * as the track, and OnBeginDrag records the grab point that OnDrag relies on.
 */
using System.Numerics;

namespace Corvane.Engine;

/// <summary>A handle of a given size that moves along a track; its value (0 to 1) is where the handle is.</summary>
[ScriptVisible]
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    public RectTransform? HandleRect;
    public SliderDirection Direction;
    public UiEvent<float> OnValueChanged = new();
    /// <summary>
    /// Stored without rounding to steps; Value rounds when read, so changing the step count loses
    /// nothing.
    /// </summary>
    [Saved] float value;
    [Saved] float size = 0.2f;
    [Saved] int numberOfSteps;
    Vector2 grabOffset;

    [ScriptVisible]
    public float Value
    {
        // With 5 steps, 0.4 becomes round(1.6) / 4 = 0.5. Counts of 0 and 1 mean a continuous bar.
        get => numberOfSteps > 1 ? MathF.Round(value * (numberOfSteps - 1)) / (numberOfSteps - 1) : value;
        set => Set(value, true);
    }

    [ScriptVisible]
    public float Size
    {
        get => size;
        set
        {
            // Clamp lets NaN through, hence the separate test.
            size = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            ShowValue();
        }
    }

    [ScriptVisible]
    public int NumberOfSteps
    {
        get => numberOfSteps;
        set
        {
            numberOfSteps = Math.Clamp(value, 0, 11);
            ShowValue();
        }
    }

    [ScriptVisible]
    public void SetValueWithoutNotify(float input) => Set(input, false);

    int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        // Stays zero for a press outside the handle, which then centres on the pointer.
        grabOffset = Vector2.Zero;
        if (HandleRect is { } handle && RectTransformUtility.ScreenPointToLocalPointInRectangle(handle, eventData.Position, null, out var inHandle)
            && RectTransformUtility.Contains(handle.Rect, inHandle))
            grabOffset = inHandle - handle.Rect.Center;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!IsInteractable() || HandleRect?.Parent is not RectTransform track) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, eventData.Position, null, out var local)) return;
        var rect = track.Rect;
        var handleCorner = local - grabOffset - rect.Min - HandleRect.Rect.Size / 2;
        // The handle's free travel: a track of 200 with size 0.2 leaves 160, so a handle corner at
        // 40 means 0.25.
        var remaining = (Axis == 0 ? rect.Width : rect.Height) * (1 - size);
        if (remaining <= 0)
        {
            Set(0, true);
            return;
        }
        var along = (Axis == 0 ? handleCorner.X : handleCorner.Y) / remaining;
        Set(Reversed ? 1 - along : along, true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    void Set(float input, bool notify)
    {
        var clean = float.IsFinite(input) ? Math.Clamp(input, 0f, 1f) : 0f;
        // Compares the stepped value, so dragging within one step stays silent.
        var before = Value;
        value = clean;
        ShowValue();
        if (notify && Value != before) OnValueChanged.Invoke(Value);
    }

    void ShowValue()
    {
        if (HandleRect is not { IsAlive: true } handle) return;
        var axis = Axis;
        var start = Value * (1 - size);
        // Mirrors the handle: value 0.25 and size 0.2 start at 0.2, reversed at 0.6.
        if (Reversed) start = 1 - size - start;
        var min = handle.AnchorMin;
        var max = handle.AnchorMax;
        min[axis] = start;
        max[axis] = start + size;
        handle.AnchorMin = min;
        handle.AnchorMax = max;
    }
}
