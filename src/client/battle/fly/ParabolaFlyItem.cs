/*
 * Create works out the launch velocity once, from where the holder stands, so the holder must be
 * placed before the call. Each fixed step then adds that constant velocity and the fall speed
 * gathered so far, while the target's current position only steers the facing. A target that moves
 * after launch is therefore not followed, but losing it still ends the flight early.
 */
using System.Numerics;
using Corvane.Engine;

/// <summary>
/// A ballistic projectile: launched with the velocity that lands it on its target's place after its time
/// (<c>duration</c>, milliseconds) under gravity <see cref="g"/>. It ends when the time is up or the target goes.
/// </summary>
[ScriptVisible]
public sealed class ParabolaFlyItem : BaseFlyItem
{
    [ScriptVisible] public Vector3 mSpeed;
    [ScriptVisible] public float mStartTime;
    [ScriptVisible] public AutoDestroy? mAutoDestroy;
    [ScriptVisible] public Transform? m_PointA;
    [ScriptVisible] public Transform? m_PointB;
    [ScriptVisible] public float g = -10f;
    [ScriptVisible] public Vector3 m_Gravity;
    [ScriptVisible] public float dTime;
    [ScriptVisible] public int mIsDirection;
    [ScriptVisible] public int mOrientation;

    [ScriptVisible]
    public void Create(int id, SceneObject? targetObj, float duration, string effectName, int orientation, int isDirection)
    {
        mID = id;
        var seconds = mDuration = duration / 1000f;
        m_PointB = targetObj?.Transform;
        var a = Transform.Position;
        var b = m_PointB?.Position ?? a;
        // Solves b = a + v * t + g * t² / 2 for v: a level shot over 20 units in 2000 ms gets 10
        // per second along the ground and 10 upward. With no time it skips the division, and the
        // first step hands the holder back.
        mSpeed = seconds > 0f ? new Vector3((b.X - a.X) / seconds, (b.Y - a.Y) / seconds - g * seconds / 2f, (b.Z - a.Z) / seconds) : Vector3.Zero;
        m_Gravity = Vector3.Zero;
        // The component may be reused with its holder, so the fall time of an earlier flight must
        // not carry over.
        dTime = 0f;
        Transform.LookAt(b);
        mStartTime = FixedTime;
        mAutoDestroy = GetComponent<AutoDestroy>();
        mAutoDestroy?.SetDelayTime(effectName, seconds);
        mIsDirection = isDirection;
        mOrientation = orientation;
    }

    protected override void OnFixedStep()
    {
        if (m_PointB is not { IsAlive: true } target || !target.SceneObject.ActiveInHierarchy || FixedTime - mStartTime >= mDuration
            || target.Position.Y == ParkedY)
        {
            HandBack();
            return;
        }
        var goal = target.Position;
        Transform.LookAt(goal);
        var dt = Time.Delta;
        dTime += dt;
        m_Gravity.Y = g * dTime;
        Transform.Position += mSpeed * dt + m_Gravity * dt;
        Face(mIsDirection == 1, goal, mOrientation);
    }
}
