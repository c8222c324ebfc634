/*
 * Builds whole role actions on the model lookup, the effect spawner and the sound manager. A
 * typical method finds its models by id with GetFightRoleObj, changes their transform or clip,
 * then requests effects from mEffectMgr and a sound through PlaySound. Both entrances begin in
 * PlaceForEntrance, and the three attack overloads end in Attack. The ordinary entrance and the
 * child-clip method play the role through SetFightRolePlayAni, whose choice of player depends on
 * IsStopTime, while the boss's entrance clips go to GameObjectTool directly.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Corvane;
using Corvane.Engine;

// Composite role actions: entrances, clips, attacks, spells and hits, each a few sub-object moves, an effect and a sound.
public partial class FightGameObjectManager
{
    /// <summary>
    /// Stands between the role's name and the clip's in the warning, as in "Hero,animation not
    /// found:run".
    /// </summary>
    const string MissingClip = ",animation not found:";

    /// <summary>Places the role, turns it to its camp (a summoned role to its master's way), grows it in, plays its clip and its entrance effect.</summary>
    [ScriptVisible]
    public void SetFightRoleBorn(int id, int releaseID, int camp, float x, float y, float z, SceneObject? camera, string bornEffect, int bornEffectParent,
        float bornEffectDuration, float bornEffectDelay, int orientation, float bornScaleDutation, bool immediately, string aniName, float aniSpeed,
        WrapMode mode, string effectLayer, int masterId, float scale)
    {
        // Position and scale go to the model parent, while the turn, mirroring and growth below
        // act on the Role sub-object, so the two scales stay separate.
        PlaceForEntrance(id, x, y, z, scale);
        if (GetFightRoleObj(id, FightRolePathType.Role) is { } role)
        {
            GameObjectTool.ChangeOrientation(role.Transform, camp);
            var s = role.Transform.LocalScale;
            // A masterId below 1 means no master. Opposite signs of local z give a negative
            // product, so a role at z 1 with a master at z -1 becomes -1; equal signs or a zero
            // leave it unchanged.
            if (masterId >= 1 && GetFightRoleObj(masterId, FightRolePathType.Role) is { } master && s.Z * master.Transform.LocalScale.Z < 0f)
            {
                s.Z = -s.Z;
                role.Transform.LocalScale = s;
            }
            // Comes after the mirroring because s is the end size: growth from 0 must finish with
            // the z sign chosen above. Without a positive duration or a ScaleTool the role keeps
            // its scale and no growth runs.
            if (bornScaleDutation > 0f && role.GetComponent<ScaleTool>() is { } grow)
                grow.Show(role, 0f, 0f, 0f, s.X, s.Y, s.Z, bornScaleDutation, immediately);
        }
        // This call looks the role up again itself, so a missing role only skips the clip; the
        // effect below is requested either way.
        SetFightRolePlayAni(id, aniName, aniSpeed, mode, 0f);
        mEffectMgr.SpwanEffectInFightRoleByDelay(id, releaseID, bornEffect, bornEffectParent, bornEffectDuration, false, 0f, 0f, 0f, bornEffectDelay,
            orientation, effectLayer);
    }

    /// <summary>A boss's entrance: placed and turned to its camp, with a timed effect under one of its sub-objects.</summary>
    [ScriptVisible]
    public void SetFightBossBorn(int id, int releaseID, int camp, float x, float y, float z, SceneObject? camera, string bornEffect, int bornEffectParent,
        float bornEffectDuration, int orientation, string effectLayer, float scale)
    {
        PlaceForEntrance(id, x, y, z, scale);
        if (GetFightRoleObj(id, FightRolePathType.Role) is { } role) GameObjectTool.ChangeOrientation(role.Transform, camp);
        // The parent number is cast to a FightRolePathType here, whereas attacks and spells cast
        // theirs to an EffectRootType, so the two kinds of number are not interchangeable.
        mEffectMgr.SpawnEffectAutoDestroy(bornEffect, id, releaseID, (FightRolePathType)bornEffectParent, bornEffectDuration, false, 0f, 0f, 0f,
            orientation, effectLayer, 0f);
    }

    /// <summary>Plays the role's entrance clip and, on the first child of the object at <paramref name="childPath"/>, the model's; answers the longer-lasting one's length.</summary>
    [ScriptVisible]
    public void PlayFightBossBornAni(int id, string childPath, string roleAniName, string modelAniName, float speed, WrapMode mode, out bool success,
        out float duration)
    {
        // Set before the first return, so that a missing role or child path answers failure with
        // length 0, and neither clip starts.
        success = false;
        duration = 0f;
        var role = GetFightRoleObj(id, FightRolePathType.Role);
        if (role is null || string.IsNullOrEmpty(childPath) || role.Transform.Find(childPath) is not { } child) return;
        GameObjectTool.PlayAni(role, roleAniName, speed, mode);
        duration = GameObjectTool.GetAniTime(role, roleAniName);
        success = true;
        // With no model under the child, success stays true and duration is the role clip's
        // length.
        if (child.ChildCount == 0) return;
        var model = child.GetChild(0).SceneObject;
        // A model already playing this clip is left running instead of being started again.
        if (!GameObjectTool.IsPlayingAni(model, modelAniName)) GameObjectTool.PlayAni(model, modelAniName, speed, mode);
        duration = GameObjectTool.GetAniTime(model, modelAniName);
    }

    /// <summary>
    /// Plays a clip on the role unless it plays already: on the battle clock while time is stopped (from
    /// <paramref name="skipTime"/> seconds in, speed not applied), else on its clips or its 2D skeleton.
    /// </summary>
    [ScriptVisible]
    public void SetFightRolePlayAni(int id, string aniName, float speed, WrapMode mode, float skipTime)
    {
        if (string.IsNullOrEmpty(aniName) || GetFightRoleObj(id, FightRolePathType.Role) is not { } role) return;
        var clips = role.GetComponent<Animation>();
        // Repeated calls for a clip in progress must not disturb it: its speed, wrap mode and time
        // stay as the first call set them.
        if (clips is not null && clips.IsPlaying(aniName)) return;
        // Looking for an existing player first keeps repeated calls from stacking PauseAnimation
        // components on the role.
        var player = role.GetComponent<PauseAnimation>() ?? role.AddComponent<PauseAnimation>();
        // The engine's time scale is 0 in this state, which would freeze a clip that the engine
        // advances, so PauseAnimation takes it over.
        if (IsStopTime)
        {
            player.Play(aniName, speed, mode, skipTime);
            return;
        }
        if (clips is not null)
        {
            if (clips.GetState(aniName) is not { } state)
            {
                Log.Warning(role.Name + MissingClip + aniName);
                return;
            }
            state.WrapMode = mode;
            state.Speed = speed;
            // NormalizedTime is a fraction of the clip: 0.5 seconds into a 2-second clip gives
            // 0.25. A clip of length 0 starts at 0, which avoids a division by zero.
            state.NormalizedTime = state.Length > 0f ? skipTime / state.Length : 0f;
            clips.Play(aniName);
            return;
        }
        // Reached only without an Animation component. The clip goes on track 0 and loops for
        // WrapMode.Loop alone; speed and skipTime do not reach it, and a role with no skeleton
        // either is left as it is.
        role.GetComponentInChildren<SkeletonAnimation>()?.State?.SetAnimation(0, aniName, mode == WrapMode.Loop);
    }

    /// <summary>
    /// Plays the clip on the role and then on the first child of the object at childPath. A missing
    /// path or an empty child skips only the second part, which goes straight to GameObjectTool and
    /// does not look at IsStopTime here.
    /// </summary>
    [ScriptVisible]
    public void SetFightRoleChildPlayAni(int id, string aniName, float speed, WrapMode mode, string childPath)
    {
        SetFightRolePlayAni(id, aniName, speed, mode, 0f);
        if (string.IsNullOrEmpty(childPath) || GetFightRoleObj(id, FightRolePathType.Role)?.Transform.Find(childPath) is not { ChildCount: > 0 } child) return;
        GameObjectTool.PlayAni(child.GetChild(0).SceneObject, aniName, speed, mode);
    }

    /// <summary>
    /// The shortest form: effect and sound start from their beginning, and the effect takes the
    /// role's new facing.
    /// </summary>
    [ScriptVisible]
    public void SetFightRoleAttackBehavior(int id, int releaseID, bool lookAtTarget, int targetID, float aniSpeed, string effectName, float effectDuration,
        int effectRootType, string soundName, bool useX, int orientation, string effectLayer) =>
        Attack(id, releaseID, lookAtTarget, targetID, aniSpeed, effectName, effectDuration, effectRootType, 0f, null, soundName, 0f, orientation, effectLayer);

    /// <summary>
    /// Adds skip times, so that effect and sound can start part-way in; the effect still takes the
    /// role's facing.
    /// </summary>
    [ScriptVisible]
    public void SetFightRoleAttackBehavior(int id, int releaseID, bool lookAtTarget, int targetID, float aniSpeed, string effectName, float effectDuration,
        int effectRootType, float effectSkipTime, string soundName, float soundSkipTime, bool useX, int orientation, string effectLayer) =>
        Attack(id, releaseID, lookAtTarget, targetID, aniSpeed, effectName, effectDuration, effectRootType, effectSkipTime, null, soundName, soundSkipTime,
            orientation, effectLayer);

    /// <summary>
    /// With effectRot set, the three angles replace the role's facing for the effect; otherwise
    /// null is passed and Attack falls back to that facing.
    /// </summary>
    [ScriptVisible]
    public void SetFightRoleAttackBehavior(int id, int releaseID, bool lookAtTarget, int targetID, float aniSpeed, string effectName, float effectDuration,
        int effectRootType, float effectSkipTime, bool effectRot, float effectRotX, float effectRotY, float effectRotZ, string soundName, float soundSkipTime,
        bool useX, int orientation, string effectLayer) =>
        Attack(id, releaseID, lookAtTarget, targetID, aniSpeed, effectName, effectDuration, effectRootType, effectSkipTime,
            effectRot ? new Vector3(effectRotX, effectRotY, effectRotZ) : null, soundName, soundSkipTime, orientation, effectLayer);

    /// <summary>An effect on the role and its sound; no clip is played.</summary>
    [ScriptVisible]
    public void SetFightRoleSpellBehavior(int id, int releaseID, string aniName, float aniSpeed, WrapMode mode, string effectName, float duration,
        int rootType, string soundName, int orientation, string effectLayer)
    {
        // A role without a model gets neither effect nor sound.
        if (GetFightRoleObj(id, FightRolePathType.Role) is null) return;
        mEffectMgr.SpwanEffectInFightRole(id, releaseID, effectName, (EffectRootType)rootType, duration, true, 0f, 0f, 0f, orientation, effectLayer, 0f);
        PlaySound(soundName, aniSpeed, 0f);
    }

    /// <summary>The hit's effect, the fall's effect and the sound, with the volume as the sound's speed.</summary>
    [ScriptVisible]
    public void SetFightRolePlayHurt(int id, int releaseID, string hurtEffectName, int hurtEffectParent, float hurtEffectDuration, string dieEffectName,
        int dieEffectParent, float dieEffectDuration, string soundName, float soundVolume, float bloodProgress, int orientation, string effectLayer)
    {
        // Both effects are requested with a delay of 0, each with its own parent and duration.
        mEffectMgr.SpwanEffectInFightRoleByDelay(id, releaseID, hurtEffectName, hurtEffectParent, hurtEffectDuration, false, 0f, 0f, 0f, 0f, orientation, effectLayer);
        mEffectMgr.SpwanEffectInFightRoleByDelay(id, releaseID, dieEffectName, dieEffectParent, dieEffectDuration, false, 0f, 0f, 0f, 0f, orientation, effectLayer);
        PlaySound(soundName, soundVolume, 0f);
    }

    /// <summary>
    /// Turns the role toward its target, then spawns the effect and plays the sound. It starts no
    /// clip: aniSpeed serves only as the sound's speed.
    /// </summary>
    void Attack(int id, int releaseID, bool lookAtTarget, int targetID, float aniSpeed, string effectName, float effectDuration, int effectRootType,
        float effectSkipTime, Vector3? effectAngles, string soundName, float soundSkipTime, int orientation, string effectLayer)
    {
        // Both models are needed for a direction, so if either is missing the role is not turned
        // and no effect or sound starts.
        if (!TryModels(id, targetID, out var role, out var target)) return;
        var direction = target.Transform.Position with { Y = 0f } - role.Transform.Position;
        // Without lookAtTarget the sideways part is dropped: a direction of (3, 0, 4) becomes (0,
        // 0, 4), so the role faces straight along z, toward the target's side.
        if (!lookAtTarget) direction.X = 0f;
        var e = Euler.FromQuaternion(Euler.LookRotation(direction, Vector3.UnitY));
        // Pitch is forced to 0, so a height difference cannot tilt the role.
        var turned = new Vector3(0f, Yaw(e, orientation), e.Z);
        GameObjectTool.FaceTo(role, target);
        // Assigned after FaceTo so that these angles are the ones that remain.
        role.Transform.LocalEulerAngles = turned;
        var angles = effectAngles ?? turned;
        mEffectMgr.SpwanEffectInFightRole(id, releaseID, effectName, (EffectRootType)effectRootType, effectDuration, true, angles.X, angles.Y, angles.Z,
            orientation, effectLayer, effectSkipTime);
        PlaySound(soundName, aniSpeed, soundSkipTime);
    }

    /// <summary>
    /// Moves and scales the model parent, or does nothing when the role has none. A scale too small
    /// to use, such as 0, becomes 1.
    /// </summary>
    void PlaceForEntrance(int id, float x, float y, float z, float scale)
    {
        if (GetModelParent(id) is not { } holder) return;
        holder.Transform.Position = new Vector3(x, y, z);
        // Widened before the test, so that the single-precision value nearest 0.1 counts as above it.
        holder.Transform.LocalScale = new Vector3((double)scale > 0.1 ? scale : 1f);
    }

    /// <summary>The models of a role and of its target; false when either is missing.</summary>
    bool TryModels(int id, int targetID, [NotNullWhen(true)] out SceneObject? role,
        [NotNullWhen(true)] out SceneObject? target)
    {
        role = GetFightRoleObj(id, FightRolePathType.Role);
        target = GetFightRoleObj(targetID, FightRolePathType.Role);
        return role is not null && target is not null;
    }

    /// <summary>The Euler angles of looking from one role's model to another's.</summary>
    static Vector3 LookAngles(SceneObject role, SceneObject target) =>
        Euler.FromQuaternion(Euler.LookRotation(target.Transform.Position - role.Transform.Position, Vector3.UnitY));

    /// <summary>
    /// Turns the yaw half round for orientation -1, so 30 becomes 210; other orientations leave it
    /// unchanged. The sum is not wrapped to 360.
    /// </summary>
    static float Yaw(Vector3 e, int orientation) => orientation == -1 ? e.Y + 180f : e.Y;

    /// <summary>
    /// An empty name or an absent sound manager means silence, so callers pass the name unchecked.
    /// </summary>
    static void PlaySound(string soundName, float speed, float skipTime)
    {
        if (!string.IsNullOrEmpty(soundName)) LuaHelper.GetSoundManager()?.PlayEffect(soundName, speed, skipTime);
    }
}
