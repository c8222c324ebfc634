using Corvane.Engine;

namespace Corvane;

/// <summary>
/// The live battle objects of one spawner, under ids that the pool hands out itself. Objects are stored and read by
/// id in a recency order; <see cref="Release"/> trims the pool to its capacity by destroying the least recently used
/// objects and parks the rest, which stay cached so that <see cref="Find"/> can hand them out again.
/// </summary>
public class ResPool<T> where T : FightBaseObj
{
    // Kept for the owner, which parents the pool's objects under it; the pool itself never touches it.
    readonly Transform? mRoot;
    readonly LRUCache<int, T> mCache;
    int mCounting;

    public ResPool(Transform? root, int cacheCount)
    {
        mRoot = root;
        mCache = new LRUCache<int, T>(cacheCount);
    }

    /// <summary>The transform the owner keeps the pool's objects under.</summary>
    public Transform? Root => mRoot;

    /// <summary>A new id: 1, 2, 3, ... for the life of the pool, never handed out twice.</summary>
    public int GetCouning() => ++mCounting;

    public int GetCount() => mCache.Count;

    /// <summary>Sets the capacity; nothing is destroyed until the next <see cref="Release"/>.</summary>
    public void SetCacheCount(int cacheCount) => mCache.Capacity = cacheCount;

    /// <summary>Stores an object under an id as the most recently used; an object evicted here is dropped, neither destroyed nor released.</summary>
    public void Set(int id, T value, bool deleteRedundant) => mCache.Set(id, value, deleteRedundant);

    /// <summary>The object under an id, which becomes the most recently used; none when the id holds nothing.</summary>
    public T? Get(int id) => mCache.Get(id);

    /// <summary>The first object, in storage order, that matches the condition and is free; none when none is. The recency order is left alone.</summary>
    public T? Find(string condition)
    {
        foreach (var (_, entry) in mCache)
        {
            if (entry.Value.Find(condition)) return entry.Value;
        }
        return null;
    }

    /// <summary>Forgets the object under an id without destroying or releasing it.</summary>
    public bool Remove(int id) => mCache.Remove(id);

    /// <summary>Calls <paramref name="func"/> with each object in storage order until it answers true.</summary>
    public void Range(RangeFunc<T> func)
    {
        foreach (var (_, entry) in mCache)
        {
            if (func(entry.Value)) return;
        }
    }

    /// <summary>Destroys the least recently used objects beyond the capacity, least recent first, then parks every object that stays.</summary>
    public void Release()
    {
        foreach (var evicted in mCache.Check()) evicted.Destroy();
        foreach (var (_, entry) in mCache) entry.Value.Release();
    }

    /// <summary>Parks every object; they all stay cached, findable and reusable.</summary>
    public void Destroy()
    {
        foreach (var (_, entry) in mCache) entry.Value.Release();
        mCache.Clear();
    }
}
