/*
 * Combines the role, effect and camera spawners into whole actions, where the order of steps
 * decides the result. Position belongs to the role's holder, while facing is held by the model
 * below it, in its local angles and the sign of its Z scale. Effects are spawned with angles
 * worked out from where the role stands at that moment, so the holder is moved before or after on
 * purpose. A close-up notes what it turned in mCameraOverturn and mCameraOverturnEffect, and
 * SetFightRoleCameraEndBehavior reads and clears those notes.
 */
using System.Numerics;
using Corvane;
using Corvane.Engine;

// Composite role actions that move or turn a role: teleports, turning, a transformation, and close-ups that turn a
// role about to face the camera and back.
public partial class FightGameObjectManager
{
    /// <summary>
    /// Holder yaw in degrees for a close-up. A half turn points the model along the same z
    /// direction as a negative Z scale did, but without mirroring it.
    /// </summary>
    const float TurnedAbout = 180f;

    /// <summary>
    /// The departure side of a teleport: an effect where the role stands, and one made while it stands at the
    /// destination, after which it is back where it started.
    /// </summary>
    [ScriptVisible]
    public void SetFightRoleTeleportBeforeBehavior(int id, int releaseID, bool lookAtTarget, int targetID, string aEffectName, int aEffectPlace,
        float aEffectDuration, string bEffectName, int bEffectPlace, float bEffectDuration, float x, float y, float z, string effectLayer)
    {
        if (!TryModels(id, targetID, out var role, out var target)) return;
        // Measured before the holder moves, so the first effect is angled from the starting place.
        var e = LookAngles(role, target);
        var o = GetTargetOrientation(id, targetID);
        SpawnOn(id, releaseID, aEffectName, aEffectPlace, aEffectDuration, new Vector3(e.X, Yaw(e, o), e.Z), o, effectLayer);
        var savedAngles = role.Transform.LocalEulerAngles;
        var holder = GetModelParent(id);
        // The default is never written back, because each restore below also requires a holder.
        var savedPlace = holder?.Transform.Position ?? default;
        // The holder stands at the destination only within this call, so that the second effect is
        // spawned there.
        if (holder is not null) holder.Transform.Position = new Vector3(x, y, z);
        // Angles and orientation are taken again because the move can carry the role past its
        // target: with the target at z 5, a role going from z 0 to z 8 changes from 1 to -1.
        var e2 = LookAngles(role, target);
        var o2 = GetTargetOrientation(id, targetID);
        var y2 = Yaw(e2, o2);
        if (!lookAtTarget)
        {
            SpawnOn(id, releaseID, bEffectName, bEffectPlace, bEffectDuration, new Vector3(e2.X, y2, e2.Z), o2, effectLayer);
            if (holder is not null) holder.Transform.Position = savedPlace;
            return;
        }
        GameObjectTool.FaceTo(role, target);
        // The pitch is 0 here, unlike the branch above, so the effect gets the same angles as the
        // turned role.
        var turned = new Vector3(0f, y2, e2.Z);
        role.Transform.LocalEulerAngles = turned;
        SpawnOn(id, releaseID, bEffectName, bEffectPlace, bEffectDuration, turned, o2, effectLayer);
        // The place goes back before the second FaceTo, so that facing is worked out from the
        // starting point; the saved angles then replace the local angles left by it. Swapping
        // these steps would face the role as seen from the destination.
        if (holder is not null) holder.Transform.Position = savedPlace;
        GameObjectTool.FaceTo(role, target);
        role.Transform.LocalEulerAngles = savedAngles;
    }

    /// <summary>The arrival side: the role is put at the point, then shows its arrival effect turned toward the target.</summary>
    [ScriptVisible]
    public void SetFightRoleTeleportAfterBehavior(int id, int releaseID, bool lookAtTarget, int targetID, string bEffectName, int bEffectPlace,
        float bEffectDuration, float x, float y, float z, string effectLayer)
    {
        // Placed before the models are checked, so the role still arrives when its target is gone;
        // only the turn and the effect are skipped.
        if (GetModelParent(id) is { } holder) holder.Transform.Position = new Vector3(x, y, z);
        if (!TryModels(id, targetID, out var role, out var target)) return;
        var e = LookAngles(role, target);
        var o = GetTargetOrientation(id, targetID);
        var yaw = Yaw(e, o);
        var pitch = e.X;
        if (lookAtTarget)
        {
            GameObjectTool.FaceTo(role, target);
            role.Transform.LocalEulerAngles = new Vector3(0f, yaw, e.Z);
            // Keeps the effect level with the role, whose own pitch was just set to 0.
            pitch = 0f;
        }
        SpawnOn(id, releaseID, bEffectName, bEffectPlace, bEffectDuration, new Vector3(pitch, yaw, e.Z), o, effectLayer);
    }

