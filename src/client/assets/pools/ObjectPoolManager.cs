using Corvane.Engine;

namespace Corvane;

/// <summary>
/// The framework manager of the pools outside battle: named pools of one template's instances, parked under a holder
/// object made on first use, and typed pools of plain objects keyed by the type's simple name. A name without a pool
/// is answered with a log line and none, never with a failure. Closing forgets the pools and destroys nothing.
/// </summary>
public class ObjectPoolManager : Manager
{
    Transform? m_PoolRootObject;
    readonly Dictionary<string, object> m_ObjectPools = new();
    readonly Dictionary<string, GameObjectPool> m_GameObjectPools = new();

    /// <summary>The holder of idle instances, "ObjectPool" under the manager's own object.</summary>
    public Transform PoolRootObject
    {
        get
        {
            if (!EngineObject.Exists(m_PoolRootObject))
            {
                var holder = new SceneObject("ObjectPool");
                holder.Transform.SetParent(Transform);
                holder.Transform.LocalScale = System.Numerics.Vector3.One;
                holder.Transform.LocalPosition = System.Numerics.Vector3.Zero;
                m_PoolRootObject = holder.Transform;
            }
            return m_PoolRootObject!;
        }
    }

    /// <summary>A pool of <paramref name="initSize"/> instances under a name; a pool already there is replaced and its instances left where they are.</summary>
    public GameObjectPool CreatePool(string poolName, int initSize, int maxSize, SceneObject prefab)
    {
        var pool = new GameObjectPool(poolName, prefab, initSize, maxSize, PoolRootObject);
        m_GameObjectPools[poolName] = pool;
        return pool;
    }

    public GameObjectPool? GetPool(string poolName) => m_GameObjectPools.GetValueOrDefault(poolName);

    /// <summary>An idle instance of the named pool, active; none with a log line when there is no pool or no idle instance.</summary>
    public SceneObject? Get(string poolName)
    {
        if (!m_GameObjectPools.TryGetValue(poolName, out var pool))
        {
            Log.Error("Invalid pool name specified: " + poolName);
            return null;
        }
        var result = pool.NextAvailableObject();
        if (result is null) Log.Warning("No object available in pool. Consider setting fixedSize to false.: " + poolName);
        return result;
    }

    public void Release(string poolName, SceneObject go)
    {
        if (m_GameObjectPools.TryGetValue(poolName, out var pool)) pool.ReturnObjectToPool(poolName, go);
        else Log.Warning("No pool available with name: " + poolName);
    }

    /// <summary>A typed pool stored under the type's simple name, replacing one there.</summary>
    public ObjectPool<T> CreatePool<T>(Action<T>? actionOnGet, Action<T>? actionOnRelease, bool autoCreate) where T : class
    {
        var pool = new ObjectPool<T>(actionOnGet, actionOnRelease, autoCreate);
        m_ObjectPools[typeof(T).Name] = pool;
        return pool;
    }

    /// <summary>The typed pool under the type's simple name when it pools that very type; none otherwise.</summary>
    public ObjectPool<T>? GetPool<T>() where T : class => m_ObjectPools.GetValueOrDefault(typeof(T).Name) as ObjectPool<T>;

    public T? Get<T>() where T : class => GetPool<T>()?.Get();

    public void Release<T>(T obj) where T : class => GetPool<T>()?.Release(obj);

    /// <summary>Forgets every pool; pooled instances and their holder stay.</summary>
    public void Close()
    {
        m_ObjectPools.Clear();
        m_GameObjectPools.Clear();
    }
}
