/*
 * Keeps whatever handles AddListener was last given and calls them as drag events arrive, passing
 * the id first so that one script function can tell several objects apart.
 */
using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>Relays the three drag events of its object, with an object id, to three script handles.</summary>
[ScriptVisible]
public class MoveBehaviour : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [ScriptVisible] public string? objID;
    LuaFunction? onBeginFunc;
    LuaFunction? onDragFunc;
    LuaFunction? onEndDragFunc;

    [ScriptVisible]
    public void AddListener(string? id, LuaFunction? onBegin, LuaFunction? onDrag, LuaFunction? onEndDrag)
    {
        // Each call replaces the id and all three handles together; a null handle turns its event
        // off.
        objID = id;
        onBeginFunc = onBegin;
        onDragFunc = onDrag;
        onEndDragFunc = onEndDrag;
    }

    [ScriptVisible] public void OnBeginDrag(PointerEventData eventData) => onBeginFunc?.Call(objID, eventData);

    [ScriptVisible] public void OnDrag(PointerEventData eventData) => onDragFunc?.Call(objID, eventData);

    [ScriptVisible] public void OnEndDrag(PointerEventData eventData) => onEndDragFunc?.Call(objID, eventData);
}
