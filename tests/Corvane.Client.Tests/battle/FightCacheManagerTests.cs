namespace Corvane.Client.Tests.Battle;

public sealed class FightCacheManagerTests
{
    // Each buffer's operations, as the scripts name them: has, get, capacity, add, residents, drop residents.
    const string Families = """
        families = {
            { "HasModelAsset", "GetModelAsset", "SetAssetCacheModelCount", "AddModelRes", "AddModelResidents", "RemoveModelResidents" },
            { "HasEffectAsset", "GetEffectAsset", "SetAssetCacheEffectCount", "AddEffectRes", "AddEffectResidents", "RemoveEffectResidents" },
            { "HasCameraAsset", "GetCameraAsset", "SetAssetCacheCameraCount", "AddCameraRes", "AddCameraResidents", "RemoveCameraResidents" },
            { "HasSpriteAsset", "GetSpriteAsset", "SetSpriteAssetCacheCount", "AddSpriteRes", "AddSpriteResidents", "RemoveSpriteResidents" },
        }
        """;

    [Fact]
    public void Every_buffer_keeps_its_residents_through_checks_and_drops_the_rest_at_capacity_0()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts(Families);
        client.Add<FightCacheManager>("Battle");
        var texture = new Texture2D(2, 2);
        foreach (var name in (string[])["boss", "imp", "elf"])
            scripts.State["sprite_" + name] = new Sprite(texture, new Rect(0, 0, 2, 2), new System.Numerics.Vector2(0.5f, 0.5f)) { Name = name };
        scripts.Run("""
            results = {}
            local cache = FightCacheManager.GetInstance()
            for kind, ops in ipairs(families) do
                local has, get, size, add, residents, drop = unpack(ops)
                local function make(name)
                    if kind == 4 then return _G["sprite_" .. name] end
                    return SceneObject.New(name)
                end
                cache[residents](cache, { "boss" })
                local reserved = cache[has](cache, "boss")
                local boss, imp, elf = make("boss"), make("imp"), make("elf")
                cache[add](cache, { "boss", "imp" }, { boss, imp })
                cache[add](cache, "elf", elf)
                local before = cache[has](cache, "imp") and cache[has](cache, "elf")
                cache:Check()
                local kept = cache[get](cache, "boss") == boss and cache[has](cache, "boss")
                local dropped = not cache[has](cache, "imp") and cache[get](cache, "elf") == nil
                -- A capacity keeps the most recently used; dropping a resident forgets it for good.
                cache[size](cache, 1)
                cache[add](cache, "imp", imp)
                cache[add](cache, "elf", elf)
                cache:Check()
                cache[drop](cache, { "boss" })
                results[kind] = table.concat({ tostring(reserved), tostring(before), tostring(kept), tostring(dropped),
                    tostring(cache[has](cache, "imp")), tostring(cache[has](cache, "elf")), tostring(cache[has](cache, "boss")) }, " ")
            end
            """);
        var results = (Corvane.Lua.LuaTable)scripts.State["results"]!;
        Assert.All(Enumerable.Range(1, 4), kind => Assert.Equal("false true true true false true false", results[kind]));
    }

    [Fact]
    public void A_dead_template_counts_as_missing_and_the_cache_is_gone_with_its_component()
    {
        using var client = new TestClient();
        var cache = client.Add<FightCacheManager>("Battle");
        var model = new SceneObject("hero");
        cache.AddModelResidents(["hero"]);
        cache.AddModelRes("hero", model);
        cache.AddEffectRes("flash", null);
        Assert.True(cache.HasModelAsset("hero"));
        Assert.False(cache.HasEffectAsset("flash"));

        EngineObject.DestroyImmediate(model);
        Assert.False(cache.HasModelAsset("hero"));
        Assert.Throws<ArgumentException>(() => cache.AddCameraRes(["a", "b"], [null]));

        EngineObject.DestroyImmediate(cache);
        Assert.Null(FightCacheManager.GetInstance());
    }
}
