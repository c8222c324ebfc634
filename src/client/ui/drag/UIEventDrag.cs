using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>
/// Relays the begin, steps and end of a drag on its object to one script handle, with the phase (0 begin, 1 drag,
/// 2 end), the pointer event and the arguments given when the relay was attached.
/// </summary>
[ScriptVisible]
public class UIEventDrag : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The phases told to the handle.</summary>
    const int Begin = 0, Step = 1, End = 2;

    public LuaFunction? onDrag;
    public object?[] args = [];

    /// <summary>The object's relay; a new one takes <paramref name="args"/>, an existing one keeps its own.</summary>
    public static UIEventDrag Get(SceneObject target, object?[] args)
    {
        if (target.GetComponent<UIEventDrag>() is { } relay) return relay;
        relay = target.AddComponent<UIEventDrag>();
        relay.args = args;
        return relay;
    }

    public void OnBeginDrag(PointerEventData eventData) => Tell(Begin, eventData);

    public void OnDrag(PointerEventData eventData) => Tell(Step, eventData);

    public void OnEndDrag(PointerEventData eventData) => Tell(End, eventData);

    void Tell(int phase, PointerEventData eventData) => onDrag?.Call(SceneObject, phase, eventData, args);
}
