/*
 * Moves an object for a script without going through the fly item manager: both public launch
 * methods fill the state through Begin, and the fixed steps carry the object along a direction set
 * at launch. Arrival, overshoot and timeout share one ending, which calls the script function
 * first and then destroys the object or switches the component off. An item that was kept can be
 * launched again.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Lua;

/// <summary>
/// A simple mover that scripts put on any object: it flies in a straight line toward a point at a speed and calls a
/// script function with its index once it arrives (within 0.1 of the point, past it, or after 5 seconds).
/// </summary>
[ScriptVisible]
public sealed class FlyItem : View
{
    const float GiveUpSeconds = 5f;
    const float Close = 0.1f;

    [ScriptVisible] public Vector3 mTargetPos;
    [ScriptVisible] public float mSpeed;
    [ScriptVisible] public float mRefreshTick;
    [ScriptVisible] public float mStartTime;
    [ScriptVisible] public int mIndex;
    [ScriptVisible] public Vector3 mDirecttion;
    [ScriptVisible] public LuaTable? mTargetLuaObj;
    [ScriptVisible] public bool mIsDestroyWhenReachPos;
    LuaFunction? mFunc;

    [ScriptVisible]
    public void CreateAndAutoDestroy(Vector3 targetPos, float speed, int index, LuaTable? luaObj, LuaFunction? func) =>
        Begin(targetPos, speed, index, luaObj, func, destroy: true);

    [ScriptVisible]
    public void CreateAndDoNotDestroy(Vector3 targetPos, float speed, int index, LuaTable? luaObj, LuaFunction? func) =>
        Begin(targetPos, speed, index, luaObj, func, destroy: false);

    void Begin(Vector3 targetPos, float speed, int index, LuaTable? luaObj, LuaFunction? func, bool destroy)
    {
        mTargetPos = targetPos;
        mSpeed = speed;
        mIndex = index;
        mTargetLuaObj = luaObj;
        mFunc = func;
        // Both clocks start at launch, so the first step covers only the time since then and not
        // the pause after an earlier flight.
        mRefreshTick = mStartTime = Time.Elapsed;
        mIsDestroyWhenReachPos = destroy;
        mDirecttion = Direction(Transform.LocalPosition);
        Transform.LookAt(targetPos);
        Enabled = true;
    }

    protected override void OnFixedStep()
    {
        var now = Time.Elapsed;
        var dt = now - mRefreshTick;
        mRefreshTick = now;
        Transform.LocalPosition += mDirecttion * (dt * mSpeed);
        // Once the point lies behind, the unit direction to it turns round: from (0, 0, 1) to (0,
        // 0, -1) the squared difference is 4, far above the 1e-10 that absorbs rounding.
        var passed = Vector3.DistanceSquared(Direction(Transform.LocalPosition), mDirecttion) >= 1e-10f;
        if (now - mStartTime <= GiveUpSeconds && Vector3.Distance(mTargetPos, Transform.Position) > Close && !passed) return;
        mFunc?.Call(mIndex);
        if (mIsDestroyWhenReachPos) DestroyImmediate(SceneObject);
        else Enabled = false;
    }

    Vector3 Direction(Vector3 from)
    {
        var way = mTargetPos - from;
        // Normalizing a zero vector would give NaN, which the next move would carry into the
        // position.
        return way.LengthSquared() > 0f ? Vector3.Normalize(way) : Vector3.Zero;
    }
}
