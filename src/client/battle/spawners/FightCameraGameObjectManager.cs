using System.Numerics;
using Corvane;
using Corvane.Engine;

/// <summary>
/// Makes, places, pools and hands back the battle's camera rigs (cameras with their own animation, for close-ups),
/// each a holder around an instance of a camera template, under a spawn id; released rigs are reused by name.
/// </summary>
public class FightCameraGameObjectManager
{
    /// <summary>What a rig's camera draws: the layers "HighLight" (21) and "FightEffect" (22).</summary>
    const int RigCullingMask = 0x600000;

    public readonly Transform? cameraRoot;
    public readonly FightGameObjectManager? mFGOMgr;
    public readonly ResPool<FightSpawnObj> mTotalCameraCache;
    public readonly DelayManager<IDelayBase> mTotalDelayCamera = new();
    readonly SpawnRecords mRecords;
    readonly SpawnHolders mHolders;

    public FightCameraGameObjectManager(Transform? cameraRoot)
    {
        this.cameraRoot = cameraRoot;
        mFGOMgr = FightGameObjectManager.GetInstance();
        mTotalCameraCache = new ResPool<FightSpawnObj>(cameraRoot, 0);
        mRecords = new SpawnRecords(mTotalCameraCache);
        mHolders = new SpawnHolders(mTotalCameraCache, cameraRoot, mFGOMgr, mRecords, AutoDestroyType.Camera);
    }

    public int SpawnCamera(string name, int masterID, int releaseID)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        var holder = CreateCamera(name, out var id, masterID, releaseID);
        holder.Transform.LocalEulerAngles = Vector3.Zero;
        holder.Transform.LocalScale = Vector3.One;
        holder.SetActive(true);
        holder.Transform.SetParent(cameraRoot, keepWorld: true);
        return id;
    }

    public void PreCreateCamera(string name)
    {
        if (string.IsNullOrEmpty(name)) return;
        var holder = CreateCamera(name, out var id, 0, 0);
        holder.Transform.LocalEulerAngles = Vector3.Zero;
        holder.Transform.SetParent(cameraRoot, keepWorld: true);
        ReleaseCamera(id);
    }

    /// <summary>A rig's holder, reused by name when a free one is pooled; its spawn id in <paramref name="cameraID"/>.</summary>
    public SceneObject CreateCamera(string name, out int cameraID, int masterID, int releaseID)
    {
        name ??= "";
        var cache = FightCacheManager.GetInstance();
        SceneObject holder;
        if (FightGameObjectManager.DebugEffect || cache is null || !cache.HasCameraAsset(name)) holder = SpawnHolders.Placeholder(name);
        else
        {
            if (mRecords.FindFree(name) is { } free)
            {
                free.mIsUse = true;
                cameraID = free.mId;
                return free.mObj!;
            }
            holder = mHolders.Build(cache.GetCameraAsset(name)!, name, DrawCloseUpLayers);
        }
        cameraID = mHolders.File<PauseAnimator>(holder, name, masterID, releaseID);
        return holder;
    }

    /// <summary>The full placement: under a root at a local position, else at a world position; mirrored along z by the orientation.</summary>
    public int SpawnCamera(string name, int modelID, int releaseID, Vector3 pos, Vector3 eularAngles, int orientation, Transform? root, bool autoDestroy, float duration)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        var holder = CreateCamera(name, out var id, modelID, releaseID);
        var transform = holder.Transform;
        SpawnHolders.Place(transform, root, pos);
        transform.LocalEulerAngles = eularAngles;
        transform.LocalScale = new Vector3(1f, 1f, orientation);
        if (autoDestroy) SpawnHolders.StartLifetime(holder, name, duration);
        holder.SetActive(true);
        if (mFGOMgr?.IsStopTime == true) holder.GetComponent<PauseAnimator>()?.Play(findChild: true);
        return id;
    }

    public int SpawnCameraInWorldPlace(string name, int modelID, int releaseID, float x, float y, float z, bool useEularAngles,
        float eularAnglesX, float eularAnglesY, float eularAnglesZ, int orientation) =>
        SpawnCamera(name, modelID, releaseID, new Vector3(x, y, z), SpawnHolders.Angles(useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ), orientation, null, false, 0f);

    public int SpawnCameraAutoDestroyInWorldPlace(string name, int modelID, int releaseID, float x, float y, float z, float duration, bool useEularAngles,
        float eularAnglesX, float eularAnglesY, float eularAnglesZ, int orientation) =>
        SpawnCamera(name, modelID, releaseID, new Vector3(x, y, z), SpawnHolders.Angles(useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ), orientation, null, true, duration);

    public int SpawnCameraInParent(string name, int modelID, int releaseID, FightRolePathType path, bool useEularAngles,
        float eularAnglesX, float eularAnglesY, float eularAnglesZ, int orientation)
    {
        if (mFGOMgr?.GetFightRoleObj(modelID, path) is not { } parent) return -1;
        return SpawnCamera(name, modelID, releaseID, Vector3.Zero, SpawnHolders.Angles(useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ), orientation, parent.Transform, false, 0f);
    }

    public int SpawnCameraAutoDestroy(string name, int modelID, int releaseID, FightRolePathType path, float duration, bool useEularAngles,
        float eularAnglesX, float eularAnglesY, float eularAnglesZ, int orientation)
    {
        if (mFGOMgr?.GetFightRoleObj(modelID, path) is not { } parent) return -1;
        return SpawnCamera(name, modelID, releaseID, Vector3.Zero, SpawnHolders.Angles(useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ), orientation, parent.Transform, true, duration);
    }

    /// <summary>A rig on a role by the kind of its root, timed when <paramref name="duration"/> is above 0; the role is the rig's master.</summary>
    public int SpwanCameraInFightRole(int id, int releaseID, string name, EffectRootType type, float duration, bool useEularAngles,
        float eularAnglesX, float eularAnglesY, float eularAnglesZ, int orientation)
    {
        if (string.IsNullOrEmpty(name) || !mHolders.TryPlaceOnRole(id, type, out var parent, out var at)) return -1;
        return SpawnCamera(name, id, releaseID, at, SpawnHolders.Angles(useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ), orientation, parent, duration > 0f, duration);
    }

    public void SpwanCameraInFightRoleByDelay(int id, int releaseID, string name, int type, float duration, bool useEularAngles,
        float eularAnglesX, float eularAnglesY, float eularAnglesZ, float delay, int orientation) =>
        mTotalDelayCamera.Add(new DelayCameraData().Schedule(id, releaseID, name, type, duration, useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ,
            delay, orientation));

    /// <summary>Frees the record and switches its holder off under its current parent; a record whose holder is gone is forgotten.</summary>
    public void ReleaseCamera(int fightCameraId) => mHolders.Release(fightCameraId);

    public SceneObject? GetCamera(int id) => mHolders.Get(id);

    public void SetCacheCount(int value) => mTotalCameraCache.SetCacheCount(value);

    public void ReleaseCache() => mHolders.ReleaseCache();

    public void DestroyCache() => mHolders.DestroyCache();

    public void Update() => mTotalDelayCamera.Update();

    // The rig's camera draws only the close-up layers; looked up whatever the instance's state.
    static void DrawCloseUpLayers(SceneObject instance)
    {
        if (instance.GetComponentInChildren<Camera>(includeInactive: true) is { } camera) camera.CullingMask = RigCullingMask;
    }
}
