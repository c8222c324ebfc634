/*
 * Times a press from pointer down and turns it into a click or a hold, while dragging moves the
 * button. OnPointerDown starts the clock, OnFrame raises onPress once the press outlasts interval,
 * and OnPointerUp raises onClick if the release came sooner. Drag steps go through Follow, which
 * does nothing until OnStart has found the rect transform. OnStart also writes the default limits,
 * so a script has to set its own limits after it.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>
/// A floating button the player can drag anywhere inside a clamped area, telling a short tap (<see cref="onClick"/>)
/// from a press held past <see cref="interval"/> seconds (<see cref="onPress"/>, every frame or once).
/// </summary>
[ScriptVisible]
public class UIBtnCloud : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The clamp area before the scripts set one: a phone screen around the canvas centre.</summary>
    const float DefaultHalfWidth = 305, DefaultHalfHeight = 582;

    readonly Dictionary<string, LuaFunction> buttons = new();
    [ScriptVisible] public float interval = 0.1f;
    [ScriptVisible] public bool invokeOnce;
    bool isPointerDown;
    float recordTime;
    bool hadInvoke;
    [ScriptVisible] public UiEvent onClick = new();
    [ScriptVisible] public UiEvent onPress = new();
    RectTransform? m_rectTransform;
    [ScriptVisible] public float m_scale;
    float m_minX, m_minY, m_maxX, m_maxY;
    SceneObject? XXX;

    /// <summary>
    /// Limits are in the anchored coordinates that Follow clamps. Each minimum must not exceed its
    /// maximum, or Math.Clamp throws on the next drag step.
    /// </summary>
    [ScriptVisible]
    public void SetTouchMinAndMaxValue(float minX, float minY, float maxX, float maxY) => (m_minX, m_minY, m_maxX, m_maxY) = (minX, minY, maxX, maxY);

    /// <summary>Makes a click call the handle with the object; the latest registration decides.</summary>
    [ScriptVisible]
    public void AddClick(SceneObject? target, LuaFunction? handle)
    {
        if (target is null || handle is null) return;
        buttons.TryAdd(target.Name, handle);
        if (target.GetComponent<Button>() is null)
        {
            Log.Error(Name + "的预设的" + target.Name + "对象并没有Button组件");
            return;
        }
        // Reached only for a target with a Button, so a rejected target leaves the earlier
        // listener in place.
        onClick.RemoveAllListeners();
        onClick.AddListener(() => handle.Call(target));
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        isPointerDown = true;
        recordTime = Time.Elapsed;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        isPointerDown = false;
        hadInvoke = false;
        if (Time.Elapsed - recordTime < interval) onClick.Invoke();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        isPointerDown = false;
        hadInvoke = false;
    }

    public void OnDrag(PointerEventData eventData) => Follow(eventData);

    public void OnEndDrag(PointerEventData eventData) => Follow(eventData);

    protected override void OnStart()
    {
        m_rectTransform = Transform as RectTransform;
        XXX = SceneObject.Find("Canvas");
        if (XXX?.GetComponent<CanvasScaler>() is { } scaler)
            m_scale = scaler.MatchWidthOrHeight != 1 ? Screen.Width / scaler.ReferenceResolution.X : Screen.Height / scaler.ReferenceResolution.Y;
        (m_minX, m_minY, m_maxX, m_maxY) = (-DefaultHalfWidth, -DefaultHalfHeight, DefaultHalfWidth, DefaultHalfHeight);
    }

    protected override void OnFrame()
    {
        // With interval 0.1, a release at 0.05 s is a click and a press still down at 0.12 s is a
        // hold. invokeOnce stops repeats until release or exit clears hadInvoke.
        if (!isPointerDown || (invokeOnce && hadInvoke) || Time.Elapsed - recordTime <= interval) return;
        hadInvoke = true;
        onPress.Invoke();
    }

    void Follow(PointerEventData eventData)
    {
        if (m_rectTransform is null) return;
        var camera = eventData.PointerPressRaycast.Canvas is { RenderMode: not RenderMode.ScreenSpaceOverlay } canvas ? canvas.WorldCamera : null;
        if (RectTransformUtility.ScreenPointToWorldPointInRectangle(m_rectTransform, eventData.Position, camera, out var world))
            m_rectTransform.Position = world;
        // Clamping runs even when the conversion above fails. With the default limits, an X of 400
        // becomes 305.
        var at = m_rectTransform.AnchoredPosition;
        m_rectTransform.AnchoredPosition = new Vector2(Math.Clamp(at.X, m_minX, m_maxX), Math.Clamp(at.Y, m_minY, m_maxY));
    }
}
