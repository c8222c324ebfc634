using Corvane.Engine;

/// <summary>A plain record the scripts may fill with spawn records of one template; the core never reads it.</summary>
[ScriptVisible]
public class FightSpawnList
{
    [ScriptVisible] public List<FightSpawnObj> mList = new();

    [ScriptVisible] public SceneObject? mObj;

    [ScriptVisible] public string? mName;

    [ScriptVisible] public int mCacheCount;

    [ScriptVisible]
    public FightSpawnList(string? name, int cacheCount, SceneObject? obj)
    {
        mName = name;
        mCacheCount = cacheCount;
        mObj = obj;
    }

    /// <summary>Does nothing: the records are the spawner's to destroy.</summary>
    [ScriptVisible]
    public void Destroy() { }

    /// <summary>Does nothing: the records are the spawner's to park.</summary>
    [ScriptVisible]
    public void Release() { }
}
