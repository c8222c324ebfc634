/*
 * Checks the two ways ResBuff holds resources: resident names, which are reserved and never handed
 * out for eviction, and cached ones, which Check removes and returns once they exceed the
 * capacity. The tests use small capacities, so that a single Check shows which group a name
 * belongs to and how recently it was used.
 */
namespace Corvane.Client.Tests.Assets;

public sealed class ResBuffTests
{
    static TextAsset Asset(string name) => new(name, []);

    [Fact]
    public void A_reserved_resident_name_is_filled_later_and_never_evicted()
    {
        // At capacity 0 anything evictable leaves at the next Check, so "boss" can only survive it
        // as a resident.
        var buffer = new ResBuff<TextAsset>(0);
        buffer.AddResident("boss");
        Assert.False(buffer.HaveRes("boss"));
        Assert.Null(buffer.GetRes("boss"));

        var boss = Asset("boss");
        buffer.AddRes("boss", boss);
        buffer.AddRes("imp", Asset("imp"));

        Assert.Equal(["imp"], buffer.Check().Select(res => res!.Name));
        Assert.Empty(buffer.Check());
        Assert.True(buffer.HaveRes("boss"));
        Assert.Same(boss, buffer.GetRes("boss"));

        // A destroyed resident is not held, but its name stays reserved.
        EngineObject.DestroyImmediate(boss);
        Assert.False(buffer.HaveRes("boss"));
        buffer.AddRes("boss", Asset("boss"));
        Assert.True(buffer.HaveRes("boss"));
    }

    [Fact]
    public void A_cached_name_made_resident_takes_its_resource_and_leaves_the_evictable_list()
    {
        var buffer = new ResBuff<TextAsset>(5);
        var hero = Asset("hero");
        buffer.AddRes("hero", hero);
        buffer.AddResident("hero");
        // Reserving a name twice must not lose the resource it took over from the cache.
        buffer.AddResident("hero");
        buffer.Capacity = 0;

        Assert.Empty(buffer.Check());
        Assert.Same(hero, buffer.GetRes("hero"));

        buffer.RemoveResident("hero");
        // Giving up residency drops the resource; it does not move back to the cached ones.
        Assert.False(buffer.HaveRes("hero"));
        Assert.Null(buffer.GetRes("hero"));
        Assert.Equal(0, buffer.Capacity);
    }

    [Fact]
    public void Asking_for_a_resource_refreshes_it_and_forgets_one_that_is_missing_or_destroyed()
    {
        var buffer = new ResBuff<TextAsset>(1);
        var dead = Asset("dead");
        buffer.AddRes("dead", dead);
        buffer.AddRes("none", null);
        buffer.AddRes("a", Asset("a"));
        buffer.AddRes("b", Asset("b"));
        EngineObject.DestroyImmediate(dead);

        Assert.False(buffer.HaveRes("dead"));
        Assert.False(buffer.HaveRes("none"));
        Assert.False(buffer.HaveRes("unknown"));
        Assert.True(buffer.HaveRes("a"));
        // HaveRes("a") made "a" newer than "b", so "b" goes at capacity 1. Had "dead" and "none"
        // not been forgotten when asked for, they would be handed out here too.
        Assert.Equal(["b"], buffer.Check().Select(res => res!.Name));
        Assert.True(buffer.HaveRes("a"));
    }
}
