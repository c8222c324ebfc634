/*
 * Reads a role's animation state and passes motion orders to its RoleBehaviour. Queries go through
 * RoleAnimation or RoleState to the Animation on the model, and answer 0 or false when the role,
 * component or clip is missing. Orders look the behaviour up anew on each call and are dropped
 * when it is missing or dead, so scripts need not check that a role still exists.
 */
using Corvane.Engine;

// Animation queries and motion of a role, through its model and its RoleBehaviour.
public partial class FightGameObjectManager
{
    /// <summary>
    /// A result of 0 can mean a clip at its start or no such clip; IsFightRolePlaying tells whether
    /// it is running.
    /// </summary>
    [ScriptVisible]
    public float GetRoleNormalizedTime(int id, string aniName) => RoleState(id, aniName)?.NormalizedTime ?? 0f;

    /// <summary>
    /// Time into the clip, from its fraction and length: 0.25 of a 2-second clip gives 0.5.
    /// </summary>
    [ScriptVisible]
    public float GetRoleAniSkipTime(int id, string aniName) => RoleState(id, aniName) is { } state ? state.NormalizedTime * state.Length : 0f;

    [ScriptVisible]
    public bool IsFightRolePlaying(int id, string aniName) =>
        !string.IsNullOrEmpty(aniName) && RoleAnimation(id) is { } anim && anim.IsPlaying(aniName);

    /// <summary>The clip's length; without an animation component, the track time of a 2D skeleton's current entry.</summary>
    [ScriptVisible]
    public float GetFightRoleAniTime(int id, string aniName)
    {
        var role = GetFightRoleObj(id, FightRolePathType.Role);
        if (role is null) return 0f;
        // Once an Animation component exists it alone decides: an unknown or empty name gives 0
        // and the skeleton is not tried.
        if (role.GetComponent<Animation>() is { } anim)
            return !string.IsNullOrEmpty(aniName) && anim.GetState(aniName) is { } state ? state.Length : 0f;
        // The name plays no part here; track 0 is read whatever it is playing, and any missing
        // link in the chain gives 0.
        return role.GetComponentInChildren<SkeletonAnimation>()?.State?.GetCurrent(0)?.TrackTime ?? 0f;
    }

    [ScriptVisible]
    public void StopFightRoleAni(int id) => GetFightRoleBehaviour(id)?.StopAni();

    [ScriptVisible]
    public void StopFightRoleMove(int id) => GetFightRoleBehaviour(id)?.StopMove();

    [ScriptVisible]
    public void StopFightRoleMoveBehavior(int id) => GetFightRoleBehaviour(id)?.StopMove();

    [ScriptVisible]
    public void SetFightRoleRepel(int id, float height, float length, float duration) => GetFightRoleBehaviour(id)?.Repel(height, length, duration);

    [ScriptVisible]
    public void StopFightRoleRepel(int id) => GetFightRoleBehaviour(id)?.StopRepel();

    /// <summary>
    /// Ends walking and knock-back together; a teleport or death in progress has its own stop call.
    /// </summary>
    [ScriptVisible]
    public void SetFightRoleStandBehavior(int id)
    {
        if (GetFightRoleBehaviour(id) is not { } behaviour) return;
        behaviour.StopMove();
        behaviour.StopRepel();
    }

    [ScriptVisible]
    public void SetFightRoleTeleport(int id, float delay, float x, float y, float z, string effectName, int rootType, float effectDuration, int orientation, string effectLayer) =>
        GetFightRoleBehaviour(id)?.Teleport(delay, x, y, z, effectName, rootType, effectDuration, orientation, effectLayer);

    [ScriptVisible]
    public void StopFightRoleTeleport(int id) => GetFightRoleBehaviour(id)?.StopTeleport();

    /// <summary>
    /// The number comes from the behaviour's Die; -1 means there was no live behaviour and nothing
    /// was started.
    /// </summary>
    [ScriptVisible]
    public int SetFightRoleDieBehavior(int id, string soundName, float soundVolume, string effectName, float efffectDelayTime, bool isBoss, int rootType,
        float duration, float missTime, string rewardEffect, int orientation, string effectLayer) =>
        GetFightRoleBehaviour(id)?.Die(soundName, soundVolume, effectName, efffectDelayTime, isBoss, rootType, duration, missTime, rewardEffect, orientation, effectLayer) ?? -1;

    [ScriptVisible]
    public void StopFightRoleDieBehavior(int id) => GetFightRoleBehaviour(id)?.StopDie();

    [ScriptVisible]
    public void SetFightRoleType(int roleId, int roleType)
    {
        if (GetFightRoleBehaviour(roleId) is { } behaviour) behaviour.FightRoleType = roleType;
    }

    /// <summary>Walks the role to a point at the absolute real speed, turning it toward the point first when asked.</summary>
    [ScriptVisible]
    public void SetFightRoleMoveBehaviorRun(int id, float runSpeed, float frequency, float realSpeed, float x, float y, float z, bool changeOrient, bool isRepel)
    {
        var behaviour = GetFightRoleBehaviour(id);
        var role = GetFightRoleObj(id, FightRolePathType.Role);
        // Both are required even when no turn is asked for, so a role without a registered model
        // does not walk. The runSpeed and frequency arguments have no influence on the walk.
        if (behaviour is null || role is null) return;
        if (changeOrient)
        {
            GameObjectTool.ChangeOrientation(role.Transform, x, y, z);
            // Clears the model's local rotation after the turn, as SetFightRoleMoveBehavior does,
            // and before the walk starts.
            role.Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
        }
        // The sign of the speed is dropped, so -3 walks toward the point at 3 and not away from
        // it.
        behaviour.MoveTo(x, y, z, MathF.Abs(realSpeed), isRepel);
    }

    /// <summary>Tweens the role holder's scale to <paramref name="scale"/> times its first scale over <paramref name="interval"/> seconds.</summary>
    [ScriptVisible]
    public void SetMoScale(int modelID, float interval, float scale)
    {
        // The scale is changed on the holder, so the Z sign that marks the model's facing is
        // untouched. The component stays there, and later calls reach the same one.
        if (GetModelParent(modelID) is not { } holder) return;
        (holder.GetComponent<ScaleChange>() ?? holder.AddComponent<ScaleChange>()).SetRelativeScale(interval, scale);
    }

    /// <summary>
    /// Empty names are caught here, before GetState, so callers can pass a script's string
    /// unchecked.
    /// </summary>
    AnimationState? RoleState(int id, string aniName) =>
        string.IsNullOrEmpty(aniName) ? null : RoleAnimation(id)?.GetState(aniName);

    /// <summary>
    /// Looks only on the Role object itself, not its children, unlike the skeleton search in
    /// GetFightRoleAniTime.
    /// </summary>
    Animation? RoleAnimation(int id) => GetFightRoleObj(id, FightRolePathType.Role)?.GetComponent<Animation>();
}
