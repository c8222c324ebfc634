/*
 * Advances whichever motions the role's flags have switched on, once per fixed step, and does
 * nothing while the battle facade is missing or paused. The public methods of the class set a flag
 * with its start values; each step here returns early unless its flag is set, and clears it when
 * done. Walking, knock-back and teleport write the holder's position, while turning writes the
 * model's own angles.
 */
using System.Numerics;
using Corvane.Engine;

// The steps of the role's motion: walking, turning, the knock-back's arc, the teleport's delay and the death's wait.
public partial class RoleBehaviour
{
    protected override void OnFixedStep()
    {
        var facade = FightGameObjectManager.GetInstance();
        if (facade is null || facade.IsPause) return;
        var delta = facade.DeltaTime;
        StepMove(delta);
        StepTurn();
        StepRepel(delta);
        StepTeleport(facade);
        // Runs last, so parking a dead role overrides any position written earlier in the same
        // step.
        StepDeath(facade);
    }

    protected override void OnFrame()
    {
        var facade = FightGameObjectManager.GetInstance();
        // Fixed steps stand still while time is stopped; a knock-back move keeps going on the frame.
        if (facade is null || facade.IsPause || !facade.IsStopTime || !mIsRepel) return;
        // Needs mIsRepel, the flag given to MoveTo, not mIsRepeling, so the arc started by Repel
        // does not advance here.
        StepMove(facade.DeltaTime);
    }

    void StepMove(float delta)
    {
        if (!mIsMoving) return;
        var holder = Holder;
        holder.Position = MoveTowards(holder.Position, mMovingTarget, delta * mMovingSpeed);
        // StopMove refuses while the holder's local Y is above 0; the move then stays on.
        if (Vector3.DistanceSquared(Transform.Position, mMovingTarget) < 1e-10f) StopMove();
    }

    void StepTurn()
    {
        if (!mIsRotating) return;
        // The factor does not grow by itself: it accumulates, so a slow turn still ends.
        mRotatingProgress = Math.Clamp(mRotatingProgress + Time.FixedDelta * mRotatingSpeed * mGameSpeed, 0f, 1f);
        // Angles blend per component, not by the shortest way: 350 to 10 passes through 180.
        var angles = Vector3.Lerp(mRotatingStart, mRotatingTarget, mRotatingProgress);
        Transform.EulerAngles = angles;
        if (mRotatingProgress >= 1f) mIsRotating = false;
    }

    void StepRepel(float delta)
    {
        if (!mIsRepeling) return;
        var elapsed = (Time.Elapsed - mRepelStartTime) * mGameSpeed;
        var half = mRepelDuration * 0.5f;
        // Height 2 over 1 second gives speed 4: the rise slows from 8 to 0 in half a second,
        // averaging 4 and so climbing 2.
        var vertical = elapsed <= half
            ? Lerp(2f * mRepelVerticalSpeed, 0f, elapsed / half)
            : Lerp(0f, -2f * mRepelVerticalSpeed, (elapsed - half) / half);
        Holder.Position += new Vector3(0f, delta * vertical, delta * mRepelHorizontalSpeed);
        if (elapsed > mRepelDuration) StopRepel();
    }

    void StepTeleport(FightGameObjectManager facade)
    {
        if (!mIsTeleport || (Time.Elapsed - mTeleportStartTime) * mGameSpeed < mTeleportDelayTime) return;
        // Moved before the spawn, so the effect appears at the destination.
        Holder.Position = mTeleportPosition;
        mIsTeleport = false;
        SpawnOnSelf(mTeleportEffectName, EffectRootType.RootWorld, mTeleportEffectDuration, mTeleportOrientation, mTeleportEffectLayer);
    }

    void StepDeath(FightGameObjectManager facade)
    {
        if (!mIsDead || Time.Elapsed - mDeadStartTime < mDeadDelayTime) return;
        // Clears mIsDead, so this runs once per death.
        StopDie();
        if (FightRoleType == (int)RoleType.Summoner) facade.SetFightRoleUsed(mID, false);
    }

    static float Lerp(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0f, 1f);

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var offset = to - from;
        var distance = offset.Length();
        // Lands exactly on the target instead of overshooting: 0 to 10 by 3 gives 3, 6, 9, 10.
        return distance <= step || distance == 0f ? to : from + offset / distance * step;
    }
}
