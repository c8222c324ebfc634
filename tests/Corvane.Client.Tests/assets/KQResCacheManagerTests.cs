/*
 * Exercises the resource cache inside a running test client: which entries survive a trim, how
 * destroyed objects are treated, and how entries are handed to the battle cache. Each test builds
 * its own client, adds the cache to it as a component and disposes the client at the end. Game
 * time moves only when a test runs frames, which lets the trimming test choose the time of each
 * use.
 */
namespace Corvane.Client.Tests.Assets;

public class KQResCacheManagerTests
{
    /// <summary>Runs frames until the game time reaches <paramref name="seconds"/>.</summary>
    static void At(TestClient client, double seconds)
    {
        while (Time.Elapsed < seconds - 0.001) client.Frames(1, 0.1);
    }

    [Fact]
    public void Check_keeps_the_most_recently_used_once_full_and_ties_keep_their_order()
    {
        using var client = new TestClient();
        var cache = client.Add<KQResCacheManager>("Cache");
        Assert.Same(cache, KQResCacheManager.GetInstance());
        cache.SetCacheCount(2);
        foreach (var name in (string[])["one", "five", "three"]) cache.Add(name, new SceneObject(name));
        // The times must ascend, since At only runs frames forward. The order of use differs from
        // the order of adding, so the result shows that use decides.
        foreach (var (name, time) in new[] { ("one", 1.0), ("three", 3.0), ("five", 5.0) })
        {
            At(client, time);
            cache.Get(name);
        }
        cache.Check();
        // With a limit of 2, "one", last used at about 1.0, goes; "three" and "five" stay.
        Assert.Equal([false, true, true], new[] { "one", "five", "three" }.Select(cache.Exist));

        // Exactly full: nothing goes.
        cache.Check();
        Assert.True(cache.Exist("three"));

        // Equal times: the earlier added stay.
        cache.Remove("five");
        cache.Remove("three");
        // No frame runs between these adds, so all three share one time, and the limit of 2 drops
        // "c".
        foreach (var name in (string[])["a", "b", "c"]) cache.Add(name, new SceneObject(name));
        cache.Check();
        Assert.Equal([true, true, false], new[] { "a", "b", "c" }.Select(cache.Exist));

        // Destroying the component must also clear the shared instance.
        EngineObject.DestroyImmediate(cache);
        Assert.Null(KQResCacheManager.GetInstance());
    }

    [Fact]
    public void A_dead_object_is_forgotten_and_GetArray_answers_each_live_name_once()
    {
        using var client = new TestClient();
        var cache = client.Add<KQResCacheManager>("Cache");
        var boss = new SceneObject("boss");
        var dead = new SceneObject("dead");
        cache.Add("boss", boss);
        cache.Add("dead", dead);
        EngineObject.DestroyImmediate(dead);

        Assert.Null(cache.Get("dead"));
        // The name of a destroyed object can be taken again by a live one.
        cache.Add("dead", boss);
        Assert.Same(boss, cache.Get("dead"));
        var found = cache.GetArray(["boss", "missing", "boss"]);
        Assert.Equal(["boss"], found.Keys);
        Assert.Same(boss, found["boss"]);
    }

    [Fact]
    public void Templates_go_to_the_battle_cache_under_their_own_or_their_twin_names()
    {
        using var client = new TestClient();
        var cache = client.Add<KQResCacheManager>("Cache");
        var battle = client.Add<FightCacheManager>("Battle");
        var fire = new SceneObject("fire");
        cache.Add("fire", fire);
        cache.Add("picture", new Texture2D(1, 1));

        // With the flag true, names pair with twins by position: "fire" goes in as "fire_dp", and
        // "extra" has no partner.
        cache.SetFightEffectRes(["fire", "picture", "none"], true, ["fire_dp", "picture_dp", "none_dp", "extra"]);
        // With the flag false the own names are used, so the twin list may be null.
        cache.SetFightModelRes(["fire"], false, null);
        cache.SetFightCameraRes(["fire"], false, null);

        Assert.Same(fire, battle.GetEffectAsset("fire_dp"));
        Assert.False(battle.HasEffectAsset("fire"));
        // A texture is no template, and an absent name: both handed over as none.
        Assert.False(battle.HasEffectAsset("picture_dp") || battle.HasEffectAsset("none_dp"));
        Assert.Same(fire, battle.GetModelAsset("fire"));
        Assert.Same(fire, battle.GetCameraAsset("fire"));
    }
}