    /// <summary>Turns the role toward a point without moving it.</summary>
    [ScriptVisible]
    public void SetFightRoleMoveBehavior(int id, float x, float y, float z, bool changeOrient)
    {
        if (!changeOrient || GetFightRoleObj(id, FightRolePathType.Role) is not { } role) return;
        GameObjectTool.ChangeOrientation(role.Transform, x, y, z);
        // Must follow ChangeOrientation, since it clears any local rotation that call leaves on
        // the model.
        role.Transform.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>Sets the model's local Euler angles; kind 2 also turns its facing about.</summary>
    [ScriptVisible]
    public void SetFightRoleRotation(int id, int rotType, float x, float y, float z)
    {
        if (GetFightRoleObj(id, FightRolePathType.Role) is not { } role) return;
        role.Transform.LocalEulerAngles = new Vector3(x, y, z);
        // Only the sign changes: 1.5 becomes -1.5, and a second call with kind 2 makes it 1.5
        // again.
        if (rotType == 2) role.Transform.LocalScale = role.Transform.LocalScale with { Z = -role.Transform.LocalScale.Z };
    }

    /// <summary>
    /// Turns one role into another: an effect after <paramref name="effectStartTime"/>, the new role made ready where
    /// the old one stands, facing its way, and after <paramref name="modelChangeTime"/> the old one goes and the new one shows.
    /// </summary>
    [ScriptVisible]
    public void SetFightRoleTransfigurationBehavior(int id, int releaseID, int newID, string effectName, int effectPlace, float effectStartTime,
        float effectDuration, float modelChangeTime, float scale, int orientation, string effectLayer)
    {
        // Scheduled before the holders are looked up, so the effect does not depend on the new
        // role being present.
        mEffectMgr.SpwanEffectInFightRoleByDelay(id, releaseID, effectName, effectPlace, effectDuration, false, 0f, 0f, 0f, effectStartTime, orientation, effectLayer);
        if (GetModelParent(id) is { } oldHolder && GetModelParent(newID) is { } newHolder)
        {
            newHolder.Transform.LocalScale = new Vector3(scale);
            // Hidden while it is being placed; the delayed activation at the end shows it.
            newHolder.SetActive(false);
            newHolder.Transform.Position = oldHolder.Transform.Position;
            newHolder.Transform.LocalEulerAngles = oldHolder.Transform.LocalEulerAngles;
        }
        // A negative product means the two models face opposite ways. With old Z -1 and new Z 1.2
        // the product is -1.2, so the new Z becomes -1.2; equal signs or a zero leave it alone.
        if (GetFightRoleObj(id, FightRolePathType.Role) is { } oldRole && GetFightRoleObj(newID, FightRolePathType.Role) is { } newRole
            && oldRole.Transform.LocalScale.Z * newRole.Transform.LocalScale.Z < 0f)
            newRole.Transform.LocalScale = newRole.Transform.LocalScale with { Z = -newRole.Transform.LocalScale.Z };
        // Both switches use the same delay, so one role replaces the other; only the old one is
        // passed for recycling.
        SetFightRoleDelayActive(id, modelChangeTime, false, true);
        SetFightRoleDelayActive(newID, modelChangeTime, true, false);
    }

    [ScriptVisible]
    public void SetFightRoleCameraBehavior(int id, int releaseID, bool lookAtTarget, int targetID, string cameraName, int cameraPlace, float cameraTime,
        string roleAction, float aniSpeed, WrapMode mode, string effectName, int effectPlace, float effectTime, int orientation, string effectLayer) =>
        CloseUp(id, releaseID, lookAtTarget, targetID, cameraName, cameraPlace, cameraTime, orientation, roleAction, aniSpeed, mode, effectName, effectPlace,
            effectTime, orientation, effectLayer);

    /// <summary>The same close-up with the camera rig always at orientation 1.</summary>
    [ScriptVisible]
    public void SetFightRoleCameraBehaviorOld(int id, int releaseID, bool lookAtTarget, int targetID, string cameraName, int cameraPlace, float cameraTime,
        string roleAction, float aniSpeed, WrapMode mode, string effectName, int effectPlace, float effectTime, int orientation, string effectLayer) =>
        CloseUp(id, releaseID, lookAtTarget, targetID, cameraName, cameraPlace, cameraTime, 1, roleAction, aniSpeed, mode, effectName, effectPlace,
            effectTime, orientation, effectLayer);

    /// <summary>Turns back a role (and the effect) that a close-up turned about to face the camera.</summary>
    [ScriptVisible]
    public void SetFightRoleCameraEndBehavior(int id)
    {
        // Roles that were not turned about stop here, and so does a second call, because the note
        // is removed below.
        if (!mCameraOverturn.TryGetValue(id, out var turned) || !turned) return;
        if (GetModelParent(id) is { } holder) holder.Transform.LocalEulerAngles = holder.Transform.LocalEulerAngles with { Y = 0f };
        // The close-up made this Z positive, so negating it brings back the negative sign: -1.5
        // became 1.5 and is -1.5 again. The yaw above is set to 0, not to a remembered value.
        if (GetFightRoleObj(id, FightRolePathType.Role) is { } role) role.Transform.LocalScale = role.Transform.LocalScale with { Z = -role.Transform.LocalScale.Z };
        mCameraOverturn.Remove(id);
        // No list exists when the close-up found no effect to turn; the role has been turned back
        // by then.
        if (!mCameraOverturnEffect.Remove(id, out var effects)) return;
        foreach (var effectId in effects)
            if (GetEffect(effectId) is { } effect) effect.Transform.LocalScale = effect.Transform.LocalScale with { Z = -effect.Transform.LocalScale.Z };
    }

    /// <summary>
    /// Spawns the camera rig and effect, starts the animation, then replaces a mirrored facing by a
    /// real half turn. Camera and effect take separate orientations, which is the only difference
    /// between the two public calls.
    /// </summary>
    void CloseUp(int id, int releaseID, bool lookAtTarget, int targetID, string cameraName, int cameraPlace, float cameraTime, int cameraOrientation,
        string roleAction, float aniSpeed, WrapMode mode, string effectName, int effectPlace, float effectTime, int orientation, string effectLayer)
    {
        if (!TryModels(id, targetID, out var role, out var target)) return;
        var e = LookAngles(role, target);
        var yaw = Yaw(e, orientation);
        mCameraMgr.SpwanCameraInFightRole(id, releaseID, cameraName, (EffectRootType)cameraPlace, cameraTime, true, 0f, 0f, 0f, cameraOrientation);
        var effectId = SpawnOn(id, releaseID, effectName, effectPlace, effectTime, new Vector3(e.X, yaw, e.Z), orientation, effectLayer);
        if (lookAtTarget)
        {
            GameObjectTool.FaceTo(role, target);
            role.Transform.LocalEulerAngles = new Vector3(0f, yaw, e.Z);
        }
        SetFightRolePlayAni(id, roleAction, aniSpeed, mode, 0f);
        // Liveness is checked again after the spawns and the animation call. A Z of zero or more
        // needs no turn and leaves no note for the end call.
        if (!role.IsAlive || role.Transform.LocalScale.Z >= 0f) return;
        mCameraOverturn[id] = true;
        // Sign and yaw change together: Z -1.5 at yaw 0 becomes Z 1.5 at yaw 180, which still
        // faces the same way along z. Changing only one would reverse the role.
        role.Transform.LocalScale = role.Transform.LocalScale with { Z = MathF.Abs(role.Transform.LocalScale.Z) };
        if (GetModelParent(id) is { } holder) holder.Transform.LocalEulerAngles = holder.Transform.LocalEulerAngles with { Y = TurnedAbout };
        if (GetEffect(effectId) is not { } effect) return;
        effect.Transform.LocalScale = effect.Transform.LocalScale with { Z = MathF.Abs(effect.Transform.LocalScale.Z) };
        // Recorded only once the effect was found and changed, so the end call flips back just
        // those effects.
        mCameraOverturnEffect[id] = [effectId];
    }

    /// <summary>
    /// Returns the spawner's effect id, which CloseUp needs to find the effect again.
    /// </summary>
    int SpawnOn(int id, int releaseID, string effectName, int place, float duration, Vector3 angles, int orientation, string effectLayer) =>
        mEffectMgr.SpwanEffectInFightRole(id, releaseID, effectName, (EffectRootType)place, duration, true, angles.X, angles.Y, angles.Z, orientation, effectLayer, 0f);
}
