using Corvane.Engine;

/// <summary>
/// Keeps the scripts' instances of one template in an instance pool of its own on a root object, so that a panel
/// that shows many copies makes each only once. Idle copies are culled a minute after they come back while more than
/// ten wait, and at the (generous) cap the oldest live copy is taken back and reused. Usable after <see cref="Init"/>.
/// </summary>
[ScriptVisible]
public class RVSpawnPool : Behaviour
{
    [ScriptVisible] public Transform? mPrefabs;
    InstancePool? pool;
    string mSpawnPoolName = "";
    Transform? mRoot;

    [ScriptVisible]
    public RVSpawnPool() { }

    /// <summary>Puts a pool under a name of its own on the root, which keeps its name, and takes the template into it.</summary>
    [ScriptVisible]
    public void Init(Transform prefab, Transform root)
    {
        mPrefabs = prefab;
        mRoot = root;
        var rootName = root.SceneObject.Name;
        // A new identifier, so that two pools of one root and template are never found under one name.
        mSpawnPoolName = (rootName + prefab.SceneObject.Name + Guid.NewGuid().ToString("D"))
            .Replace("Pool", "", StringComparison.Ordinal).Replace("(Clone)", "", StringComparison.Ordinal);
        root.SceneObject.Name = mSpawnPoolName;
        pool = root.SceneObject.AddComponent<InstancePool>();
        pool.PoolName = mSpawnPoolName;
        root.SceneObject.Name = rootName;
        pool.CreateTemplatePool(new TemplatePool(prefab)
        {
            PreloadAmount = 0,
            CullDespawned = true,
            CullAbove = 10,
            CullDelay = 60f,
            LimitInstances = true,
            LimitAmount = 10000,
            LimitFifo = true,
        });
    }

    /// <summary>A copy at the top of the scene, placed at its origin with the template's rotation and scale.</summary>
    [ScriptVisible]
    public Transform? Instantiate() => Spawn(null);

    /// <summary>A copy under the parent, at its origin with the template's rotation and scale.</summary>
    [ScriptVisible]
    public Transform? Spawn(Transform? parent)
    {
        if (pool is null || mPrefabs is null) return null;
        return TemplateCopies.Spawn(pool, mPrefabs, parent);
    }

    /// <summary>Takes a copy back: it waits, inactive, under the root.</summary>
    [ScriptVisible]
    public void Destroy(Transform instance)
    {
        if (pool is null) return;
        instance.SetParent(mRoot);
        pool.Despawn(instance);
    }

    [ScriptVisible]
    public void DestroyAll() => pool?.DespawnAll();
}
