namespace Corvane.Engine;

/// <summary>The instance pools by name: made here, found here, and destroyed with their instances by name.</summary>
public static class InstancePools
{
    static readonly Dictionary<string, InstancePool> pools = new(StringComparer.Ordinal);

    /// <summary>A new pool on a new object of that name; an earlier pool of the name is no longer found by it.</summary>
    public static InstancePool Create(string name)
    {
        var pool = new SceneObject(name).AddComponent<InstancePool>();
        pool.PoolName = name;
        return pool;
    }

    public static InstancePool? Find(string name) => pools.TryGetValue(name, out var pool) && pool.IsAlive ? pool : null;

    public static bool ContainsKey(string name) => Find(name) is not null;

    /// <summary>Destroys the named pool's object, and with it every instance it holds under it.</summary>
    public static void Destroy(string name)
    {
        if (Find(name) is not { } pool) return;
        pools.Remove(name);
        EngineObject.Destroy(pool.SceneObject);
    }

    internal static void Rename(InstancePool pool, string from, string to)
    {
        if (pools.TryGetValue(from, out var held) && held == pool) pools.Remove(from);
        if (to.Length > 0) pools[to] = pool;
    }

    internal static void Remove(InstancePool pool)
    {
        if (pools.TryGetValue(pool.PoolName, out var held) && held == pool) pools.Remove(pool.PoolName);
    }
}
