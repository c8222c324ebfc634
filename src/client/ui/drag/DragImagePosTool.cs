using System.Numerics;
using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>
/// Lets the player rearrange the six cards of a formation screen: a press on a slot picks its card up (when the
/// script allows it), the card follows the pointer, the script hears at a fixed interval which other slot is under
/// the pointer, and on release either the pair of slots to swap or that the card was dropped elsewhere. The card
/// always goes back to its place; the script rebuilds the formation. Polls the primary button every frame.
/// </summary>
[ScriptVisible]
public class DragImagePosTool : Behaviour
{
    const int Slots = 6;

    LuaFunction? mDragCallBackFunc, mForbisFunc, mStartDragFunc, mEndDragFunc, mCanEmbattleFunc;
    float mDragTime;
    RectTransform? rect;
    Camera? mCamera;
    IUiCamera? pointerCamera;
    [ScriptVisible] public CardData[] cds = new CardData[Slots];
    Vector2 mousePos;
    Vector2 StartPos;
    int moveNow;
    bool InRange;
    [ScriptVisible] public bool isCanDrag = true;
    [ScriptVisible] public float dragingCallInterval = 0.2f;
    float lstDragingCallTime;
    int lstDragCanEmbattleIndex = -1;

    [ScriptVisible] public void SetCanDrag(bool canDrag) => isCanDrag = canDrag;

    [ScriptVisible] public void SetDragingCallInterval(float seconds) => dragingCallInterval = seconds;

    /// <summary>Kept for the scripts that still pass these; the tool uses none of them.</summary>
    [ScriptVisible] public void AddVariables(object? canvas, object? parent, object? back, LuaTable? table) { }

    [ScriptVisible]
    public void AddListener(LuaFunction? dragCallBackFunc, LuaFunction? forbidFunc, LuaFunction? startDragFunc, LuaFunction? endDragFunc,
        LuaFunction? canEmbattleFunc)
    {
        mDragCallBackFunc = dragCallBackFunc;
        mForbisFunc = forbidFunc;
        mStartDragFunc = startDragFunc;
        mEndDragFunc = endDragFunc;
        mCanEmbattleFunc = canEmbattleFunc;
    }

    protected override void OnStart()
    {
        for (var i = 0; i < Slots; i++)
            cds[i] = new CardData { CardPositionNum = i + 1, CardRectTransform = Transform.Find("Embattle/Card" + (i + 1) + "/ModelRoot") as RectTransform };
        // A scene without that panel measures the pointer on the screen's own rectangle: the same canvas plane.
        rect = SceneObject.Find("Canvas/GuiCamera/Panel")?.Transform as RectTransform ?? Transform as RectTransform;
        mCamera = SceneObject.Find("Canvas/GuiCamera")?.GetComponent<Camera>();
    }

    protected override void OnFrame()
    {
        if (!isCanDrag) return;
        var pointer = new Vector2(Input.MousePosition.X, Input.MousePosition.Y);
        if (Input.GetMouseButtonDown(0)) Press(pointer);
        if (InRange) Follow(pointer);
        if (Input.GetMouseButtonUp(0) && InRange) Release(pointer);
    }

    void Press(Vector2 pointer)
    {
        InRange = false;
        if (rect is null) return;
        pointerCamera = PointerCamera.For(rect, mCamera);
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, pointer, pointerCamera, out mousePos)) return;
        for (var i = 0; i < Slots; i++)
        {
            if (cds[i]?.CardRectTransform is not { } card || !RectTransformUtility.RectangleContainsScreenPoint(card, pointer, pointerCamera)) continue;
            if (mForbisFunc is null || !Allows(mForbisFunc.Call(new object?[] { i + 1 }))) return;
            if (!card.SceneObject.ActiveInHierarchy) continue;
            StartPos = card.AnchoredPosition;
            InRange = true;
            moveNow = i;
            mDragTime = 0;
            lstDragCanEmbattleIndex = i;
            mStartDragFunc?.Call(i + 1);
            return;
        }
    }

    void Follow(Vector2 pointer)
    {
        var card = cds[moveNow].CardRectTransform!;
        if (RectTransformUtility.ScreenPointToWorldPointInRectangle(card, pointer, pointerCamera, out var world))
            card.Position = new Vector3(world.X, world.Y, card.Position.Z);
        mDragTime += Time.Delta;
        var now = Time.Elapsed;
        if (now - lstDragingCallTime <= dragingCallInterval) return;
        lstDragingCallTime = now;
        var over = SlotUnder(pointer);
        if (over == lstDragCanEmbattleIndex) return;
        lstDragCanEmbattleIndex = over;
        mCanEmbattleFunc?.Call(over + 1);
    }

    void Release(Vector2 pointer)
    {
        var card = cds[moveNow].CardRectTransform!;
        var target = SlotUnder(pointer);
        if (target >= 0) mDragCallBackFunc?.Call(moveNow + 1, target + 1);
        else
        {
            mEndDragFunc?.Call(moveNow + 1, mDragTime);
            mDragTime = 0;
        }
        card.AnchoredPosition = StartPos;
        InRange = false;
    }

    /// <summary>The first slot other than the picked one whose card root is under the pointer; -1 for none.</summary>
    int SlotUnder(Vector2 pointer)
    {
        for (var i = 0; i < Slots; i++)
            if (i != moveNow && cds[i]?.CardRectTransform is { } card && RectTransformUtility.RectangleContainsScreenPoint(card, pointer, pointerCamera)) return i;
        return -1;
    }

    static bool Allows(object?[] answer) => answer.Length > 0 && answer[0] is true;
}
