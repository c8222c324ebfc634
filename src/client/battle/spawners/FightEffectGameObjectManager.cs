using System.Globalization;
using System.Numerics;
using Corvane;
using Corvane.Engine;

/// <summary>
/// Makes, places, pools and hands back the battle's effects: holders around one instance of an effect template,
/// recycled by asset name, placed in the world or on a role's sub-object, each under a spawn id and with a lifetime
/// on the battle clock. Delayed, buff and line effects, the battle pause and layer moves go through it as well.
/// </summary>
public partial class FightEffectGameObjectManager
{
    const string MissingAutoDestroy = "特效对象缺少AutoDestroy对象,特效名称:{0}";

    public readonly Transform? effectRoot;
    public readonly ResPool<FightSpawnObj> mTotalEffectCache;
    public readonly FightGameObjectManager? mFGOMgr;
    public readonly DelayManager<IDelayBase> mTotalDelayEffect = new();
    readonly SpawnRecords mRecords;

    public FightEffectGameObjectManager(Transform? effectRoot)
    {
        this.effectRoot = effectRoot;
        mTotalEffectCache = new ResPool<FightSpawnObj>(effectRoot, 0);
        mFGOMgr = FightGameObjectManager.GetInstance();
        mRecords = new SpawnRecords(mTotalEffectCache);
    }

    /// <summary>A holder ready to place, inactive when reused; its spawn id in <paramref name="effectId"/>.</summary>
    public SceneObject CreateEffect(string name, out int effectId, string effectLayer, int masterID, int releaseID)
    {
        name ??= "";
        var cache = FightCacheManager.GetInstance();
        SceneObject holder;
        if (FightGameObjectManager.DebugEffect || cache is null || !cache.HasEffectAsset(name))
        {
            holder = new SceneObject(name);
            holder.AddComponent<AutoDestroy>().SetName(name);
        }
        else
        {
            if (mRecords.FindFree(name) is { } free)
            {
                free.mIsUse = true;
                free.mMasterID = masterID;
                free.mReleaseID = releaseID;
                effectId = free.mId;
                ApplyLayer(free.mObj!, effectLayer);
                return free.mObj!;
            }
            holder = Build(cache.GetEffectAsset(name)!, name);
        }
        effectId = File(holder, name, masterID, releaseID);
        ApplyLayer(holder, effectLayer);
        return holder;
    }

