using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// The instances of one template inside an <see cref="InstancePool"/>, and how they are kept: how many are made in
/// advance, whether idle (despawned) ones above a count are destroyed after a delay, and whether the number of live
/// (spawned) ones is capped, in which case the oldest live one is taken back and reused or the spawn is refused.
/// Set the settings before handing it to <see cref="InstancePool.CreateTemplatePool"/>.
/// </summary>
public sealed class TemplatePool
{
    readonly List<Transform> spawned = new();
    readonly List<(Transform Instance, float Since)> idle = new();
    int made;

    public TemplatePool(Transform template) => Template = template;

    public Transform Template { get; }

    /// <summary>Instances made, idle, when the pool takes the template.</summary>
    public int PreloadAmount { get; set; }

    /// <summary>Whether idle instances above <see cref="CullAbove"/> are destroyed once idle for <see cref="CullDelay"/> seconds.</summary>
    public bool CullDespawned { get; set; }

    public int CullAbove { get; set; } = 50;

    /// <summary>Seconds of game time an instance stays idle before it may be culled.</summary>
    public float CullDelay { get; set; } = 60f;

    /// <summary>Whether live instances are capped at <see cref="LimitAmount"/>.</summary>
    public bool LimitInstances { get; set; }

    public int LimitAmount { get; set; } = 100;

    /// <summary>At the cap, the oldest live instance is taken back and reused (true) or the spawn gives none (false).</summary>
    public bool LimitFifo { get; set; }

    public int SpawnedCount => spawned.Count;

    public int DespawnedCount => idle.Count;

    internal InstancePool? Pool { get; set; }

    internal bool Holds(Transform instance)
    {
        if (spawned.Contains(instance)) return true;
        foreach (var (held, _) in idle)
            if (held == instance) return true;
        return false;
    }

    internal void Preload()
    {
        while (idle.Count + spawned.Count < PreloadAmount) Park(Make(), Time.Elapsed);
    }

    internal Transform? Spawn(Vector3 position, Quaternion rotation, Transform? parent)
    {
        Transform instance;
        if (LimitInstances && spawned.Count >= LimitAmount)
        {
            if (!LimitFifo || spawned.Count == 0) return null;
            // The oldest live instance is taken back and comes out again as the new one, turned off and on as a
            // despawn and spawn would, so that its components start over.
            instance = spawned[0];
            spawned.RemoveAt(0);
            instance.SceneObject.SetActive(false);
        }
        else if (TakeIdle() is { } reused) instance = reused;
        else instance = Make();
        instance.SetParent(parent, false);
        instance.Position = position;
        instance.Rotation = rotation;
        spawned.Add(instance);
        instance.SceneObject.SetActive(true);
        return instance;
    }

    internal bool Despawn(Transform instance)
    {
        if (!spawned.Remove(instance)) return false;
        Park(instance, Time.Elapsed);
        return true;
    }

    internal void DespawnAll()
    {
        var now = Time.Elapsed;
        foreach (var instance in spawned) Park(instance, now);
        spawned.Clear();
    }

    /// <summary>Destroys the instances idle long enough, oldest first, while more than <see cref="CullAbove"/> are idle.</summary>
    internal void Cull(float now)
    {
        if (!CullDespawned) return;
        idle.RemoveAll(static entry => !entry.Instance.IsAlive);
        while (idle.Count > Math.Max(CullAbove, 0) && now - idle[0].Since >= CullDelay)
        {
            EngineObject.Destroy(idle[0].Instance.SceneObject);
            idle.RemoveAt(0);
        }
    }

    /// <summary>Forgets instances destroyed by others, so that a spawn never hands out a dead one.</summary>
    internal void ForgetDead()
    {
        spawned.RemoveAll(static instance => !instance.IsAlive);
        idle.RemoveAll(static entry => !entry.Instance.IsAlive);
    }

    Transform? TakeIdle()
    {
        // The most recently parked first, so that the oldest idle ones are those left to cull.
        while (idle.Count > 0)
        {
            var (instance, _) = idle[^1];
            idle.RemoveAt(idle.Count - 1);
            if (instance.IsAlive) return instance;
        }
        return null;
    }

    Transform Make()
    {
        var instance = EngineObject.Instantiate(Template, Pool!.Transform);
        made++;
        // Room to park every instance the pool holds, so that a despawn (often a tween's end, in a frame that makes
        // nothing) never grows the list.
        idle.EnsureCapacity(spawned.Count + idle.Count + 1);
        instance.SceneObject.Name = $"{Template.SceneObject.Name}{made:000}";
        return instance;
    }

    void Park(Transform instance, float now)
    {
        instance.SceneObject.SetActive(false);
        if (instance.Parent != Pool!.Transform) instance.SetParent(Pool.Transform, false);
        idle.Add((instance, now));
    }
}
