using Corvane.Engine;

namespace Corvane;

/// <summary>
/// A named pool of instances of one object template, all made when the pool is made: it never grows, so a pool that
/// has handed out every instance answers none until one comes back. Idle instances wait inactive under the root.
/// </summary>
public class GameObjectPool
{
    // Stored as given; the pool holds only what it made at the start and what is given back.
    readonly int maxSize;
    readonly int poolSize;
    readonly string poolName;
    readonly Transform poolRoot;
    readonly SceneObject poolObjectPrefab;
    readonly Stack<SceneObject> availableObjStack = new();

    public GameObjectPool(string poolName, SceneObject poolObjectPrefab, int initCount, int maxSize, Transform pool)
    {
        this.poolName = poolName;
        this.poolObjectPrefab = poolObjectPrefab;
        poolSize = initCount;
        this.maxSize = maxSize;
        poolRoot = pool;
        for (var i = 0; i < initCount; i++) AddObjectToPool(NewObjectInstance());
    }

    public SceneObject NewObjectInstance() => EngineObject.Instantiate(poolObjectPrefab);

    /// <summary>Parks an instance: inactive, on top of the stack, under the root with its local placement as it was.</summary>
    public void AddObjectToPool(SceneObject go)
    {
        go.SetActive(false);
        availableObjStack.Push(go);
        go.Transform.SetParent(poolRoot, keepWorld: false);
    }

    /// <summary>The instance given back last, active again; none with a warning when every instance is out.</summary>
    public SceneObject? NextAvailableObject()
    {
        if (availableObjStack.Count == 0)
        {
            Log.Warning("No object available & cannot grow pool: " + poolName);
            return null;
        }
        var go = availableObjStack.Pop();
        go.SetActive(true);
        return go;
    }

    /// <summary>Takes an instance back when it is given back under this pool's name; under another name it is left alone.</summary>
    public void ReturnObjectToPool(string pool, SceneObject po)
    {
        if (pool == poolName) AddObjectToPool(po);
        else Log.Error(string.Format("Trying to add object to incorrect pool {0} ", poolName));
    }
}
