using Corvane.Client.Tests.Assets.Bundles;

namespace Corvane.Client.Tests.Battle;

public sealed class FightSpawnPoolTests
{
    [Fact]
    public void A_battle_pool_keeps_fifty_live_copies_takes_them_back_and_destroys_the_idle_five_minutes_later()
    {
        using var world = new BundleWorld().Ready();
        using var scripts = new TestScripts();
        var badge = (SceneObject)world.Load(done => world.Assets.LoadGameObject("left", "Badge", done, null))[0]!;
        var counted = world.Assets.GetAssetData("left", "Badge")!;
        world.Client.Add<FightSpawnPool>("Battle");
        scripts.State["badge"] = badge;
        scripts.Run("""
            spawner = FightSpawnPool.GetInstance()
            early = spawner:Spawn(badge)
            spawner:Add(badge)
            spawner:Add(badge)
            first = spawner:Spawn(badge)
            """);
        var spawner = FightSpawnPool.GetInstance()!;

        Assert.Null(scripts.State["early"]);
        var pool = Assert.Single(spawner.mSpawnPool).Value;
        Assert.Same(pool, InstancePools.Find("Badge"));
        // Both the spawner and its pools outlive the battle scene.
        Assert.Equal(spawner.SceneObject.Scene, pool.SceneObject.Scene);
        Assert.Equal("KeptAcrossLoads", pool.SceneObject.Scene.Name);

        var first = (SceneObject)scripts.State["first"]!;
        var copies = Enumerable.Range(0, 49).Select(_ => spawner.Spawn(badge)!).Prepend(first).ToList();
        Assert.Equal(50, counted.refCount);
        // At fifty the oldest live copy is taken over.
        Assert.Same(first, spawner.Spawn(badge));
        Assert.Equal(50, counted.refCount);

        spawner.Despawn("Frame", copies[1]);
        Assert.True(copies[1].ActiveSelf);
        spawner.Despawn("Badge", copies[1]);
        Assert.False(copies[1].ActiveSelf);
        Assert.Same(pool.Transform, copies[1].Transform.Parent);
        spawner.DespawnAll();
        Assert.All(copies, copy => Assert.False(copy.ActiveSelf));
        world.Client.Frames(880, 1.0 / 3);
        Assert.Equal(50, counted.refCount);
        world.Client.Frames(20, 1.0 / 3);
        Assert.Equal(0, counted.refCount);

        spawner.Remove("Badge");
        Assert.Empty(spawner.mSpawnPool);
        Assert.Null(spawner.Spawn(badge));
        world.Client.Frames();
        Assert.False(pool.IsAlive);
    }
}
