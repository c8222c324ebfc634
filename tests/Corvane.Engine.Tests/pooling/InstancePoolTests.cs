/*
 * Checks pools that hand out copies of a template and take them back for reuse. InstancePools
 * finds pools by name, and each pool keeps one TemplatePool per template with its preload, limit
 * and cull settings. A test creates the pool, gives it those settings before the first spawn, then
 * follows instances through Spawn and Despawn by identity, counts and aliveness. The engine and
 * the hidden template are made anew for each test.
 */
using System.Numerics;

namespace Corvane.Engine.Tests.Pooling;

public sealed class InstancePoolTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine exists by the time the
    /// template is built.
    /// </summary>
    readonly TestEngine engine = new();
    readonly Transform template;

    public InstancePoolTests()
    {
        template = new SceneObject("Spark").Transform;
        template.SceneObject.AddComponent<EnableCounter>();
        template.SceneObject.SetActive(false);
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Spawning_and_despawning_a_warm_pool_allocates_nothing()
    {
        var pool = InstancePools.Create("numbers");
        pool.CreateTemplatePool(new TemplatePool(template) { LimitInstances = true, LimitAmount = 3, LimitFifo = true });
        var parent = new SceneObject("Hud").Transform;
        // Six spawns against a limit of 3 go through the takeover of live instances, and the
        // despawn leaves an idle one for the next burst to pick up.
        void Burst()
        {
            for (var i = 0; i < 5; i++) pool.Spawn(template, parent);
            var last = pool.Spawn(template)!;
            Assert.True(pool.IsSpawnedOrIdle(last));
            pool.Despawn(last);
            engine.Frames(1);
        }
        // The first burst creates the instances and grows whatever storage is needed, so it stays
        // outside the measurement.
        Burst();
        // The counter covers the current thread alone, so tests running beside this one do not
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++) Burst();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Preloaded_instances_wait_inactive_under_the_pool_and_despawned_ones_come_back_first()
    {
        var pool = InstancePools.Create("effects");
        var kept = pool.CreateTemplatePool(new TemplatePool(template) { PreloadAmount = 2 });
        Assert.Equal((0, 2), (kept.SpawnedCount, kept.DespawnedCount));
        Assert.All(Children(pool), child => Assert.False(child.SceneObject.ActiveSelf));

        var parent = new SceneObject("Role").Transform;
        var first = pool.Spawn(template, new Vector3(1, 2, 3), Quaternion.Identity, parent)!;
        var second = pool.Spawn(template)!;
        // The two preloaded instances are used up, so this spawn has to make a third.
        var third = pool.Spawn(template)!;
        Assert.Equal((3, 0), (kept.SpawnedCount, kept.DespawnedCount));
        Assert.Equal((parent, new Vector3(1, 2, 3), true), (first.Parent, first.Position, first.SceneObject.ActiveInHierarchy));
        Assert.Null(second.Parent);
        // Names are sorted because the order in which preloaded instances are handed out is not
        // part of the check.
        Assert.Equal(["Spark001", "Spark002", "Spark003"], new[] { first, second, third }.Select(t => t.SceneObject.Name).Order());

        Assert.True(pool.Despawn(first));
        Assert.Equal((pool.Transform, false), (first.Parent, first.SceneObject.ActiveSelf));
        // The instance is already idle, so a second despawn is refused and cannot list it twice.
        Assert.False(pool.Despawn(first));
        Assert.Same(first, pool.Spawn(template));
        pool.DespawnAll();
        Assert.Equal((0, 3), (kept.SpawnedCount, kept.DespawnedCount));
        Assert.True(pool.IsSpawnedOrIdle(second));

        // A template spawned without a pool of its own gets one of default settings.
        var other = new SceneObject("Smoke").Transform;
        Assert.NotNull(pool.Spawn(other));
        // One for Spark and one for Smoke.
        Assert.Equal(2, pool.TemplatePools.Count);
    }

    [Fact]
    public void Idle_instances_above_the_cull_count_are_destroyed_once_idle_for_the_delay()
    {
        var pool = InstancePools.Create("culled");
        var kept = pool.CreateTemplatePool(new TemplatePool(template) { CullDespawned = true, CullAbove = 1, CullDelay = 10 });
        // ToArray runs the lazy query at once, so all four are live before the first goes back;
        // otherwise a later spawn could reuse an idle one.
        var spawned = Enumerable.Range(0, 4).Select(_ => pool.Spawn(template)!).ToArray();
        pool.Despawn(spawned[0]);
        pool.Despawn(spawned[1]);
        engine.Frames(50, 0.1);
        pool.Despawn(spawned[2]);
        // The first two have now been idle for 9.9 s and the third for 4.9 s, just short of the
        // delay of 10.
        engine.Frames(49, 0.1);
        Assert.Equal(3, kept.DespawnedCount);

        // Past the delay the two oldest go; the third has waited only 5.5 s.
        engine.Frames(6, 0.1);
        Assert.Equal(1, kept.DespawnedCount);
        Assert.Equal((false, false, true), (spawned[0].IsAlive, spawned[1].IsAlive, spawned[2].IsAlive));

        // Once it has waited too, one idle instance is still kept.
        pool.Despawn(spawned[3]);
        // The third reaches 10.5 s and the fourth 5 s. With CullAbove at 1, one of the two may go,
        // and it is the one idle longer.
        engine.Frames(50, 0.1);
        Assert.Equal(1, kept.DespawnedCount);
        Assert.Equal((false, true), (spawned[2].IsAlive, spawned[3].IsAlive));
    }

    [Fact]
    public void At_its_limit_a_pool_reuses_the_oldest_live_instance_or_refuses()
    {
        var reusing = InstancePools.Create("reusing");
        reusing.CreateTemplatePool(new TemplatePool(template) { LimitInstances = true, LimitAmount = 2, LimitFifo = true });
        var a = reusing.Spawn(template)!;
        var b = reusing.Spawn(template)!;
        // Both places are taken, so the oldest live instance is moved to the new position and
        // becomes the youngest, which is why the next spawn takes b.
        Assert.Same(a, reusing.Spawn(template, new Vector3(5, 0, 0), Quaternion.Identity));
        Assert.Equal(new Vector3(5, 0, 0), a.Position);
        // Taken over, it starts again as a fresh spawn does.
        Assert.Equal(2, a.SceneObject.GetComponent<EnableCounter>()!.Enables);
        Assert.Same(b, reusing.Spawn(template));

        var refusing = InstancePools.Create("refusing");
        // Without LimitFifo a full pool answers null, and a place opens only when an instance is
        // despawned or destroyed.
        refusing.CreateTemplatePool(new TemplatePool(template) { LimitInstances = true, LimitAmount = 1 });
        var only = refusing.Spawn(template)!;
        Assert.Null(refusing.Spawn(template));
        refusing.Despawn(only);
        Assert.Same(only, refusing.Spawn(template));

        // An instance destroyed by someone else frees its place.
        EngineObject.DestroyImmediate(only.SceneObject);
        Assert.NotNull(refusing.Spawn(template));
    }

    [Fact]
    public void Pools_are_found_by_name_until_renamed_or_destroyed_with_their_instances()
    {
        // A pool added by hand is registered under PoolName, not under the name of its scene
        // object; renaming moves the entry and leaves the object's name alone.
        var pool = new SceneObject("Root").AddComponent<InstancePool>();
        pool.PoolName = "first";
        Assert.Same(pool, InstancePools.Find("first"));
        pool.PoolName = "second";
        Assert.False(InstancePools.ContainsKey("first"));
        Assert.Same(pool, InstancePools.Find("second"));
        Assert.Equal("Root", pool.SceneObject.Name);

        var instance = pool.Spawn(template)!;
        pool.Despawn(instance);
        InstancePools.Destroy("second");
        // A frame is run before the checks so that destruction put off to the end of a frame has
        // happened.
        engine.Frames();
        Assert.False(pool.IsAlive);
        Assert.False(instance.IsAlive);
        Assert.Null(InstancePools.Find("second"));
    }

    static IEnumerable<Transform> Children(InstancePool pool) =>
        Enumerable.Range(0, pool.Transform.ChildCount).Select(pool.Transform.GetChild);

    /// <summary>
    /// Counting OnEnable shows that an instance was switched off and on again, which its active
    /// state alone would not reveal.
    /// </summary>
    sealed class EnableCounter : Behaviour
    {
        public int Enables { get; private set; }

        protected override void OnEnable() => Enables++;
    }
}
