/*
 * Checks two managers that build on the asset cache, both added through AppFacade. The
 * configuration manager loads its listed names at Init and serves them by name afterwards. The
 * atlas manager listens for sprite requests whose atlas is unknown; the waiting requests are
 * answered once that atlas is loaded through the cache.
 */
using Corvane.Client.Tests.Assets.Bundles;

namespace Corvane.Client.Tests.Assets.Config;

public class ConfigAndAtlasTests
{
    [Fact]
    public void Listed_configurations_load_from_their_bundles_and_a_missing_one_is_logged()
    {
        using var world = new BundleWorld().Ready();
        var configs = AppFacade.Instance.AddManager<ConfigManager>(ManagerName.Config);
        configs.AddConfigName("battle");
        configs.AddConfigName("battle");
        configs.Init();
        // The pattern also fails on null, so the wait covers both the time before the cache record
        // exists and the time while it loads.
        world.Client.FramesUntil(() => world.Assets.GetBundleData("config/battle") is { isLoading: false });

        Assert.Equal("{ \"rounds\": 3 }", configs.GetConfig("battle")!.Text);
        Assert.Null(configs.GetConfig("shop"));
        // Comparing the whole list shows that adding "battle" twice caused no message either.
        Assert.Equal(["ConfigManager 找不到配置,name:shop"], world.Client.Errors);
    }

    [Fact]
    public void A_sprite_asked_of_an_atlas_before_its_bundle_loads_is_answered_when_it_arrives()
    {
        using var world = new BundleWorld().Ready();
        var atlases = AppFacade.Instance.AddManager<AtlasManager>(ManagerName.Atlas);
        world.Client.Frames();
        var answers = new List<Sprite?>();
        SpriteAtlases.RequestSprite("icons", "sword", answers.Add);
        SpriteAtlases.RequestSprite("icons", "shield", answers.Add);
        world.Client.Frames(3);
        Assert.Empty(answers);
        // Two sprites were asked for, but the atlas is announced once per tag.
        Assert.Equal(["tag:icons"], world.Client.Errors);

        var atlas = world.Load(done => world.Assets.LoadSpriteAtlas("base/icons", "icons", done, null)).Single();
        Assert.IsType<SpriteAtlas>(atlas);
        // Waiting requests are answered in the order they were made.
        Assert.Equal(["sword", "shield"], answers.Select(sprite => sprite!.Name));
        Assert.Same(((SpriteAtlas)atlas).GetSprite("sword"), answers[0]);
        Assert.Equal(["tag:icons", "Registered icons"], world.Client.Errors);
        // Known now: the next request is answered at once and asks nobody.
        SpriteAtlases.RequestSprite("icons", "sword", answers.Add);
        Assert.Equal(3, answers.Count);
        Assert.Equal(2, world.Client.Errors.Count());
        // The atlas is counted by the cache like any other asset, but the manager's table stays empty.
        Assert.NotNull(world.Assets.GetAssetData("base/icons", "icons"));
        Assert.False(atlases.CanRelease("icons"));
        Assert.False(atlases.GetReference("icons"));

        // A destroyed manager stops listening.
        EngineObject.DestroyImmediate(atlases);
        // A listening manager would log the unknown tag "arrows", so an unchanged message count
        // proves that it has unsubscribed.
        SpriteAtlases.RequestSprite("arrows", "left", answers.Add);
        Assert.Equal(2, world.Client.Errors.Count());
    }

    [Fact]
    public void The_special_preload_list_is_empty() => Assert.Equal(["", ""], new[] { SlAsset.GetAssetName(), SlAsset.GetAssetName() });
}
