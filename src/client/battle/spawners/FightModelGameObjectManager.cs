using Corvane;
using Corvane.Engine;

/// <summary>
/// Makes and pools battle roles: each role is a holder around an instance of its model's template, filed under a
/// fight role id; a released role is parked far away and taken again by the next role of the same model path.
/// </summary>
public class FightModelGameObjectManager
{
    public readonly Transform? modelRoot;
    public readonly ResPool<FightRoleCacheObj> mTotalModelCache;
    public readonly FightGameObjectManager? mFGOMgr;
    public readonly DelayManager<IDelayBase> mTotalDelayRoleActive = new();
    readonly List<int> mDead = new();
    readonly RangeFunc<FightRoleCacheObj> mNoteDead;
    readonly RangeFunc<FightRoleCacheObj> mSetSpeed;
    float mSpeed;

    public FightModelGameObjectManager(Transform? modelRoot)
    {
        this.modelRoot = modelRoot;
        mTotalModelCache = new ResPool<FightRoleCacheObj>(modelRoot, 0);
        mFGOMgr = FightGameObjectManager.GetInstance();
        mNoteDead = NoteDead;
        mSetSpeed = SetSpeedOn;
    }

    /// <summary>A ready role for the model path: a free one of that path when there is one, else a new one; answers its fight role id.</summary>
    public int SpawnModel(string path, string name, string layer)
    {
        path ??= "";
        name ??= "";
        if (GetFightRoleCache(path) is { } cached)
        {
            FightGameObjectManager.ChangeLayer(cached.m_Model!.Transform, layer, (HashSet<int>?)null);
            return cached.m_ID;
        }
        var holder = CreateModel(path, name);
        holder.SetActive(true);
        holder.Transform.SetParent(modelRoot, keepWorld: true);
        holder.Transform.Position = FightRoleCacheObj.farawayPos;
        holder.Name = name;
        var id = mTotalModelCache.GetCouning();
        FightGameObjectManager.ChangeLayer(holder.Transform, layer, (HashSet<int>?)null);
        mTotalModelCache.Set(id, new FightRoleCacheObj(id, path, name, holder), false);
        return id;
    }

    /// <summary>The first free record of the path with a live holder, now in use; none otherwise.</summary>
    public FightRoleCacheObj? GetFightRoleCache(string path)
    {
        DropDead();
        var found = mTotalModelCache.Find(path ?? "");
        found?.SetUse(true);
        return found;
    }

    public SceneObject CreateModel(string path, string name) => RoleModels.Build(name ?? "", modelRoot);

    public FightRoleCacheObj? GetFightRole(int id) => mTotalModelCache.Get(id);

    public SceneObject? GetModel(int id) => mTotalModelCache.Get(id)?.m_Model;

    public void ReleaseCache()
    {
        DropDead();
        mTotalModelCache.Release();
    }

    public void DestroyCache()
    {
        DropDead();
        mTotalModelCache.Destroy();
    }

    public void SetCacheCount(int value) => mTotalModelCache.SetCacheCount(value);

    public void SetFightRoleDelayActive(int id, float activeTime, bool active, bool recycle) =>
        mTotalDelayRoleActive.Add(new DelayRoleActive { gameObjectID = id, startTime = Time.Elapsed, activeTime = activeTime, active = active, recycle = recycle });

    public void SetFightRoleUsed(int roleId, bool used)
    {
        var record = mTotalModelCache.Get(roleId);
        if (record is null) return;
        mFGOMgr?.ResumeFightRoleShaderTexture(roleId);
        record.SetUse(used);
    }

    public void ReleaseModel(int id) => mTotalModelCache.Get(id)?.SetUse(false);

    public void SetSpeed(float speed)
    {
        mSpeed = speed;
        mTotalModelCache.Range(mSetSpeed);
    }

    public void Update() => mTotalDelayRoleActive.Update();

    // A role whose holder went with its parent, or was destroyed by hand, is forgotten, so dead records never pile up.
    void DropDead()
    {
        mTotalModelCache.Range(mNoteDead);
        foreach (var id in mDead) mTotalModelCache.Remove(id);
        mDead.Clear();
    }

    bool SetSpeedOn(FightRoleCacheObj record)
    {
        if (record.m_IsUse && record.m_FightRole?.mBehaviour is { IsAlive: true } behaviour) behaviour.SetSpeed(mSpeed);
        return false;
    }

    bool NoteDead(FightRoleCacheObj record)
    {
        if (!EngineObject.Exists(record.m_Model)) mDead.Add(record.m_ID);
        return false;
    }
}
