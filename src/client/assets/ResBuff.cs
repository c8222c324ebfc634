using Corvane.Engine;

namespace Corvane;

/// <summary>
/// Loaded asset templates (object templates, sprites) by name: an evictable list in a recency order, trimmed only when
/// the owner calls <see cref="Check"/>, and a resident list that trimming never touches. A resident name may be
/// reserved before its resource arrives. The buffer destroys nothing; what it evicts goes back to the caller.
/// </summary>
public class ResBuff<T> where T : EngineObject
{
    readonly LRUCache<string, T?> mResList;
    readonly Dictionary<string, T?> mResidentList = new();

    public ResBuff(int maxSize) => mResList = new LRUCache<string, T?>(maxSize);

    /// <summary>How many evictable resources <see cref="Check"/> keeps.</summary>
    public int Capacity
    {
        get => mResList.Capacity;
        set => mResList.Capacity = value;
    }

    /// <summary>Fills a resident name in place; any other name is stored as the most recently used, evicting nothing.</summary>
    public void AddRes(string key, T? res)
    {
        if (mResidentList.ContainsKey(key)) mResidentList[key] = res;
        else mResList.Set(key, res, false);
    }

    /// <summary>
    /// Whether a live resource is held under the name. Asking marks an evictable one most recently used, and an
    /// evictable name whose resource is missing or destroyed is forgotten.
    /// </summary>
    public bool HaveRes(string key)
    {
        if (mResidentList.TryGetValue(key, out var resident)) return EngineObject.Exists(resident);
        if (!mResList.ContainsKey(key)) return false;
        if (EngineObject.Exists(mResList.Get(key))) return true;
        mResList.Remove(key);
        return false;
    }

    /// <summary>The resident resource of the name (possibly none), else the evictable one, which becomes the most recently used.</summary>
    public T? GetRes(string key) => mResidentList.TryGetValue(key, out var resident) ? resident : mResList.Get(key);

    /// <summary>Evicts least recently used resources beyond the capacity and returns them, least recent first, for the caller to dispose of.</summary>
    public List<T?> Check() => mResList.Check();

    /// <summary>Makes a name resident, taking its evictable resource along when there is one, or reserving the name when not.</summary>
    public void AddResident(string name)
    {
        if (mResidentList.ContainsKey(name)) return;
        var res = mResList.ContainsKey(name) ? mResList.Get(name) : null;
        mResList.Remove(name);
        mResidentList.Add(name, res);
    }

    /// <summary>Ends a name's residence; its resource is not put back among the evictable ones.</summary>
    public void RemoveResident(string name) => mResidentList.Remove(name);
}
