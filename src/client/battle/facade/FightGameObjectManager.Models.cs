using Corvane.Engine;

// Role models, forwarded to the model spawner, and the registry of their sub-objects.
public partial class FightGameObjectManager
{
    [ScriptVisible]
    public int SpawnModel(string path, string name, string layer) => mModelMgr.SpawnModel(path, name, layer);

    [ScriptVisible]
    public FightRoleCacheObj? GetFightRoleCache(string path) => mModelMgr.GetFightRoleCache(path);

    [ScriptVisible]
    public void SetCacheModelCount(int value) => mModelMgr.SetCacheCount(value);

    [ScriptVisible]
    public SceneObject? GetModel(int id) => mModelMgr.GetModel(id) is { IsAlive: true } model ? model : null;

    [ScriptVisible]
    public void SetFightRoleDelayActive(int id, float activeTime, bool active, bool recycle) => mModelMgr.SetFightRoleDelayActive(id, activeTime, active, recycle);

    [ScriptVisible]
    public void SetFightRoleUsed(int roleId, bool used) => mModelMgr.SetFightRoleUsed(roleId, used);

    [ScriptVisible]
    public void SetSpeed(float speed) => mModelMgr.SetSpeed(speed);

    /// <summary>The role's record, through which the scripts file its number factory (<see cref="FightRolePathObj.mHUDTextFactory"/>).</summary>
    [ScriptVisible]
    public FightRoleCacheObj? GetFightRole(int id) => mModelMgr.GetFightRole(id);

    public void ReleaseModel(int id) => mModelMgr.ReleaseModel(id);

    /// <summary>A new role holder for the asset name, built as the model spawner builds one; <paramref name="path"/> is not read.</summary>
    [ScriptVisible]
    public SceneObject CreateModel(string path, string name) => mModelMgr.CreateModel(path, name);

    /// <summary>Registers a role's sub-objects by their paths below its holder.</summary>
    [ScriptVisible]
    public void AddFightRoleObj(int id, int campType, string rolePath, string hitPath, string headPath, string uiPath, string bloodPath,
        string enemyBloodPath, string hudPath, string[]? hitRanList, string rootPath, string qua01Path)
    {
        var record = mModelMgr.GetFightRole(id);
        if (record is null || !EngineObject.Exists(record.m_Model)) return;
        record.AddFightRolePathObj(id, record.m_Model, campType, rolePath, hitPath, headPath, uiPath, bloodPath, enemyBloodPath, hudPath, hitRanList, rootPath, qua01Path);
    }

    /// <summary>A role's sub-object; none for a missing role, a dead holder, an unregistered layout or a sub-object not found.</summary>
    [ScriptVisible]
    public SceneObject? GetFightRoleObj(int id, FightRolePathType type) =>
        Registered(id)?.Get(type) is { IsAlive: true } found ? found : null;

    [ScriptVisible]
    public SceneObject? GetModelParent(int id) => GetFightRoleObj(id, FightRolePathType.Parent);

    [ScriptVisible]
    public RoleBehaviour? GetFightRoleBehaviour(int id) => Registered(id)?.mBehaviour is { IsAlive: true } behaviour ? behaviour : null;

    [ScriptVisible]
    public HUDTextFactory? GetFightRoleHUDTextFactory(int id) => Registered(id)?.mHUDTextFactory is { IsAlive: true } factory ? factory : null;

    [ScriptVisible]
    public bool IsFightRoleTakeCemera(int id, string cameraPath) =>
        !string.IsNullOrEmpty(cameraPath) && GetModelParent(id)?.Transform.Find(cameraPath) is not null;

    [ScriptVisible]
    public float GetModelScaleZ(int id) => GetFightRoleObj(id, FightRolePathType.Role)?.Transform.LocalScale.Z ?? 0f;

    /// <summary>1 when the role stands before the target along z, or when either has no holder; else -1.</summary>
    [ScriptVisible]
    public int GetTargetOrientation(int id, int targetID)
    {
        var self = GetModelParent(id);
        var target = GetModelParent(targetID);
        if (self is null || target is null) return 1;
        return self.Transform.Position.Z < target.Transform.Position.Z ? 1 : -1;
    }

    [ScriptVisible]
    public int GetVectorOrientation(float startX, float startY, float startZ, float targetX, float targetY, float targetZ) => startZ < targetZ ? 1 : -1;

    FightRolePathObj? Registered(int id)
    {
        var record = mModelMgr.GetFightRole(id);
        return record is null || !EngineObject.Exists(record.m_Model) ? null : record.m_FightRole;
    }
}
