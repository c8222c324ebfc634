using Corvane;
using Corvane.Engine;
using Corvane.Lua;

/// <summary>
/// Turns a held press into script calls: one on the press, repeats while the finger stays on the object that took the
/// press (faster the longer it is held), and one on the release, followed by the guide callback. A press or release
/// that arrives as part of a drag blocks the repeats until the next press.
/// </summary>
[ScriptVisible]
public class ButtonPressTool : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Called after each release; the guide step sets it.</summary>
    public delegate void Press();

    // Repeat gaps by the age of the press: below 3 s, from 3 s, from 5 s and from 8 s.
    static readonly float ONE_TO_TWO = 0.15f;
    static readonly float THREE_TO_FOUR = 0.1f;
    static readonly float FIVE_TO_SEVEN = 0.05f;
    static readonly float EIGHT_TO_AFTER = 0.02f;

    /// <summary>Seconds of game time after a press before the repeats begin to count.</summary>
    [ScriptVisible] public float interval = 0.1f;

    float lastInvokeTime;
    float pressGap = ONE_TO_TWO;
    float time;
    float totalTime;
    LuaFunction? mLuaFunction1;
    LuaFunction? mLuaFunction2;
    LuaFunction? mLuaFunction3;
    LuaTable? mLuaTable;
    SceneObject? mObj;
    PointerEventData? mPointerDownEvent;
    int mPointerDownGameObjectInstanceID;
    bool mIsDrag;
    Press? m_PressMethod;

    /// <summary>Keeps the object passed back and the press, repeat and release handles with their table.</summary>
    [ScriptVisible]
    public void AddPressClick(SceneObject? go, LuaFunction? luaF1, LuaFunction? luaF2, LuaFunction? luaF3, LuaTable? luaT)
    {
        mObj = go;
        mLuaFunction1 = luaF1;
        mLuaFunction2 = luaF2;
        mLuaFunction3 = luaF3;
        mLuaTable = luaT;
    }

    [ScriptVisible]
    public void AddNewbieGuideClick(Press? press) => m_PressMethod = press;

    [ScriptVisible]
    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Dragging)
        {
            mIsDrag = true;
            return;
        }
        mIsDrag = false;
        if (mLuaFunction1.IsLive()) mLuaFunction1!.Call(mObj, mLuaTable);
        lastInvokeTime = Time.Elapsed;
        time = 0f;
        totalTime = 0f;
        pressGap = ONE_TO_TWO;
        mPointerDownEvent = eventData;
        mPointerDownGameObjectInstanceID = eventData.PointerCurrentRaycast.SceneObject is { IsAlive: true } hit ? hit.InstanceId : 0;
    }

    [ScriptVisible]
    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Dragging)
        {
            mIsDrag = true;
            return;
        }
        mIsDrag = false;
        lastInvokeTime = Time.Elapsed;
        time = totalTime = 0f;
        ForgetPress();
        pressGap = ONE_TO_TWO;
        if (mLuaFunction3.IsLive()) mLuaFunction3!.Call(mObj, mLuaTable);
        m_PressMethod?.Invoke();
    }

    protected override void OnStart()
    {
        time = 0f;
        ForgetPress();
    }

    protected override void OnDisable() => ForgetPress();

    protected override void OnFrame()
    {
        if (!Holds() || mIsDrag || !(Time.Elapsed - lastInvokeTime > interval)) return;
        var delta = Time.Delta;
        time += delta;
        totalTime += delta;
        if (totalTime >= 8f) pressGap = EIGHT_TO_AFTER;
        else if (totalTime >= 5f) pressGap = FIVE_TO_SEVEN;
        else if (totalTime >= 3f) pressGap = THREE_TO_FOUR;
        if (time < pressGap) return;
        if (mLuaFunction2.IsLive()) mLuaFunction2!.Call(mObj, mLuaTable);
        time = 0f;
    }

    // The event system keeps the press's event up to date while the finger moves, so leaving the object ends the hold.
    bool Holds() =>
        mPointerDownEvent is not null && mPointerDownGameObjectInstanceID != 0
        && mPointerDownEvent.PointerCurrentRaycast.SceneObject is { IsAlive: true } under
        && under.InstanceId == mPointerDownGameObjectInstanceID;

    void ForgetPress()
    {
        mPointerDownEvent = null;
        mPointerDownGameObjectInstanceID = 0;
    }
}
