using System.Numerics;
using Corvane.Engine;

/// <summary>
/// Relays the pointer and selection events of its object to plain delegates, each called with the object (and the
/// drag or scroll delta where there is one); an unset delegate ignores its event. The other events of the base keep
/// their entry lists.
/// </summary>
[ScriptVisible]
public class EventTriggerListener : EventTrigger
{
    public delegate void VoidDelegate(SceneObject go);

    public delegate void VectorDelegate(SceneObject go, Vector2 delta);

    [ScriptVisible] public VoidDelegate? onClick;
    [ScriptVisible] public VoidDelegate? onDown;
    [ScriptVisible] public VoidDelegate? onEnter;
    [ScriptVisible] public VoidDelegate? onExit;
    [ScriptVisible] public VoidDelegate? onUp;
    [ScriptVisible] public VoidDelegate? onSelect;
    [ScriptVisible] public VoidDelegate? onRefreshSelect;
    [ScriptVisible] public VoidDelegate? onBeginDrag;
    [ScriptVisible] public VoidDelegate? onEndDrag;
    [ScriptVisible] public VectorDelegate? onDrag;
    [ScriptVisible] public VectorDelegate? onScroll;

    /// <summary>The object's listener, added when it has none.</summary>
    [ScriptVisible]
    public static EventTriggerListener Get(SceneObject go) => go.GetComponent<EventTriggerListener>() ?? go.AddComponent<EventTriggerListener>();

    [ScriptVisible]
    public static EventTriggerListener Get(Transform transform) => Get(transform.SceneObject);

    [ScriptVisible] public override void OnPointerClick(PointerEventData eventData) => onClick?.Invoke(SceneObject);
    [ScriptVisible] public override void OnPointerDown(PointerEventData eventData) => onDown?.Invoke(SceneObject);
    [ScriptVisible] public override void OnPointerEnter(PointerEventData eventData) => onEnter?.Invoke(SceneObject);
    [ScriptVisible] public override void OnPointerExit(PointerEventData eventData) => onExit?.Invoke(SceneObject);
    [ScriptVisible] public override void OnPointerUp(PointerEventData eventData) => onUp?.Invoke(SceneObject);
    [ScriptVisible] public override void OnSelect(BaseEventData eventData) => onSelect?.Invoke(SceneObject);
    [ScriptVisible] public override void OnUpdateSelected(BaseEventData eventData) => onRefreshSelect?.Invoke(SceneObject);
    [ScriptVisible] public override void OnBeginDrag(PointerEventData eventData) => onBeginDrag?.Invoke(SceneObject);
    [ScriptVisible] public override void OnDrag(PointerEventData eventData) => onDrag?.Invoke(SceneObject, eventData.Delta);
    [ScriptVisible] public override void OnScroll(PointerEventData eventData) => onScroll?.Invoke(SceneObject, eventData.ScrollDelta);
    [ScriptVisible] public override void OnEndDrag(PointerEventData eventData) => onEndDrag?.Invoke(SceneObject);
}
