using Corvane.Engine;

/// <summary>
/// The pooled record of one spawned effect or camera rig. Its spawner finds free records by its own scans of name and
/// use, so <see cref="Find"/> never matches; a released record waits inactive under its root until reused.
/// </summary>
[ScriptVisible]
public class FightSpawnObj : FightBaseObj
{
    [ScriptVisible] public int mId;

    [ScriptVisible] public SceneObject? mObj;

    [ScriptVisible] public bool mIsUse = true;

    /// <summary>The template's asset name, by which free records are reused.</summary>
    [ScriptVisible] public string? mName;

    /// <summary>The fight role id of the role the object belongs to; 0 for none.</summary>
    [ScriptVisible] public int mMasterID;

    /// <summary>The fight role id of the role that released it; 0 for none.</summary>
    [ScriptVisible] public int mReleaseID;

    [ScriptVisible] public Transform? mEffectRoot;

    [ScriptVisible]
    public FightSpawnObj(SceneObject? obj, Transform? root, int id, string? name, int masterId, int releaseId)
    {
        mObj = obj;
        mEffectRoot = root;
        mId = id;
        mName = name;
        mMasterID = masterId;
        mReleaseID = releaseId;
    }

    [ScriptVisible]
    public override void Destroy() => EngineObject.Destroy(mObj);

    [ScriptVisible]
    public override bool Find(string condition) => false;

    /// <summary>Parks an object in use, once: free, under its root where it stands, inactive.</summary>
    [ScriptVisible]
    public override void Release()
    {
        if (!mIsUse) return;
        mIsUse = false;
        if (!EngineObject.Exists(mObj)) return;
        mObj!.Transform.SetParent(mEffectRoot, keepWorld: true);
        mObj.SetActive(false);
    }

    [ScriptVisible]
    public override void SetUse(bool flag) => mIsUse = flag;
}
