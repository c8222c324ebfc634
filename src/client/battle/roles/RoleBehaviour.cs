using System.Numerics;
using Corvane.Engine;

/// <summary>
/// The motion of a battle role: walk to a point, turn, an arc knock-back, a delayed teleport, a death that parks the
/// role after a while, legacy clips and the outline. It moves the role's holder (its parent), never the model, on the
/// engine's fixed step, with distances on the battle delta and durations on game time times its own game speed.
/// </summary>
[ScriptVisible]
public partial class RoleBehaviour : View
{
    /// <summary>A handler of <see cref="Oberver"/>, given its index.</summary>
    public delegate void Func(object? index);

    [ScriptVisible] public Func?[]? Funcs;
    [ScriptVisible] public object?[]? Functions;

    public bool mIsRepel;
    public bool mIsMoving;
    public Vector3 mMovingTarget;
    public float mMovingSpeed;
    public bool mIsRepeling;
    public float mRepelDuration;
    public float mRepelStartTime;
    public float mRepelVerticalSpeed;
    public float mRepelHorizontalSpeed;
    public Vector3 mRepelTarget;
    public bool mIsTeleport;
    public float mTeleportStartTime;
    public float mTeleportDelayTime;
    public Vector3 mTeleportPosition;
    public string mTeleportEffectName = "";
    public float mTeleportEffectDuration;
    public int mTeleportOrientation;
    public string mTeleportEffectLayer = "";
    public bool mIsRotating;
    public Vector3 mRotatingStart;
    public Vector3 mRotatingTarget;
    public float mRotatingSpeed;
    public float mRotatingProgress;
    public bool mIsDead;
    public float mDeadStartTime;
    public float mDeadDelayTime;
    public float mGameSpeed = 1f;
    public int mID;

    [ScriptVisible] public int FightRoleType { get; set; }

    /// <summary>The kinds of battle role.</summary>
    public enum RoleType
    {
        Normal = 1,
        Summoner = 2,
        Partner = 3,
    }

    /// <summary>The holder that motion moves: the role object's parent, or the role itself when it has none.</summary>
    Transform Holder => Transform.Parent ?? Transform;

    [ScriptVisible]
    public void MoveTo(float x, float y, float z, float speed, bool isRepel)
    {
        mMovingTarget = new Vector3(x, y, z);
        mMovingSpeed = speed;
        mIsRepel = isRepel;
        mIsMoving = true;
    }

    /// <summary>Ends the move, unless the holder is still in the air.</summary>
    [ScriptVisible]
    public void StopMove()
    {
        if (Holder.LocalPosition.Y > 0f) return;
        mIsMoving = false;
    }

    [ScriptVisible] public bool IsMoveEnd() => mIsMoving;

    [ScriptVisible]
    public void Repel(float height, float length, float duration)
    {
        mIsRepeling = true;
        mRepelDuration = duration;
        mRepelVerticalSpeed = duration > 0f ? height / (duration * 0.5f) : 0f;
        mRepelHorizontalSpeed = duration > 0f ? length / duration : 0f;
        mRepelTarget = Holder.Position + new Vector3(0f, 0f, length);
        mRepelStartTime = Time.Elapsed;
        // A knock-back without duration lands at once.
        if (duration <= 0f) StopRepel();
    }

    [ScriptVisible]
    public void StopRepel()
    {
        if (!mIsRepeling) return;
        Holder.Position = mRepelTarget;
        mIsRepeling = false;
    }

    [ScriptVisible]
    public void Teleport(float delay, float x, float y, float z, string effectName, int rootType, float effectDuration, int orientation, string effectLayer)
    {
        mTeleportDelayTime = delay;
        mTeleportPosition = new Vector3(x, y, z);
        mTeleportEffectName = effectName ?? "";
        mTeleportEffectDuration = effectDuration;
        mTeleportOrientation = orientation;
        mTeleportEffectLayer = effectLayer ?? "";
        mTeleportStartTime = Time.Elapsed;
        mIsTeleport = true;
        if (delay <= 0f) SpawnOnSelf(mTeleportEffectName, (EffectRootType)rootType, effectDuration, orientation, mTeleportEffectLayer);
    }

    [ScriptVisible] public void StopTeleport() => mIsTeleport = false;

    /// <summary>Starts the death: stops motion and looks, spawns the death and reward effects and queues the sound; answers the reward's spawn id or -1.</summary>
    [ScriptVisible]
    public int Die(string soundName, float soundVolume, string effectName, float efffectDelayTime, bool isBoss, int rootType, float duration,
        float missTime, string rewardEffect, int orientation, string effectLayer)
    {
        StopMove();
        StopRepel();
        mIsTeleport = false;
        StopAllRenderEffect();
        mIsDead = true;
        mDeadStartTime = Time.Elapsed;
        mDeadDelayTime = missTime;
        var facade = FightGameObjectManager.GetInstance();
        if (facade is null) return -1;
        if (!string.IsNullOrEmpty(effectName))
            facade.SpwanEffectInFightRoleByDelay(mID, mID, effectName, rootType, duration, false, 0f, 0f, 0f, efffectDelayTime, orientation, effectLayer);
        var reward = string.IsNullOrEmpty(rewardEffect)
            ? -1
            : facade.SpwanEffectInFightRole(mID, mID, rewardEffect, (EffectRootType)rootType, duration, false, 0f, 0f, 0f, orientation, effectLayer, 0f);
        if (!string.IsNullOrEmpty(soundName)) facade.SetDelaySound(soundName, soundVolume, efffectDelayTime);
        return reward;
    }

    /// <summary>Ends the death and parks the holder far away.</summary>
    [ScriptVisible]
    public void StopDie()
    {
        mIsDead = false;
        Holder.Position = FightRoleCacheObj.farawayPos;
    }

    [ScriptVisible]
    public void RotateTo(Vector3 targetPos, float speed)
    {
        mRotatingStart = Transform.EulerAngles;
        mRotatingTarget = targetPos;
        mRotatingSpeed = speed;
        mRotatingProgress = 0f;
        mIsRotating = true;
    }

    [ScriptVisible] public bool IsRotateEnd() => mIsRotating;

    [ScriptVisible] public void SetSpeed(float speed) => mGameSpeed = speed;

    [ScriptVisible] public float GetTimeGap(float time) => (Time.Elapsed - time) * mGameSpeed;

    [ScriptVisible] public int GetObjID() => mID;

    [ScriptVisible] public void SetObjID(int id) => mID = id;

    /// <summary>Dead, teleporting, turning and moving off; the repel flag stays.</summary>
    [ScriptVisible]
    public void Reset()
    {
        mIsDead = false;
        mIsTeleport = false;
        mIsRotating = false;
        mIsMoving = false;
    }

    [ScriptVisible]
    public void Oberver()
    {
        if (Funcs is null) return;
        for (var i = 0; i < Funcs.Length; i++) Funcs[i]?.Invoke(i);
    }

    [ScriptVisible]
    public void Oberver2()
    {
        if (Functions is null) return;
        for (var i = 0; i < Functions.Length; i++)
            if (Functions[i] is Func handler) handler(i);
    }

    void SpawnOnSelf(string effectName, EffectRootType rootType, float duration, int orientation, string layer) =>
        FightGameObjectManager.GetInstance()?.SpwanEffectInFightRole(mID, mID, effectName, rootType, duration, false, 0f, 0f, 0f, orientation, layer, 0f);
}
