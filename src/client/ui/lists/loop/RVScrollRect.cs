using System.Numerics;
using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>
/// The scroll view under the looped drag list: the engine's scroll view with script handles for its drag and wheel
/// events and a plain end-of-drag event for components. The wheel is reported only; it does not move the content.
/// </summary>
[ScriptVisible]
public class RVScrollRect : ScrollRect
{
    LuaFunction? mOnBeginDrag;
    LuaFunction? mOnDrag;
    LuaFunction? mOnEndDrag;
    LuaFunction? mOnScroll;
    readonly Vector2 temp = Vector2.Zero;
    UiEvent<Vector2> m_onEndDrag = new();

    [ScriptVisible]
    public UiEvent<Vector2> onEndDrag
    {
        get => m_onEndDrag;
        set => m_onEndDrag = value;
    }

    [ScriptVisible] public void AddOnBeginDragListener(LuaFunction? handle) => mOnBeginDrag = handle;

    [ScriptVisible] public void AddOnDragListener(LuaFunction? handle) => mOnDrag = handle;

    [ScriptVisible] public void AddOnEndDragListener(LuaFunction? handle) => mOnEndDrag = handle;

    [ScriptVisible] public void AddOnScrollListener(LuaFunction? handle) => mOnScroll = handle;

    [ScriptVisible]
    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        mOnBeginDrag?.Call(SceneObject);
    }

    [ScriptVisible]
    public override void OnDrag(PointerEventData eventData)
    {
        base.OnDrag(eventData);
        mOnDrag?.Call(SceneObject, eventData.Delta);
    }

    [ScriptVisible]
    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        mOnEndDrag?.Call(SceneObject);
        m_onEndDrag.Invoke(temp);
    }

    /// <summary>Tells the scroll handle and leaves the content where it is.</summary>
    [ScriptVisible]
    public override void OnScroll(PointerEventData eventData) => mOnScroll?.Call(SceneObject, eventData.ScrollDelta);
}
