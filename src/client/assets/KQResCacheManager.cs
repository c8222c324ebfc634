using Corvane.Engine;

/// <summary>
/// Loaded templates of battle models, effects and camera rigs kept by name, trimmed to the most recently used, and
/// handed over by name to the battle's template cache. An entry whose object has died counts as absent and is
/// forgotten when found. Dropping an entry only forgets it: the objects' owners unload them.
/// </summary>
public class KQResCacheManager : Behaviour
{
    static KQResCacheManager? mInstance;

    readonly OrderedDictionary<string, KQResCache> mAllRes = new(StringComparer.Ordinal);
    int mMaxCacheCount = 100;

    public static KQResCacheManager? GetInstance() => mInstance;

    protected override void OnCreate() => mInstance = this;

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
    }

    public void SetCacheCount(int count) => mMaxCacheCount = count;

    /// <summary>Whether a live object is kept under the name; a dead one is forgotten.</summary>
    public bool Exist(string name)
    {
        if (!mAllRes.TryGetValue(name, out var entry)) return false;
        if (EngineObject.Exists(entry.obj)) return true;
        mAllRes.Remove(name);
        return false;
    }

    public void Add(string name, EngineObject? obj)
    {
        if (Exist(name)) mAllRes[name].obj = obj;
        else mAllRes[name] = new KQResCache { name = name, obj = obj };
        mAllRes[name].useTime = Time.Elapsed;
    }

    public EngineObject? Get(string name)
    {
        if (!Exist(name)) return null;
        var entry = mAllRes[name];
        entry.useTime = Time.Elapsed;
        return entry.obj;
    }

    public void Remove(string name)
    {
        if (Exist(name)) mAllRes.Remove(name);
    }

    /// <summary>The live objects of the names, each name once, in the order first given.</summary>
    public Dictionary<string, EngineObject> GetArray(IEnumerable<string> names)
    {
        var found = new Dictionary<string, EngineObject>(StringComparer.Ordinal);
        foreach (var name in names)
            if (!found.ContainsKey(name) && Get(name) is { } obj) found[name] = obj;
        return found;
    }

    public void SetFightModelRes(string[] names, bool isDP, string[]? dpNames) =>
        HandOver(names, isDP, dpNames, (cache, name, obj) => cache.AddModelRes(name, obj));

    public void SetFightEffectRes(string[] names, bool isDP, string[]? dpNames) =>
        HandOver(names, isDP, dpNames, (cache, name, obj) => cache.AddEffectRes(name, obj));

    public void SetFightCameraRes(string[] names, bool isDP, string[]? dpNames) =>
        HandOver(names, isDP, dpNames, (cache, name, obj) => cache.AddCameraRes(name, obj));

    /// <summary>Keeps the <c>mMaxCacheCount</c> most recently used entries once there are that many; ties keep their order.</summary>
    public void Check()
    {
        if (mAllRes.Count < mMaxCacheCount) return;
        // A stable sort, so entries used at the same time keep the order they were added in.
        var byUse = mAllRes.Values.OrderByDescending(entry => entry.useTime).ToList();
        for (var i = Math.Max(mMaxCacheCount, 0); i < byUse.Count; i++) Remove(byUse[i].name);
    }

    /// <summary>Hands each named template to the battle cache, under its own name or its twin in <paramref name="dpNames"/>; an absent one as none.</summary>
    void HandOver(string[] names, bool isDP, string[]? dpNames, Action<FightCacheManager, string, SceneObject?> add)
    {
        for (var i = 0; i < names.Length; i++)
        {
            var obj = Get(names[i]) as SceneObject;
            var target = isDP ? dpNames![i] : names[i];
            var cache = FightCacheManager.GetInstance()
                ?? throw new InvalidOperationException("The battle's template cache is not there to take the templates");
            add(cache, target, obj);
        }
    }
}
