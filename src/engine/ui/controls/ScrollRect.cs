/*
 * Moves a content rectangle inside a view by rewriting its position, in answer to drags,
 * scrolling, scroll bars and normalized positions set by code. UpdateBounds measures both
 * rectangles in the view's space and caches them; CalculateOffset reads only that cache, so the
 * bounds must be measured again after the content moves or resizes. Drag handlers place the
 * content directly, while OnLateFrame turns that movement into a velocity and, once the drag is
 * over, spends it as inertia or as a pull back to the edge. The same late step then compares with
 * the previous one, updates the scroll bars silently and raises OnValueChanged.
 */
using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// A scroll view: content moved inside a viewport by dragging and scrolling, with inertia after a drag, and either
/// elastic edges (pulled back over <see cref="Elasticity"/> seconds), hard edges, or none. Its drag and scroll
/// handlers and its position steps are virtual, so that list widgets override them. Runs its motion in the late step
/// on unscaled time.
/// </summary>
[ScriptVisible]
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? Content;
    public RectTransform? Viewport;
    public bool Horizontal = true;
    public bool Vertical = true;
    public MovementType MovementType = MovementType.Elastic;
    public float Elasticity = 0.1f;
    public bool Inertia = true;

    /// <summary>The share of the velocity left after one second.</summary>
    public float DecelerationRate = 0.135f;
    public float ScrollSensitivity = 1f;
    public Scrollbar? HorizontalScrollbar;
    public Scrollbar? VerticalScrollbar;
    public UiEvent<Vector2> OnValueChanged = new();
    /// <summary>
    /// Scratch buffer refilled by every UpdateBounds, so that measuring allocates no array.
    /// </summary>
    readonly Vector3[] corners = new Vector3[4];
    /// <summary>
    /// In units of the content's anchored position per second; the late step treats anything below
    /// 1 on an axis as rest.
    /// </summary>
    Vector2 velocity;
    /// <summary>
    /// Pointer in the view's space when the drag began. Together with contentStart it lets each
    /// drag event compute the position from the start, so rubber-band damping does not build up
    /// from event to event.
    /// </summary>
    Vector2 pointerStart;
    Vector2 contentStart;
    Vector2 previousPosition;
    Rect viewBounds;
    Rect contentBounds;
    Rect previousViewBounds;
    Rect previousContentBounds;
    bool dragging;
    /// <summary>
    /// Set by OnScroll and cleared at the end of the late step, which uses it to triple the
    /// pull-back time.
    /// </summary>
    bool scrolling;
    /// <summary>
    /// Kept in a field because RemoveListener needs the same delegate that was added.
    /// </summary>
    Action<float>? followHorizontal;
    Action<float>? followVertical;

    [ScriptVisible]
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public bool IsDragging => dragging;

    public RectTransform ViewRect => Viewport is { IsAlive: true } v ? v : (RectTransform)Transform;

    /// <summary>
    /// On each axis 0 means the lower edges of content and view meet, and 1 the upper edges. The
    /// setters do not clamp, and the getter leaves that range while the content is past an edge.
    /// </summary>
    [ScriptVisible]
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    [ScriptVisible]
    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    [ScriptVisible]
    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    [ScriptVisible]
    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>
    /// A press stops content that is still coasting, even if no drag follows.
    /// </summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null) return;
        UpdateBounds();
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, CameraOf(eventData), out pointerStart)) return;
        contentStart = Content.AnchoredPosition;
        dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!dragging || !IsActiveAndEnabled || Content is null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, CameraOf(eventData), out var local)) return;
        UpdateBounds();
        // Measured from the start of the drag, then corrected below by the distance past the edge.
        // The correction needs a delta from the current position, because that is where the bounds
        // were measured.
        var position = contentStart + (local - pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            // Adding the offset put the content exactly on the edge; subtracting the damped part
            // lets it stretch past again, but by less than the pointer moved.
            if (offset.X != 0) position.X -= RubberDelta(offset.X, viewBounds.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
    }

    /// <summary>
    /// The velocity is left alone, so the next late step carries on from it as inertia.
    /// </summary>
    public virtual void OnEndDrag(PointerEventData eventData) => dragging = false;

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null) return;
        UpdateBounds();
        var delta = eventData.ScrollDelta;
        // Scrolling up (positive) shows what is above: the content moves down.
        delta.Y *= -1;
        if (Vertical && !Horizontal)
        {
            // A view with one axis follows the stronger of the two scroll directions. Y is already
            // negated here, so in a horizontal view scrolling up by 1 moves the content by -1
            // times the sensitivity along X.
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0;
        }
        if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0;
        }
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        // Only Clamped stops at the edge here; Elastic content may go past it and is pulled back
        // in the late step.
        if (MovementType == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        // Scrolling counts as a slower pull back past the edge.
        scrolling = true;
        SetContentAnchoredPosition(position);
    }

    /// <summary>Moves the content; an axis that does not scroll keeps its place.</summary>
    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content is null) return;
        if (!Horizontal) position.X = Content.AnchoredPosition.X;
        if (!Vertical) position.Y = Content.AnchoredPosition.Y;
        if (position == Content.AnchoredPosition) return;
        Content.AnchoredPosition = position;
        // Keeps the cached bounds in step with the new position, for the offsets and comparisons
        // that follow.
        UpdateBounds();
    }

    /// <summary>
    /// Moves one axis so that the given share of the hidden length lies below the view's lower
    /// edge. It writes the local position itself, so overrides of SetContentAnchoredPosition do not
    /// see this move.
    /// </summary>
    protected virtual void SetNormalizedPosition(float value, int axis)
    {
        if (Content is null) return;
        UpdateBounds();
        var hidden = axis == 0 ? contentBounds.Width - viewBounds.Width : contentBounds.Height - viewBounds.Height;
        var viewMin = axis == 0 ? viewBounds.X : viewBounds.Y;
        var contentMin = axis == 0 ? contentBounds.X : contentBounds.Y;
        // Where the content's lower edge must land. With a view from 0 to 100 and content 300
        // long, 200 is hidden, so a value of 0.25 gives 0 - 0.25 * 200 = -50.
        var target = viewMin - value * hidden;
        var local = Content.LocalPosition;
        var moved = (axis == 0 ? local.X : local.Y) + target - contentMin;
        if (MathF.Abs((axis == 0 ? local.X : local.Y) - moved) <= 0.01f) return;
        if (axis == 0) local.X = moved;
        else local.Y = moved;
        Content.LocalPosition = local;
        // Otherwise leftover inertia would carry the content away from the place just chosen.
        velocity[axis] = 0;
        UpdateBounds();
    }

    protected override void OnEnable()
    {
        // Dragging a scroll bar moves the content.
        followHorizontal ??= value => SetNormalizedPosition(value, 0);
        followVertical ??= value => SetNormalizedPosition(value, 1);
        HorizontalScrollbar?.OnValueChanged.AddListener(followHorizontal);
        VerticalScrollbar?.OnValueChanged.AddListener(followVertical);
    }

    /// <summary>
    /// Clears the motion too, so that enabling again starts at rest and without a drag.
    /// </summary>
    protected override void OnDisable()
    {
        if (followHorizontal is not null) HorizontalScrollbar?.OnValueChanged.RemoveListener(followHorizontal);
        if (followVertical is not null) VerticalScrollbar?.OnValueChanged.RemoveListener(followVertical);
        dragging = false;
        velocity = Vector2.Zero;
    }

    protected override void OnLateFrame()
    {
        if (Content is null) return;
        UpdateBounds();
        var dt = Time.UnscaledDelta;
        var offset = CalculateOffset(Vector2.Zero);
        // Runs only when something has to move. The check on dt keeps a step without elapsed time
        // from changing anything.
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero) && dt > 0)
        {
            var position = Content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                // An axis past its edge is pulled back and skips inertia; the other axis can still
                // coast in the same step.
                if (MovementType == MovementType.Elastic && offset[axis] != 0)
                {
                    var speed = velocity[axis];
                    var smooth = scrolling ? Elasticity * 3f : Elasticity;
                    position[axis] = SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, smooth, dt);
                    if (MathF.Abs(speed) < 1) speed = 0;
                    velocity[axis] = speed;
                }
                else if (Inertia)
                {
                    // The power makes the decay independent of the frame rate: at 0.135, two
                    // half-second steps each keep about 0.367, together 0.135.
                    velocity[axis] *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(velocity[axis]) < 1) velocity[axis] = 0;
                    position[axis] += velocity[axis] * dt;
                }
                else velocity[axis] = 0;
            }
            if (MovementType == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
            SetContentAnchoredPosition(position);
        }
        if (dragging && Inertia && dt > 0)
        {
            // Must run before previousPosition is replaced below. The blend takes 20% of the
            // newest speed at dt 0.02 and all of it from 0.1 up, so the release speed follows the
            // last movements and not a single jittery frame.
            var current = (Content.AnchoredPosition - previousPosition) / dt;
            velocity = Vector2.Lerp(velocity, current, MathF.Min(1f, dt * 10));
        }
        // Bounds count as well as position, so resizing the content or the view also updates the
        // bars and raises the event.
        if (viewBounds != previousViewBounds || contentBounds != previousContentBounds || Content.AnchoredPosition != previousPosition)
        {
            UpdateScrollbars();
            OnValueChanged.Invoke(NormalizedPosition);
        }
        // Recorded after the listeners ran, so a move that one of them makes through
        // NormalizedPosition is not reported again in the next step.
        previousPosition = Content.AnchoredPosition;
        previousViewBounds = viewBounds;
        previousContentBounds = contentBounds;
        scrolling = false;
    }

    /// <summary>How far the content must move to sit inside the edges after moving by <paramref name="delta"/>.</summary>
    protected Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted) return offset;
        // A zero delta gives the present overshoot. With a view from 0 to 100 and content from 20
        // to 320, X becomes -20. UpdateBounds makes live content at least as large as the view, so
        // a gap can open on only one side of an axis.
        var min = contentBounds.Min + delta;
        var max = contentBounds.Max + delta;
        if (Horizontal)
        {
            if (min.X > viewBounds.X) offset.X = viewBounds.X - min.X;
            else if (max.X < viewBounds.XMax) offset.X = viewBounds.XMax - max.X;
        }
        if (Vertical)
        {
            if (max.Y < viewBounds.YMax) offset.Y = viewBounds.YMax - max.Y;
            else if (min.Y > viewBounds.Y) offset.Y = viewBounds.Y - min.Y;
        }
        return offset;
    }

    /// <summary>Reads the viewport and content rectangles again, in the viewport's space.</summary>
    protected void UpdateBounds()
    {
        var view = ViewRect;
        viewBounds = view.Rect;
        if (Content is not { IsAlive: true } content)
        {
            contentBounds = default;
            return;
        }
        // Corners go through world space into the view's space, and their extremes form an upright
        // box even when the content is scaled or rotated.
        content.GetWorldCorners(corners);
        var toView = view.WorldToLocal;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = Vector3.Transform(corner, toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        // Content smaller than the view scrolls as if it were as large, placed by its pivot.
        var size = max - min;
        // For a view 100 wide and content 40 wide, the excess is 60: a pivot of 0.5 adds 30 on
        // each side, a pivot of 0 adds all 60 on the right. The hidden length is then 0.
        var excess = viewBounds.Size - size;
        var pivot = content.Pivot;
        if (excess.X > 0)
        {
            min.X -= excess.X * pivot.X;
            max.X += excess.X * (1 - pivot.X);
        }
        if (excess.Y > 0)
        {
            min.Y -= excess.Y * pivot.Y;
            max.Y += excess.Y * (1 - pivot.Y);
        }
        contentBounds = Rect.FromMinMax(min, max);
    }

    float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        var hidden = axis == 0 ? contentBounds.Width - viewBounds.Width : contentBounds.Height - viewBounds.Height;
        // With nothing hidden there is no range to divide by, so the answer is just which side the
        // content lies on.
        if (hidden <= 0.001f) return (axis == 0 ? viewBounds.X > contentBounds.X : viewBounds.Y > contentBounds.Y) ? 1 : 0;
        return axis == 0 ? (viewBounds.X - contentBounds.X) / hidden : (viewBounds.Y - contentBounds.Y) / hidden;
    }

    void UpdateScrollbars()
    {
        if (HorizontalScrollbar is { IsAlive: true } h)
        {
            // The handle shows the visible share and shrinks while the content is overstretched: a
            // view of 100 over content of 400 gives 0.25, and 20 past the edge gives 80 / 400 =
            // 0.2.
            h.Size = contentBounds.Width > 0 ? Math.Clamp((viewBounds.Width - Overshoot(0)) / contentBounds.Width, 0, 1) : 1;
            // A notification would come back through followHorizontal, which would move the
            // content and clear its velocity.
            h.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }
        if (VerticalScrollbar is { IsAlive: true } v)
        {
            v.Size = contentBounds.Height > 0 ? Math.Clamp((viewBounds.Height - Overshoot(1)) / contentBounds.Height, 0, 1) : 1;
            v.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    float Overshoot(int axis) => MathF.Abs(CalculateOffset(Vector2.Zero)[axis]);

    /// <summary>
    /// Null, for an overlay canvas or no canvas at all, means that no camera takes part in the
    /// conversion.
    /// </summary>
    static IUiCamera? CameraOf(PointerEventData data) =>
        data.PointerPressRaycast.Canvas is { } canvas && canvas.RenderMode != RenderMode.ScreenSpaceOverlay ? canvas.WorldCamera : null;

    /// <summary>
    /// Grows ever more slowly and stays below the view size: 100 past the edge of a view of 200
    /// gives (1 - 1 / 1.275) * 200, about 43. The sign follows the input.
    /// </summary>
    static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// One step of a critically damped spring, with the speed carried between calls by the caller.
    /// From 0 towards 10 at rest, with smoothTime 0.1 and dt 0.02, it returns about 0.62 and leaves
    /// a speed of about 53.6.
    /// </summary>
    internal static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        // Keeps the division below finite when Elasticity is 0; the content then snaps to the edge
        // almost at once.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        // Never past the target.
        if (target - current > 0 == output > target)
        {
            output = target;
            speed = 0;
        }
        return output;
    }
}

/// <summary>
/// Decides what CalculateOffset is used for: Unrestricted makes it zero, Elastic pulls back by it
/// over time, Clamped applies it in full before the content moves.
/// </summary>
public enum MovementType
{
    Unrestricted,
    Elastic,
    Clamped,
}
