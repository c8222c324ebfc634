using System.Globalization;
using System.Numerics;
using Corvane;
using Corvane.Engine;

/// <summary>
/// Makes, places, pools and hands back the battle's camera rigs (cameras with their own animation, for close-ups),
/// each a holder around an instance of a camera template, under a spawn id; released rigs are reused by name.
/// </summary>
public class FightCameraGameObjectManager
{
    const string MissingAutoDestroy = "特效对象缺少AutoDestroy对象,特效名称:{0}";

    /// <summary>What a rig's camera draws: the layers "HighLight" (21) and "FightEffect" (22).</summary>
    const int RigCullingMask = 0x600000;

    public readonly Transform? cameraRoot;
    public readonly FightGameObjectManager? mFGOMgr;
    public readonly ResPool<FightSpawnObj> mTotalCameraCache;
    public readonly DelayManager<IDelayBase> mTotalDelayCamera = new();
    readonly SpawnRecords mRecords;

    public FightCameraGameObjectManager(Transform? cameraRoot)
    {
        this.cameraRoot = cameraRoot;
        mFGOMgr = FightGameObjectManager.GetInstance();
        mTotalCameraCache = new ResPool<FightSpawnObj>(cameraRoot, 0);
        mRecords = new SpawnRecords(mTotalCameraCache);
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
        if (FightGameObjectManager.DebugEffect || cache is null || !cache.HasCameraAsset(name))
        {
            holder = new SceneObject(name);
            holder.AddComponent<AutoDestroy>().SetName(name);
        }
        else
        {
            if (mRecords.FindFree(name) is { } free)
            {
                free.mIsUse = true;
                cameraID = free.mId;
                return free.mObj!;
            }
            holder = Build(cache.GetCameraAsset(name)!, name);
        }
        if (holder.GetComponent<PauseAnimator>() is null) holder.AddComponent<PauseAnimator>();
        holder.SetActive(true);
        cameraID = mTotalCameraCache.GetCouning();
        holder.GetComponent<AutoDestroy>()?.SetFightObjId(cameraID);
        mTotalCameraCache.Set(cameraID, new FightSpawnObj(holder, cameraRoot, cameraID, name, masterID, releaseID), false);
        return holder;
    }

