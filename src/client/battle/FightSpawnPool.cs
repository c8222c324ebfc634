using Corvane.Engine;

/// <summary>
/// The scripts' battle instance pools, one per template and named after it, kept across scene loads. A pool keeps
/// at most 50 live copies (the oldest is taken back for a new one) and destroys idle copies five minutes after they
/// come back, so that a long session does not hold what one battle needed.
/// </summary>
[ScriptVisible]
public class FightSpawnPool : Behaviour
{
    static FightSpawnPool? mInstance;

    [ScriptVisible] public Dictionary<string, InstancePool> mSpawnPool = new(StringComparer.Ordinal);

    [ScriptVisible]
    public static FightSpawnPool? GetInstance() => mInstance;

    protected override void OnCreate()
    {
        Engine.Current.Scenes.KeepAcrossLoads(SceneObject);
        mInstance = this;
    }

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
    }

    /// <summary>Makes the template's pool, unless a live one holds it already.</summary>
    [ScriptVisible]
    public void Add(SceneObject template)
    {
        if (Live(template.Name) is not null) return;
        var pool = InstancePools.Create(template.Name);
        mSpawnPool[template.Name] = pool;
        Engine.Current.Scenes.KeepAcrossLoads(pool.SceneObject);
        pool.CreateTemplatePool(new TemplatePool(template.Transform)
        {
            PreloadAmount = 0,
            CullDespawned = true,
            CullAbove = 0,
            CullDelay = 300f,
            LimitInstances = true,
            LimitAmount = 50,
            LimitFifo = true,
        });
    }

    /// <summary>A copy of an added template at the top of the scene, at the origin with the template's rotation and scale.</summary>
    [ScriptVisible]
    public SceneObject? Spawn(SceneObject? template)
    {
        if (template is null || Live(template.Name) is not { } pool) return null;
        return TemplateCopies.Spawn(pool, template.Transform)?.SceneObject;
    }

    /// <summary>Takes a copy back into the pool of that name: it waits, inactive, under the pool.</summary>
    [ScriptVisible]
    public void Despawn(string name, SceneObject? instance)
    {
        if (instance is null || Live(name) is not { } pool) return;
        instance.Transform.SetParent(pool.Transform);
        pool.Despawn(instance.Transform);
    }

    [ScriptVisible]
    public void DespawnAll()
    {
        foreach (var pool in mSpawnPool.Values)
            if (pool.IsAlive) pool.DespawnAll();
    }

    /// <summary>Destroys the pool of that name with every copy it holds.</summary>
    [ScriptVisible]
    public void Remove(string name)
    {
        if (Live(name) is not { } pool) return;
        InstancePools.Destroy(pool.PoolName);
        mSpawnPool.Remove(name);
    }

    InstancePool? Live(string name) => mSpawnPool.TryGetValue(name, out var pool) && pool.IsAlive ? pool : null;
}