    public int SpawnEffect(string name, string effectLayer, int masterID, int releaseID)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        var holder = CreateEffect(name, out var id, effectLayer, masterID, releaseID);
        holder.Transform.LocalEulerAngles = Vector3.Zero;
        SyncEffectScale(holder, releaseID, 1);
        holder.SetActive(true);
        holder.Transform.SetParent(effectRoot, keepWorld: true);
        return id;
    }

    public void PreCreateEffect(string name, string effectLayer)
    {
        if (string.IsNullOrEmpty(name)) return;
        var holder = CreateEffect(name, out var id, effectLayer, 0, 0);
        holder.Transform.LocalEulerAngles = Vector3.Zero;
        holder.Transform.SetParent(effectRoot, keepWorld: true);
        ReleaseEffect(id);
    }

    /// <summary>Builds <see cref="FightGameObjectManager.mEffectPreloadCount"/> free holders of each name that has none free yet.</summary>
    public void PreloadEffect(string[]? names)
    {
        if (!FightGameObjectManager.mIsEffectPreload || names is null) return;
        var wanted = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in names)
            if (!string.IsNullOrEmpty(name)) wanted.Add(name);
        mRecords.RemoveFreeNames(wanted);
        var cache = FightCacheManager.GetInstance();
        if (cache is null) return;
        foreach (var name in wanted)
        {
            if (!cache.HasEffectAsset(name)) continue;
            for (var i = 0; i < FightGameObjectManager.mEffectPreloadCount; i++)
            {
                var holder = Build(cache.GetEffectAsset(name)!, name);
                var id = File(holder, name, 0, 0);
                var record = mTotalEffectCache.Get(id)!;
                record.mIsUse = false;
                holder.SetActive(false);
            }
        }
    }

    /// <summary>The general placement: under a live root at a local position, else at a world position; answers the spawn id.</summary>
    public int SpawnEffect(string name, int masterID, int releaseID, Vector3 pos, Vector3 eularAngles, int orientation, string effectLayer,
        Transform? root, bool autoDestroy, float duration, bool autoScale, float skipTime)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        var holder = CreateEffect(name, out var id, effectLayer, masterID, releaseID);
        var transform = holder.Transform;
        if (EngineObject.Exists(root))
        {
            transform.SetParent(root, keepWorld: true);
            transform.LocalPosition = pos;
        }
        else transform.Position = pos;
        SyncEffectScale(holder, autoScale ? releaseID : 0, orientation);
        transform.LocalEulerAngles = eularAngles;
        if (autoDestroy)
        {
            if (holder.GetComponent<AutoDestroy>() is { } timed) timed.SetDelayTime(name, duration);
            else Log.Error(string.Format(CultureInfo.InvariantCulture, MissingAutoDestroy, name));
        }
        holder.SetActive(true);
        if ((mFGOMgr?.IsStopTime == true || skipTime > 0f) && holder.GetComponent<PauseEffect>() is { } player) player.Play(skipTime);
        return id;
    }

    public int SpawnEffectInWorldPlace(string name, int masterID, int releaseID, float x, float y, float z, bool useEularAngles,
        float eularAnglesX, float eularAnglesY, float eularAnglesZ, int orientation, string effectLayer, float skipTime) =>
        SpawnEffect(name, masterID, releaseID, new Vector3(x, y, z), Angles(useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ),
            orientation, effectLayer, null, false, 0f, true, skipTime);

    public int SpawnEffectAutoDestroyInWorldPlace(string name, int masterID, int releaseID, float x, float y, float z, float duration,
        bool useEularAngles, float eularAnglesX, float eularAnglesY, float eularAnglesZ, int orientation, string effectLayer, float skipTime) =>
        SpawnEffect(name, masterID, releaseID, new Vector3(x, y, z), Angles(useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ),
            orientation, effectLayer, null, true, duration, true, skipTime);

    public int SpawnEffectInParent(string name, int masterID, int releaseID, FightRolePathType path, bool useEularAngles,
        float eularAnglesX, float eularAnglesY, float eularAnglesZ, int orientation, string effectLayer, float skipTime)
    {
        var parent = mFGOMgr?.GetFightRoleObj(masterID, path);
        if (parent is null) return -1;
        return SpawnEffect(name, masterID, releaseID, Vector3.Zero, Angles(useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ),
            orientation, effectLayer, parent.Transform, false, 0f, false, skipTime);
    }

    public int SpawnEffectAutoDestroy(string name, int masterID, int releaseID, FightRolePathType path, float duration, bool useEularAngles,
        float eularAnglesX, float eularAnglesY, float eularAnglesZ, int orientation, string effectLayer, float skipTime)
    {
        var parent = mFGOMgr?.GetFightRoleObj(masterID, path);
        if (parent is null) return -1;
        return SpawnEffect(name, masterID, releaseID, Vector3.Zero, Angles(useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ),
            orientation, effectLayer, parent.Transform, true, duration, false, skipTime);
    }

    /// <summary>An effect on a role by the kind of its root; the role is the effect's master.</summary>
    public int SpwanEffectInFightRole(int id, int releaseID, string name, EffectRootType type, float duration, bool useEularAngles,
        float eularAnglesX, float eularAnglesY, float eularAnglesZ, int orientation, string effectLayer, float skipTime)
    {
        if (string.IsNullOrEmpty(name) || !EffectRoots.TryGet(type, out var path, out var placement)) return -1;
        if (placement == EffectRoots.Placement.Attached)
            return duration > 0f
                ? SpawnEffectAutoDestroy(name, id, releaseID, path, duration, useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ, orientation, effectLayer, skipTime)
                : SpawnEffectInParent(name, id, releaseID, path, useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ, orientation, effectLayer, skipTime);
        if (mFGOMgr?.GetFightRoleObj(id, path) is not { } place) return -1;
        var at = place.Transform.Position;
        if (placement == EffectRoots.Placement.WorldOnGround) at.Y = 0f;
        return duration > 0f
            ? SpawnEffectAutoDestroyInWorldPlace(name, id, releaseID, at.X, at.Y, at.Z, duration, useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ, orientation, effectLayer, skipTime)
            : SpawnEffectInWorldPlace(name, id, releaseID, at.X, at.Y, at.Z, useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ, orientation, effectLayer, skipTime);
    }

    public int SpwanEffectInFightRoleByLua(int id, int releaseID, string name, EffectRootType type, float duration, bool useEularAngles,
        float eularAnglesX, float eularAnglesY, float eularAnglesZ, int orientation, string effectLayer) =>
        SpwanEffectInFightRole(id, releaseID, name, type, duration, useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ, orientation, effectLayer, 0f);

    /// <summary>
    /// The same spawn later: while time is stopped on a battle timer (keys made unique by the facade's counter),
    /// otherwise after <paramref name="delay"/> seconds of game time, or at once.
    /// </summary>
    public void SpwanEffectInFightRoleByDelay(int id, int releaseID, string name, int type, float duration, bool useEularAngles,
        float eularAnglesX, float eularAnglesY, float eularAnglesZ, float delay, int orientation, string effectLayer)
    {
        var stopped = mFGOMgr?.IsStopTime == true;
        if (stopped && PauseTimerManager.GetInstance() is { } timers)
        {
            var key = string.Concat(id.ToString(CultureInfo.InvariantCulture), name, mFGOMgr!.GetRandomNum().ToString(CultureInfo.InvariantCulture),
                Time.Elapsed.ToString(CultureInfo.InvariantCulture));
            timers.AddTimer(key, delay, () => SpwanEffectInFightRole(id, releaseID, name, (EffectRootType)type, duration, useEularAngles,
                eularAnglesX, eularAnglesY, eularAnglesZ, orientation, effectLayer, 0f));
            return;
        }
        // Without a battle timer a delay asked for while time is stopped waits on game time, so it shows when time runs again.
        if (stopped || delay > 0f)
        {
            mTotalDelayEffect.Add(new DelayEffectData
            {
                gameObjectID = id,
                releaseID = releaseID,
                name = name ?? "",
                parent = type,
                duration = duration,
                useEularAngles = useEularAngles,
                eularAnglesX = eularAnglesX,
                eularAnglesY = eularAnglesY,
                eularAnglesZ = eularAnglesZ,
                delay = delay,
                startTime = Time.Elapsed,
                orientation = orientation,
                effectLayer = effectLayer ?? "",
            });
            return;
        }
        SpwanEffectInFightRole(id, releaseID, name ?? "", (EffectRootType)type, duration, useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ, orientation, effectLayer, 0f);
    }

    public FightRolePathType ConvertEffectRootType2FightRootPathType(int type) => EffectRoots.PathOf(type);

    /// <summary>Frees the record and switches its holder off where it stands; a record whose holder is gone is forgotten.</summary>
    public void ReleaseEffect(int id)
    {
        var record = mTotalEffectCache.Get(id);
        if (record is null) return;
        record.mIsUse = false;
        if (EngineObject.Exists(record.mObj)) record.mObj!.SetActive(false);
        else mTotalEffectCache.Remove(id);
    }

    public SceneObject? GetEffect(int id) => mTotalEffectCache.Get(id)?.mObj is { IsAlive: true } holder ? holder : null;

    public void ReleaseCache()
    {
        mRecords.DropDead();
        mTotalEffectCache.Release();
    }

    public void DestroyCache()
    {
        mRecords.DropDead();
        mTotalEffectCache.Destroy();
    }

    public void SetCacheCount(int value) => mTotalEffectCache.SetCacheCount(value);

    public int AddFightRoleBuffEffect(int id, int releaseID, string effectName, int rootType, float duration, int orientation, string effectLayer) =>
        SpwanEffectInFightRole(id, releaseID, effectName, (EffectRootType)rootType, duration, false, 0f, 0f, 0f, orientation, effectLayer, 0f);

    public void RemoveFightRoleBuffEffect(int effectObjID)
    {
        var record = mTotalEffectCache.Get(effectObjID);
        if (record is null) return;
        record.mIsUse = false;
        if (EngineObject.Exists(record.mObj) && record.mObj!.GetComponent<AutoDestroy>() is { } timed) timed.Release();
    }

    public void RemoveFightRoleLineEffect(int effectObjID) => RemoveFightRoleBuffEffect(effectObjID);

    /// <summary>Tweens the holder's local scale to the given scale over <paramref name="interval"/> seconds; at once when it is not positive.</summary>
    public void SetEffectScale(int effectID, float interval, float scaleX, float scaleY, float scaleZ)
    {
        if (GetEffect(effectID) is not { } holder) return;
        var tween = holder.GetComponent<ScaleChange>() ?? holder.AddComponent<ScaleChange>();
        tween.SetFixedScale(interval, scaleX, scaleY, scaleZ);
    }

    public void SetRoleMasterEffectLayer(int masterID, string effectLayer) => mRecords.ApplyLayerOfMaster(masterID, effectLayer);

    public void Pause() => mRecords.PauseInUse(pause: true);

    public void Continue() => mRecords.PauseInUse(pause: false);

    public void Update() => mTotalDelayEffect.Update();

    /// <summary>Scales the holder like the release role's holder (one without), mirrored along z by the orientation.</summary>
    void SyncEffectScale(SceneObject effect, int releaseID, int orientation)
    {
        var scale = Vector3.One;
        if (releaseID > 0 && mFGOMgr?.GetFightRoleObj(releaseID, FightRolePathType.Parent) is { } holder) scale = holder.Transform.LocalScale;
        effect.Transform.LocalScale = scale with { Z = scale.Z * orientation };
    }

    SceneObject Build(SceneObject template, string name)
    {
        var instance = EngineObject.Instantiate(template);
        instance.Name = name;
        instance.AddComponent<ParticleSystemHelper>();
        instance.AddComponent<AnimationHelper>();
        var holder = new SceneObject(name);
        instance.Transform.SetParent(holder.Transform, keepWorld: false);
        Engine.Current.Scenes.KeepAcrossLoads(holder);
        instance.SetActive(true);
        holder.SetActive(false);
        holder.Transform.SetParent(effectRoot, keepWorld: true);
        var numbered = name + "_" + mTotalEffectCache.GetCount().ToString(CultureInfo.InvariantCulture);
        instance.Name = numbered;
        holder.Name = numbered;
        var timed = holder.AddComponent<AutoDestroy>();
        timed.SetType(AutoDestroyType.Effect);
        return holder;
    }

    int File(SceneObject holder, string name, int masterID, int releaseID)
    {
        if (holder.GetComponent<PauseEffect>() is null) holder.AddComponent<PauseEffect>();
        holder.SetActive(true);
        var id = mTotalEffectCache.GetCouning();
        holder.GetComponent<AutoDestroy>()?.SetFightObjId(id);
        mTotalEffectCache.Set(id, new FightSpawnObj(holder, effectRoot, id, name, masterID, releaseID), false);
        return id;
    }

    void ApplyLayer(SceneObject holder, string effectLayer)
    {
        FightGameObjectManager.ChangeLayer(holder.Transform, effectLayer, (HashSet<int>?)null);
        mFGOMgr?.ClassifyEffectLayer(holder, effectLayer);
    }

    static Vector3 Angles(bool use, float x, float y, float z) => use ? new Vector3(x, y, z) : Vector3.Zero;
}