    /// <summary>The full placement: under a root at a local position, else at a world position; mirrored along z by the orientation.</summary>
    public int SpawnCamera(string name, int modelID, int releaseID, Vector3 pos, Vector3 eularAngles, int orientation, Transform? root, bool autoDestroy, float duration)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        var holder = CreateCamera(name, out var id, modelID, releaseID);
        var transform = holder.Transform;
        if (EngineObject.Exists(root))
        {
            transform.SetParent(root, keepWorld: true);
            transform.LocalPosition = pos;
        }
        else transform.Position = pos;
        transform.LocalEulerAngles = eularAngles;
        transform.LocalScale = new Vector3(1f, 1f, orientation);
        if (autoDestroy)
        {
            if (holder.GetComponent<AutoDestroy>() is { } timed) timed.SetDelayTime(name, duration);
            else Log.Error(string.Format(CultureInfo.InvariantCulture, MissingAutoDestroy, name));
        }
        holder.SetActive(true);
        if (mFGOMgr?.IsStopTime == true) holder.GetComponent<PauseAnimator>()?.Play(findChild: true);
        return id;
    }

    public int SpawnCameraInWorldPlace(string name, int modelID, int releaseID, float x, float y, float z, bool useEularAngles,
        float eularAnglesX, float eularAnglesY, float eularAnglesZ, int orientation) =>
        SpawnCamera(name, modelID, releaseID, new Vector3(x, y, z), Angles(useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ), orientation, null, false, 0f);

    public int SpawnCameraAutoDestroyInWorldPlace(string name, int modelID, int releaseID, float x, float y, float z, float duration, bool useEularAngles,
        float eularAnglesX, float eularAnglesY, float eularAnglesZ, int orientation) =>
        SpawnCamera(name, modelID, releaseID, new Vector3(x, y, z), Angles(useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ), orientation, null, true, duration);

    public int SpawnCameraInParent(string name, int modelID, int releaseID, FightRolePathType path, bool useEularAngles,
        float eularAnglesX, float eularAnglesY, float eularAnglesZ, int orientation)
    {
        if (mFGOMgr?.GetFightRoleObj(modelID, path) is not { } parent) return -1;
        return SpawnCamera(name, modelID, releaseID, Vector3.Zero, Angles(useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ), orientation, parent.Transform, false, 0f);
    }

    public int SpawnCameraAutoDestroy(string name, int modelID, int releaseID, FightRolePathType path, float duration, bool useEularAngles,
        float eularAnglesX, float eularAnglesY, float eularAnglesZ, int orientation)
    {
        if (mFGOMgr?.GetFightRoleObj(modelID, path) is not { } parent) return -1;
        return SpawnCamera(name, modelID, releaseID, Vector3.Zero, Angles(useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ), orientation, parent.Transform, true, duration);
    }

    public int SpwanCameraInFightRole(int id, int releaseID, string name, EffectRootType type, float duration, bool useEularAngles,
        float eularAnglesX, float eularAnglesY, float eularAnglesZ, int orientation)
    {
        if (string.IsNullOrEmpty(name) || !EffectRoots.TryGet(type, out var path, out var placement)) return -1;
        if (placement == EffectRoots.Placement.Attached)
            return duration > 0f
                ? SpawnCameraAutoDestroy(name, id, releaseID, path, duration, useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ, orientation)
                : SpawnCameraInParent(name, id, releaseID, path, useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ, orientation);
        if (mFGOMgr?.GetFightRoleObj(id, path) is not { } place) return -1;
        var at = place.Transform.Position;
        if (placement == EffectRoots.Placement.WorldOnGround) at.Y = 0f;
        return duration > 0f
            ? SpawnCameraAutoDestroyInWorldPlace(name, id, releaseID, at.X, at.Y, at.Z, duration, useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ, orientation)
            : SpawnCameraInWorldPlace(name, id, releaseID, at.X, at.Y, at.Z, useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ, orientation);
    }

    public void SpwanCameraInFightRoleByDelay(int id, int releaseID, string name, int type, float duration, bool useEularAngles,
        float eularAnglesX, float eularAnglesY, float eularAnglesZ, float delay, int orientation) =>
        mTotalDelayCamera.Add(new DelayCameraData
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
        });

    /// <summary>Frees the record and switches its holder off under its current parent; a record whose holder is gone is forgotten.</summary>
    public void ReleaseCamera(int fightCameraId)
    {
        var record = mTotalCameraCache.Get(fightCameraId);
        if (record is null) return;
        record.mIsUse = false;
        if (EngineObject.Exists(record.mObj)) record.mObj!.SetActive(false);
        else mTotalCameraCache.Remove(fightCameraId);
    }

    public SceneObject? GetCamera(int id) => mTotalCameraCache.Get(id)?.mObj is { IsAlive: true } holder ? holder : null;

    public void SetCacheCount(int value) => mTotalCameraCache.SetCacheCount(value);

    public void ReleaseCache()
    {
        mRecords.DropDead();
        mTotalCameraCache.Release();
    }

    public void DestroyCache()
    {
        mRecords.DropDead();
        mTotalCameraCache.Destroy();
    }

    public void Update() => mTotalDelayCamera.Update();

    SceneObject Build(SceneObject template, string name)
    {
        var instance = EngineObject.Instantiate(template);
        instance.Name = name;
        var holder = new SceneObject(name);
        instance.Transform.SetParent(holder.Transform, keepWorld: false);
        Engine.Current.Scenes.KeepAcrossLoads(holder);
        instance.SetActive(true);
        // The rig's camera draws only the close-up layers; looked up whatever the holder's state.
        if (instance.GetComponentInChildren<Camera>(includeInactive: true) is { } camera) camera.CullingMask = RigCullingMask;
        holder.SetActive(false);
        holder.Transform.SetParent(cameraRoot, keepWorld: true);
        var numbered = name + "_" + mTotalCameraCache.GetCount().ToString(CultureInfo.InvariantCulture);
        instance.Name = numbered;
        holder.Name = numbered;
        holder.AddComponent<AutoDestroy>().SetType(AutoDestroyType.Camera);
        return holder;
    }

    static Vector3 Angles(bool use, float x, float y, float z) => use ? new Vector3(x, y, z) : Vector3.Zero;
}
