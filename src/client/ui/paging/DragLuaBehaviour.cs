using Corvane.Engine;

namespace Corvane;

/// <summary>
/// Snaps a horizontal scroll view to the nearest of a list of page positions when a drag ends, gliding there while
/// not dragged, and tells the script module <see cref="mCallBackName"/> the 0-based page through its "OnEndDrag".
/// </summary>
[ScriptVisible]
public class DragLuaBehaviour : Behaviour, IBeginDragHandler, IEndDragHandler
{
    float[] mPageArray = [];
    float mTargetStartPox;
    float mHSpeed = 7;
    bool mIsDrag;
    ScrollRect? mScrollRect;
    [ScriptVisible] public string? mCallBackName;

    [ScriptVisible] public void AddPagePos(float[] positions) => mPageArray = positions ?? [];

    [ScriptVisible] public void AddTargetPos(float x) => mTargetStartPox = x;

    [ScriptVisible] public void SetIsDrag(bool drag) => mIsDrag = drag;

    [ScriptVisible]
    public void SetRectPos(float x)
    {
        if (mScrollRect is not null) mScrollRect.HorizontalNormalizedPosition = x;
    }

    [ScriptVisible] public void SetSpeed(float rate) => mHSpeed = rate;

    [ScriptVisible] public void OnBeginDrag(PointerEventData eventData) => mIsDrag = true;

    [ScriptVisible]
    public void OnEndDrag(PointerEventData eventData)
    {
        if (mPageArray.Length == 0 || mScrollRect is null) return;
        mIsDrag = false;
        var at = mScrollRect.HorizontalNormalizedPosition;
        var page = 0;
        for (var i = 1; i < mPageArray.Length; i++)
            if (MathF.Abs(mPageArray[i] - at) < MathF.Abs(mPageArray[page] - at)) page = i;
        mTargetStartPox = mPageArray[page];
        if (!string.IsNullOrEmpty(mCallBackName)) ScriptCalls.CallMethod(mCallBackName, "OnEndDrag", page);
    }

    protected override void OnCreate() => mScrollRect = SceneObject.GetComponent<ScrollRect>();

    protected override void OnFrame()
    {
        if (mIsDrag || mScrollRect is null) return;
        var at = mScrollRect.HorizontalNormalizedPosition;
        mScrollRect.HorizontalNormalizedPosition = float.Lerp(at, mTargetStartPox, MathF.Min(1, Time.Delta * mHSpeed));
    }
}
