/*
 * Sets a number between two limits from the pointer's place along a track, and shows it through
 * the anchors of a fill and a handle. A press or drag goes through FollowPointer to
 * NormalizedValue and on to Set, which cleans and stores the value, redraws and notifies. Changing
 * a limit or the whole-number mode sends the stored value through Set again, so that it obeys the
 * new rule.
 */
using System.Numerics;

namespace Corvane.Engine;

/// <summary>A value between a minimum and a maximum, set by pressing or dragging along it; shown by a fill and a handle.</summary>
[ScriptVisible]
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public RectTransform? FillRect;
    public RectTransform? HandleRect;
    public SliderDirection Direction;
    public UiEvent<float> OnValueChanged = new();
    [Saved] float minValue;
    [Saved] float maxValue = 1f;
    [Saved] bool wholeNumbers;
    [Saved] float value;

    [ScriptVisible]
    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, true);
        }
    }

    [ScriptVisible]
    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, true);
        }
    }

    [ScriptVisible]
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, true);
        }
    }

    [ScriptVisible]
    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    [ScriptVisible]
    public float NormalizedValue
    {
        // Equal limits would divide by zero. Reversed limits work: from 10 to 0, a value of 2.5
        // gives -7.5 / -10 = 0.75.
        get => maxValue == minValue ? 0 : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        // The interpolation itself is not limited; Set clamps a result outside the range.
        set => Value = float.Lerp(minValue, maxValue, value);
    }

    [ScriptVisible]
    public void SetValueWithoutNotify(float input) => Set(input, false);

    int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public override void OnPointerDown(PointerEventData eventData)
    {
        // The base selects the control and shows it pressed before the value jumps to the pointer.
        base.OnPointerDown(eventData);
        if (IsInteractable()) FollowPointer(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) FollowPointer(eventData);
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    void FollowPointer(PointerEventData eventData)
    {
        // Either part may be missing: the handle's parent is preferred, then the fill's, and
        // without both the pointer is ignored.
        var track = (HandleRect?.Parent ?? FillRect?.Parent) as RectTransform;
        if (track is null) return;
        var camera = eventData.PointerPressRaycast.Canvas?.RenderMode == RenderMode.ScreenSpaceOverlay ? null : eventData.PointerPressRaycast.Canvas?.WorldCamera;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, eventData.Position, camera, out var local)) return;
        var rect = track.Rect;
        // The floor of 1e-5 avoids dividing by a track without length. A track starting at -100
        // and 200 long puts a pointer at 50 at 0.75, or 0.25 when reversed.
        var along = Axis == 0 ? (local.X - rect.X) / MathF.Max(rect.Width, 1e-5f) : (local.Y - rect.Y) / MathF.Max(rect.Height, 1e-5f);
        along = Math.Clamp(along, 0f, 1f);
        NormalizedValue = Reversed ? 1 - along : along;
    }

    void Set(float input, bool notify)
    {
        // The limits are sorted because Math.Clamp throws when the lower one is greater. NaN and
        // infinities fall back to minValue.
        var clean = float.IsFinite(input) ? Math.Clamp(input, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue)) : minValue;
        // Halves round to the even number, so 2.5 becomes 2 and 3.5 becomes 4.
        if (wholeNumbers) clean = MathF.Round(clean);
        if (clean == value) return;
        value = clean;
        ShowValue();
        if (notify) OnValueChanged.Invoke(value);
    }

    void ShowValue()
    {
        var t = NormalizedValue;
        var axis = Axis;
        if (FillRect is { IsAlive: true } fill)
        {
            var min = fill.AnchorMin;
            var max = fill.AnchorMax;
            if (Reversed)
            {
                // A reversed fill grows from the far end: t = 0.25 covers 0.75 to 1.
                min[axis] = 1 - t;
                max[axis] = 1;
            }
            else
            {
                min[axis] = 0;
                max[axis] = t;
            }
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }
        if (HandleRect is { IsAlive: true } handle)
        {
            var min = handle.AnchorMin;
            var max = handle.AnchorMax;
            // Equal anchors pin the handle to one point of the track instead of stretching it.
            min[axis] = max[axis] = Reversed ? 1 - t : t;
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }
}
