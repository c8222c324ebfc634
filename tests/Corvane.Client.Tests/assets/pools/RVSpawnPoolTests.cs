/*
 * Follows a script-facing pool of bundle copies through its whole life: set up from Lua, handing
 * out, taking back, reuse and the culling of idle copies. RVSpawnPool.Init puts an InstancePool on
 * the root object, and the copies come from the template loaded out of a bundle. The asset's
 * refCount serves as the measure of how many copies exist, since each copy counts on it until it
 * is destroyed. Script and test share objects through scripts.State, which must be filled before
 * the script runs.
 */
using System.Numerics;
using Corvane.Client.Tests.Assets.Bundles;

namespace Corvane.Client.Tests.Assets;

public sealed class RVSpawnPoolTests
{
    [Fact]
    public void A_script_pool_hands_out_copies_of_a_bundle_template_takes_them_back_and_culls_the_idle_ones()
    {
        using var world = new BundleWorld().Ready();
        using var scripts = new TestScripts();
        var badge = (SceneObject)world.Load(done => world.Assets.LoadGameObject("left", "Badge", done, null))[0]!;
        // Scale and rotation differ from the defaults, so that a copy which lost the template's
        // own values would show it.
        badge.Transform.LocalScale = new Vector3(2, 2, 2);
        badge.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        var counted = world.Assets.GetAssetData("left", "Badge")!;
        var root = new SceneObject("UIPool");
        var list = new SceneObject("list");
        // The offset tells a copy placed at its parent apart from one left at the world origin.
        list.Transform.Position = new Vector3(5, 0, 0);
        var holder = new SceneObject("panel");
        var first = holder.AddComponent<RVSpawnPool>();
        var second = holder.AddComponent<RVSpawnPool>();
        (scripts.State["pool"], scripts.State["template"], scripts.State["root"], scripts.State["list"]) = (first, badge.Transform, root.Transform, list.Transform);

        scripts.Run("""
            pool:Init(template, root)
            loose = pool:Instantiate()
            placed = pool:Spawn(list)
            """);
        second.Init(badge.Transform, root.Transform);

        // Two pools of one root and template: two names, none with "Pool" in it, and the root keeps its own.
        var pools = root.GetComponents<InstancePool>();
        Assert.Equal(2, pools.Length);
        Assert.NotEqual(pools[0].PoolName, pools[1].PoolName);
        Assert.All(pools, pool => Assert.StartsWith("UIBadge", pool.PoolName));
        Assert.All(pools, pool => Assert.Same(pool, InstancePools.Find(pool.PoolName)));
        Assert.Equal("UIPool", root.Name);

        var loose = (Transform)scripts.State["loose"]!;
        var placed = (Transform)scripts.State["placed"]!;
        Assert.Null(loose.Parent);
        Assert.Same(list.Transform, placed.Parent);
        Assert.Equal(new Vector3(5, 0, 0), placed.Position);
        Assert.Equal((badge.Transform.LocalScale, badge.Transform.LocalRotation), (placed.LocalScale, placed.LocalRotation));
        // Nothing made in advance: the two copies are all there are, each counted on the template's asset.
        Assert.Equal(2, counted.refCount);

        scripts.Run("pool:Destroy(placed)");
        Assert.Same(root.Transform, placed.Parent);
        Assert.False(placed.SceneObject.ActiveSelf);
        // Spawn hands the returned copy out again and makes no new one, so the count of 2 still
        // holds before the loop below.
        Assert.Same(placed, first.Spawn(list.Transform));

        // Twelve idle copies: a minute later the two longest idle are destroyed, and their references with them.
        for (var i = 0; i < 10; i++) first.Instantiate();
        // The ten new copies join loose and placed, which makes twelve. All go back to the root as
        // idle objects, and the count stays at 12 because taking back destroys nothing.
        first.DestroyAll();
        Assert.Equal(12, counted.refCount);
        // 170 frames of a third of a second come to about 56.7 seconds, just short of the minute.
        // The 20 frames after that bring it to about 63.3 seconds, and by then two copies are gone
        // and ten remain.
        world.Client.Frames(170, 1.0 / 3);
        Assert.Equal(12, counted.refCount);
        world.Client.Frames(20, 1.0 / 3);
        Assert.Equal(10, counted.refCount);
        Assert.Equal(10, root.Transform.ChildCount);
    }
}
