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
        world.Client.FramesUntil(() => world.Assets.GetBundleData("config/battle") is { isLoading: false });

        Assert.Equal("{ \"rounds\": 3 }", configs.GetConfig("battle")!.Text);
        Assert.Null(configs.GetConfig("shop"));
        Assert.Equal(["ConfigManager 找不到配置,name:shop"], world.Client.Errors);
    }

    [Fact]
    public void No_atlas_is_ever_known_and_the_special_preload_list_is_empty()
    {
        using var world = new BundleWorld();
        var atlases = AppFacade.Instance.AddManager<AtlasManager>(ManagerName.Atlas);
        Assert.False(atlases.CanRelease("icons"));
        Assert.False(atlases.GetReference("icons"));
        Assert.Equal(["", ""], new[] { SlAsset.GetAssetName(), SlAsset.GetAssetName() });
    }
}
