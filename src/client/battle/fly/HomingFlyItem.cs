using System.Numerics;
using Corvane.Engine;

/// <summary>
/// A projectile that turns toward its target each fixed step and closes in at a speed that covers the launch distance
/// in its time, never overshooting. It ends when its time is up, when the target goes or is switched off, or when
/// the target's role is parked.
/// </summary>
[ScriptVisible]
public abstract class HomingFlyItem : BaseFlyItem
{
    [ScriptVisible] public SceneObject? mTargetObj;
    [ScriptVisible] public RoleBehaviour? mRole;
    [ScriptVisible] public float mSpeed;
    [ScriptVisible] public float mStartTime;
    [ScriptVisible] public AutoDestroy? mAutoDestroy;
    [ScriptVisible] public int mIsDirection;
    [ScriptVisible] public int mOrientation;

    /// <summary>Whether the item ends on reaching its target (true) or holds there until its time is up.</summary>
    protected abstract bool EndsAtTarget { get; }

    protected void Aim(int id, SceneObject? targetObj, float seconds, float speedSeconds, float startTime, string effectName, int orientation, int isDirection)
    {
        mID = id;
        mTargetObj = targetObj;
        mDuration = seconds;
        mRole = targetObj?.GetComponentInParent<RoleBehaviour>();
        var distance = targetObj is null ? 0f : Vector3.Distance(Transform.Position, targetObj.Transform.Position);
        // A flight with no time goes at once: it reaches the target in its first step instead of moving by NaN.
        mSpeed = speedSeconds > 0f ? distance / speedSeconds : float.PositiveInfinity;
        mStartTime = startTime;
        mAutoDestroy = GetComponent<AutoDestroy>();
        mAutoDestroy?.SetDelayTime(effectName, mDuration);
        mIsDirection = isDirection;
        mOrientation = orientation;
    }

    protected override void OnFixedStep()
    {
        var target = mTargetObj;
        if (target is not { IsAlive: true } || !target.ActiveInHierarchy || FixedTime - mStartTime >= mDuration
            || (mRole is { IsAlive: true } role && role.Transform.Position.Y == ParkedY))
        {
            HandBack();
            return;
        }
        var goal = target.Transform.Position;
        var distance = Vector3.Distance(Transform.Position, goal);
        if (distance <= 1f)
        {
            if (EndsAtTarget) HandBack();
            return;
        }
        Transform.LookAt(goal);
        Transform.Position += Transform.Forward * MathF.Min(mSpeed * Time.Delta, distance);
        Face(mIsDirection == 1, goal, mOrientation);
    }
}
