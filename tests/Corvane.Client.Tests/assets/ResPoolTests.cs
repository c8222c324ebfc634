/*
 * Checks how ResPool keeps role models for reuse: by id with a recency order, and by path among
 * those that are free. Each Role writes the calls it receives into a list shared with the test, so
 * the assertions can tell destroyed objects from parked ones and see the order of the calls. Pool
 * fills a pool without evicting, which lets it start above its capacity.
 */
namespace Corvane.Client.Tests.Assets;

public sealed class ResPoolTests
{
    readonly List<string> calls = new();

    /// <summary>A role model as the pool sees it: found by path while free, and noting every call the pool makes.</summary>
    sealed class Role(string path, List<string> calls) : FightBaseObj
    {
        public bool InUse = true;

        public override void Destroy() => calls.Add("destroy " + path);

        /// <summary>
        /// Matches only while free. A new role starts in use, so a test must call SetUse(false) or
        /// have the pool release it before Find can answer it.
        /// </summary>
        public override bool Find(string condition) => condition == path && !InUse;

        public override void Release()
        {
            InUse = false;
            calls.Add("release " + path);
        }

        public override void SetUse(bool flag) => InUse = flag;
    }

    ResPool<Role> Pool(int capacity, params string[] paths)
    {
        var pool = new ResPool<Role>(null, capacity);
        // Ids are handed out from 1 upwards, so the first path gets id 1, the second id 2.
        foreach (var path in paths) pool.Set(pool.GetCouning(), new Role(path, calls), false);
        return pool;
    }

    [Fact]
    public void Release_destroys_the_least_recently_used_beyond_the_capacity_and_parks_the_rest()
    {
        var pool = Pool(3, "r1", "r2", "r3", "r4", "r5");
        Assert.Equal(5, pool.GetCount());
        // Makes r1 the newest, leaving r2 and r3 as the two beyond capacity 3. The survivors are
        // then released in storage order, r1 first, not by recency.
        pool.Get(1);

        pool.Release();

        Assert.Equal(["destroy r2", "destroy r3", "release r1", "release r4", "release r5"], calls);
        Assert.Equal(3, pool.GetCount());
        Assert.Null(pool.Get(2));
    }

    [Fact]
    public void Release_at_capacity_zero_destroys_every_object_and_ids_are_never_reused()
    {
        var pool = Pool(0, "r1", "r2");
        pool.Release();

        Assert.Equal(["destroy r1", "destroy r2"], calls);
        Assert.Equal(0, pool.GetCount());
        Assert.Equal(3, pool.GetCouning());
    }

    [Fact]
    public void Find_answers_the_first_free_match_in_storage_order_and_leaves_recency_alone()
    {
        var pool = Pool(1, "hero", "hero", "imp");
        Assert.Null(pool.Find("hero"));
        pool.Get(1)!.SetUse(false);
        pool.Get(2)!.SetUse(false);
        pool.Get(3);

        Assert.Same(pool.Get(1), pool.Find("hero"));
        pool.Get(3);
        Assert.Same(pool.Get(1), pool.Find("hero"));
        Assert.Null(pool.Find("imp"));
        Assert.Null(pool.Find("ghost"));

        // Only the last read by id survives a trim; the finds did not count as use.
        pool.Get(2);
        Assert.NotNull(pool.Find("hero"));
        calls.Clear();
        pool.Release();
        Assert.Equal(["destroy imp", "destroy hero", "release hero"], calls);
        // Both heroes log the same path, so only the id tells which one was kept.
        Assert.NotNull(pool.Get(2));
    }

    [Fact]
    public void Destroy_parks_every_object_and_keeps_it_findable()
    {
        var pool = Pool(0, "hero", "imp");
        // Despite its name this calls Release on each object, even at capacity 0, and removes
        // none.
        pool.Destroy();

        Assert.Equal(["release hero", "release imp"], calls);
        Assert.Equal(2, pool.GetCount());
        Assert.Same(pool.Get(2), pool.Find("imp"));
    }

    [Fact]
    public void Range_stops_when_the_visitor_answers_true()
    {
        var pool = Pool(5, "a", "b", "c");
        var seen = new List<Role>();
        pool.Range(role =>
        {
            seen.Add(role);
            return seen.Count == 2;
        });
        Assert.Equal([pool.Get(1)!, pool.Get(2)!], seen);
    }

    [Fact]
    public void An_object_evicted_by_storing_is_dropped_without_a_call()
    {
        var pool = Pool(1, "a");
        pool.Set(pool.GetCouning(), new Role("b", calls), true);
        // Storing "b" with eviction has already pushed out "a". The lower capacity removes nothing
        // by itself, and "c" is stored without eviction, so "b" and "c" remain.
        pool.SetCacheCount(0);
        pool.Set(3, new Role("c", calls), false);

        Assert.Empty(calls);
        Assert.Null(pool.Get(1));
        Assert.Equal(2, pool.GetCount());
    }
}
