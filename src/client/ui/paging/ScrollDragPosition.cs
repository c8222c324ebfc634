using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>
/// Pages a content object left or right in fixed 720-unit steps when a drag has gone past a quarter page, gliding to
/// the page while not dragged, and tells the page handle the 1-based page; also offers left and right buttons.
/// </summary>
[ScriptVisible]
public class ScrollDragPosition : Behaviour, IBeginDragHandler, IEndDragHandler
{
    /// <summary>The width of one page, in canvas units.</summary>
    const float PageWidth = 720;

    /// <summary>How far a drag must go before it turns the page.</summary>
    const float TurnDistance = PageWidth / 4;

    float[] mPageArray = [];
    float mTargetStartPox;
    readonly float mHSpeed = 7;
    bool mIsDrag;
    ScrollRect? mScrollRect;
    [ScriptVisible] public string? mCallBackName;
    [ScriptVisible] public float startPos;
    [ScriptVisible] public float ItemWidth;
    LuaFunction? mLuaFunction;
    [ScriptVisible] public RectTransform? contanier;
    int index;
    int mMax;

    /// <summary>The current page, counted from 1.</summary>
    internal int Page => index;

    internal float Target => mTargetStartPox;

    [ScriptVisible]
    public void SetStartPos(float x, int page)
    {
        mTargetStartPox = x;
        index = page;
    }

    [ScriptVisible] public void SetMaxCount(int max) => mMax = max;

    [ScriptVisible] public void AddPagePos(float[] positions) => mPageArray = positions ?? [];

    [ScriptVisible] public void AddCallBack(LuaFunction? handle) => mLuaFunction = handle;

    [ScriptVisible] public void OnBeginDrag(PointerEventData eventData) => mIsDrag = true;

    [ScriptVisible]
    public void OnEndDrag(PointerEventData eventData)
    {
        if (mMax == 0 || contanier is null) return;
        mIsDrag = false;
        var x = contanier.AnchoredPosition.X;
        if (x < mTargetStartPox - TurnDistance)
        {
            if (index < mMax)
            {
                index += 1;
                mTargetStartPox -= PageWidth;
            }
        }
        else if (x > mTargetStartPox + TurnDistance && index > 1)
        {
            index -= 1;
            mTargetStartPox += PageWidth;
        }
        mLuaFunction?.Call(index);
    }

    /// <summary>One page back; the page range is the caller's to keep.</summary>
    [ScriptVisible]
    public void ClickLeft()
    {
        mIsDrag = false;
        index -= 1;
        mTargetStartPox += PageWidth;
        mLuaFunction?.Call(index);
    }

    /// <summary>One page on; the page range is the caller's to keep.</summary>
    [ScriptVisible]
    public void ClickRight()
    {
        mIsDrag = false;
        index += 1;
        mTargetStartPox -= PageWidth;
        mLuaFunction?.Call(index);
    }

    protected override void OnCreate() => mScrollRect = SceneObject.GetComponent<ScrollRect>();

    protected override void OnFrame()
    {
        if (mIsDrag || contanier is null) return;
        var at = contanier.AnchoredPosition;
        contanier.AnchoredPosition = at with { X = float.Lerp(at.X, mTargetStartPox, MathF.Min(1, Time.Delta * mHSpeed)) };
    }
}
