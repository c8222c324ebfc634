using System.Numerics;
using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>
/// Carries its object to a local position at a steady speed, then tells a script function once and goes away. An
/// object deactivated on the way counts as arrived where it stands.
/// </summary>
[ScriptVisible]
public class Move2TargetPos : View
{
    public Vector3 mTargetPos;
    public int mSpeed;
    public LuaTable? mLuaFuncParam;
    public LuaFunction? mLuaFunc;
    bool arrived;

    [ScriptVisible]
    public Move2TargetPos() { }

    /// <summary>Moves <paramref name="go"/> to <paramref name="vecTargetPos"/> at |<paramref name="speed"/>| units per second.</summary>
    [ScriptVisible]
    public static void Move2Pos(SceneObject go, Vector3 vecTargetPos, int speed, LuaFunction? luaFunc, LuaTable? funcParam)
    {
        // One that has arrived is on its way out: a new move gets a new mover.
        var mover = go.GetComponent<Move2TargetPos>() is { arrived: false } moving ? moving : go.AddComponent<Move2TargetPos>();
        mover.SetTargetPosAndSpeed(vecTargetPos, Math.Abs(speed), funcParam, luaFunc);
        mover.Enabled = true;
    }

    /// <summary>Sets the move as given; a negative speed moves away from the target.</summary>
    [ScriptVisible]
    public void SetTargetPosAndSpeed(Vector3 vecTargetPos, int speed, LuaTable? funcParam, LuaFunction? luaFunc)
    {
        mTargetPos = vecTargetPos;
        mSpeed = speed;
        if (mLuaFuncParam != funcParam) mLuaFuncParam?.Dispose();
        if (mLuaFunc != luaFunc) mLuaFunc?.Dispose();
        mLuaFuncParam = funcParam;
        mLuaFunc = luaFunc;
    }

    protected override void OnFrame()
    {
        var transform = SceneObject.Transform;
        var position = transform.LocalPosition;
        if (position == mTargetPos)
        {
            ReachTargetPos();
            return;
        }
        var offset = mTargetPos - position;
        var step = Time.Delta * mSpeed;
        transform.LocalPosition = step >= offset.Length() ? mTargetPos : position + Vector3.Normalize(offset) * step;
    }

    protected override void OnDisable() => ReachTargetPos();

    protected override void OnDestroy()
    {
        mLuaFunc?.Dispose();
        mLuaFuncParam?.Dispose();
        (mLuaFunc, mLuaFuncParam) = (null, null);
    }

    /// <summary>Calls the handle, with its table when one was given, once; then the mover is disabled and destroyed.</summary>
    void ReachTargetPos()
    {
        if (arrived) return;
        arrived = true;
        var (func, param) = (mLuaFunc, mLuaFuncParam);
        (mLuaFunc, mLuaFuncParam) = (null, null);
        try
        {
            if (param is not null) func?.Call<LuaTable>(param);
            else func?.Call();
        }
        finally
        {
            func?.Dispose();
            param?.Dispose();
            Enabled = false;
            Destroy(this);
        }
    }
}
