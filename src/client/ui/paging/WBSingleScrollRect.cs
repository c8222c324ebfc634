/*
 * Passes drag and scroll events to the base unchanged, then reports each drag's end to the single
 * stored handle.
 */
using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>The engine's scroll view that tells a script handle the content's position at the end of each drag.</summary>
[ScriptVisible]
public class WBSingleScrollRect : ScrollRect
{
    LuaFunction? mOnEndDrag;

    /// <summary>
    /// A later handle replaces the earlier one; null stops the reports.
    /// </summary>
    [ScriptVisible] public void AddOnEndDragListener(LuaFunction? handle) => mOnEndDrag = handle;

    [ScriptVisible] public override void OnBeginDrag(PointerEventData eventData) => base.OnBeginDrag(eventData);

    [ScriptVisible] public override void OnDrag(PointerEventData eventData) => base.OnDrag(eventData);

    [ScriptVisible] public override void OnScroll(PointerEventData eventData) => base.OnScroll(eventData);

    [ScriptVisible]
    public override void OnEndDrag(PointerEventData eventData)
    {
        // Runs first, even without a handle, so the position is read after the base's own
        // handling.
        base.OnEndDrag(eventData);
        if (mOnEndDrag is null) return;
        // Missing or dead content still gets a call, with 0, 0.
        var at = Content is { IsAlive: true } content ? content.AnchoredPosition : default;
        mOnEndDrag.Call(at.X, at.Y);
    }
}
