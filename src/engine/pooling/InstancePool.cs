using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// A named pool of instances of templates, on an object of its own: spawning takes an idle instance (or makes one)
/// and despawning parks it, inactive, under the pool's object, so that repeated effects need not be made again. Each
/// template is kept by a <see cref="TemplatePool"/> with its own preload, cull and limit settings; a template spawned
/// without one gets a pool of default settings. Pools are found by name in <see cref="InstancePools"/>.
/// </summary>
[ScriptVisible]
public sealed class InstancePool : Behaviour
{
    readonly List<TemplatePool> templates = new();
    string poolName = "";

    /// <summary>The name the pool is found by; renaming moves its entry in <see cref="InstancePools"/>.</summary>
    public string PoolName
    {
        get => poolName;
        set
        {
            InstancePools.Rename(this, poolName, value);
            poolName = value;
        }
    }

    public IReadOnlyList<TemplatePool> TemplatePools => templates;

    /// <summary>Takes a template's pool and makes its preloaded instances; a template already taken keeps its first pool.</summary>
    public TemplatePool CreateTemplatePool(TemplatePool pool)
    {
        if (Find(pool.Template) is { } known) return known;
        pool.Pool = this;
        templates.Add(pool);
        pool.Preload();
        return pool;
    }

    /// <summary>An instance of the template at a place, under a parent (none: at the scene's top); none at a cap without reuse.</summary>
    public Transform? Spawn(Transform template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var pool = Find(template) ?? CreateTemplatePool(new TemplatePool(template));
        pool.ForgetDead();
        return pool.Spawn(position, rotation, parent);
    }

    public Transform? Spawn(Transform template) => Spawn(template, Vector3.Zero, Quaternion.Identity);

    public Transform? Spawn(Transform template, Transform? parent) => Spawn(template, Vector3.Zero, Quaternion.Identity, parent);

    /// <summary>Parks a live instance of this pool, inactive, under the pool's object; false for anything else.</summary>
    public bool Despawn(Transform instance)
    {
        foreach (var pool in templates)
            if (pool.Despawn(instance)) return true;
        Log.Warning($"Pool \"{poolName}\" has no live instance \"{instance.SceneObject.Name}\" to despawn");
        return false;
    }

    public void DespawnAll()
    {
        foreach (var pool in templates) pool.DespawnAll();
    }

    /// <summary>Whether the instance was made by this pool and is not destroyed.</summary>
    public bool IsSpawnedOrIdle(Transform instance)
    {
        if (!instance.IsAlive) return false;
        foreach (var pool in templates)
            if (pool.Holds(instance)) return true;
        return false;
    }

    protected override void OnFrame()
    {
        var now = Time.Elapsed;
        foreach (var pool in templates) pool.Cull(now);
    }

    protected override void OnDestroy() => InstancePools.Remove(this);

    // Loops rather than predicates: a predicate that captures the template would be allocated at every spawn.
    TemplatePool? Find(Transform template)
    {
        foreach (var pool in templates)
            if (pool.Template == template) return pool;
        return null;
    }
}
