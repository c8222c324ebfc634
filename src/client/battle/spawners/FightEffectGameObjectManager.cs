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
    public readonly Transform? effectRoot;
    public readonly ResPool<FightSpawnObj> mTotalEffectCache;
    public readonly FightGameObjectManager? mFGOMgr;
    public readonly DelayManager<IDelayBase> mTotalDelayEffect = new();
    readonly SpawnRecords mRecords;
    readonly SpawnHolders mHolders;

    public FightEffectGameObjectManager(Transform? effectRoot)
    {
        this.effectRoot = effectRoot;
        mTotalEffectCache = new ResPool<FightSpawnObj>(effectRoot, 0);
        mFGOMgr = FightGameObjectManager.GetInstance();
        mRecords = new SpawnRecords(mTotalEffectCache);
        mHolders = new SpawnHolders(mTotalEffectCache, effectRoot, mFGOMgr, mRecords, AutoDestroyType.Effect);
    }

    /// <summary>A holder ready to place, inactive when reused; its spawn id in <paramref name="effectId"/>.</summary>
    public SceneObject CreateEffect(string name, out int effectId, string effectLayer, int masterID, int releaseID)
    {
        name ??= "";
        var cache = FightCacheManager.GetInstance();
        SceneObject holder;
        if (FightGameObjectManager.DebugEffect || cache is null || !cache.HasEffectAsset(name)) holder = SpawnHolders.Placeholder(name);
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
            holder = mHolders.Build(cache.GetEffectAsset(name)!, name, AddHelpers);
        }
        effectId = mHolders.File<PauseEffect>(holder, name, masterID, releaseID);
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
                var holder = mHolders.Build(cache.GetEffectAsset(name)!, name, AddHelpers);
                var id = mHolders.File<PauseEffect>(holder, name, 0, 0);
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
        SpawnHolders.Place(transform, root, pos);
        SyncEffectScale(holder, autoScale ? releaseID : 0, orientation);
        transform.LocalEulerAngles = eularAngles;
        if (autoDestroy) SpawnHolders.StartLifetime(holder, name, duration);
        holder.SetActive(true);
        if ((mFGOMgr?.IsStopTime == true || skipTime > 0f) && holder.GetComponent<PauseEffect>() is { } player) player.Play(skipTime);
        return id;
    }

    public int SpawnEffectInWorldPlace(string name, int masterID, int releaseID, float x, float y, float z, bool useEularAngles,
        float eularAnglesX, float eularAnglesY, float eularAnglesZ, int orientation, string effectLayer, float skipTime) =>
        SpawnEffect(name, masterID, releaseID, new Vector3(x, y, z), SpawnHolders.Angles(useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ),
            orientation, effectLayer, null, false, 0f, true, skipTime);

    public int SpawnEffectAutoDestroyInWorldPlace(string name, int masterID, int releaseID, float x, float y, float z, float duration,
        bool useEularAngles, float eularAnglesX, float eularAnglesY, float eularAnglesZ, int orientation, string effectLayer, float skipTime) =>
        SpawnEffect(name, masterID, releaseID, new Vector3(x, y, z), SpawnHolders.Angles(useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ),
            orientation, effectLayer, null, true, duration, true, skipTime);

    public int SpawnEffectInParent(string name, int masterID, int releaseID, FightRolePathType path, bool useEularAngles,
        float eularAnglesX, float eularAnglesY, float eularAnglesZ, int orientation, string effectLayer, float skipTime)
    {
        var parent = mFGOMgr?.GetFightRoleObj(masterID, path);
        if (parent is null) return -1;
        return SpawnEffect(name, masterID, releaseID, Vector3.Zero, SpawnHolders.Angles(useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ),
            orientation, effectLayer, parent.Transform, false, 0f, false, skipTime);
    }

    public int SpawnEffectAutoDestroy(string name, int masterID, int releaseID, FightRolePathType path, float duration, bool useEularAngles,
        float eularAnglesX, float eularAnglesY, float eularAnglesZ, int orientation, string effectLayer, float skipTime)
    {
        var parent = mFGOMgr?.GetFightRoleObj(masterID, path);
        if (parent is null) return -1;
        return SpawnEffect(name, masterID, releaseID, Vector3.Zero, SpawnHolders.Angles(useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ),
            orientation, effectLayer, parent.Transform, true, duration, false, skipTime);
    }

    /// <summary>Frees the record and switches its holder off where it stands; a record whose holder is gone is forgotten.</summary>
    public void ReleaseEffect(int id) => mHolders.Release(id);

    public SceneObject? GetEffect(int id) => mHolders.Get(id);

    public void ReleaseCache() => mHolders.ReleaseCache();

    public void DestroyCache() => mHolders.DestroyCache();

    public void SetCacheCount(int value) => mTotalEffectCache.SetCacheCount(value);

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

    // Every effect instance joins the particle caps and speed-ups, and the global animation speed.
    static void AddHelpers(SceneObject instance)
    {
        instance.AddComponent<ParticleSystemHelper>();
        instance.AddComponent<AnimationHelper>();
    }

    void ApplyLayer(SceneObject holder, string effectLayer)
    {
        FightGameObjectManager.ChangeLayer(holder.Transform, effectLayer, (HashSet<int>?)null);
        mFGOMgr?.ClassifyEffectLayer(holder, effectLayer);
    }
}
