using Corvane.Lua;

namespace Corvane.Client.Tests.Script;

/// <summary>
/// The sample's scripts, packed into script bundles, started as the update manager starts them once resources are
/// ready: the manifest names the script bundles, "Main.lua" runs from them, the game logs in to the sample's game
/// server and opens its home screen, whose guide is shown on the first visit only. A restart closes everything and
/// starts again in a fresh Lua state.
/// </summary>
public class SampleScriptsTests
{
    [Fact]
    public async Task The_sample_scripts_load_from_their_bundles_log_in_and_start_again_in_a_fresh_state()
    {
        await using var setting = SampleSetting.Open();
        var client = setting.Client;
        var game = SampleGame.Prepare(client);
        var (host, net, resources) = (game.Host, game.Network, game.Resources);
        Assert.Equal(["lua/lua.unity3d", "lua/lua_logic.unity3d", "lua/lua_texts.unity3d", "lua/lua_ui.unity3d"], resources.GetAllLuaBundleNames());

        game.RunScripts();
        client.FramesUntil(() => client.Logged.Any(entry => entry.Message.StartsWith("Network.OnHeartbeat: server time", StringComparison.Ordinal)));
        Assert.Contains(client.Logged, entry => entry.Message == "Main: the scripts are running");
        Assert.Contains(client.Logged, entry => entry.Message == "Game.OnInitOK: SDK off");
        Assert.Contains(client.Logged, entry => entry.Message == "Network.OnLogin: code 0, player 10001 sample");
        client.FramesUntil(() => client.Logged.Any(entry => entry.Message == "UIManager: Home shown"));
        // The first visit's guide waits on its anchor; a tap there opens the collection, once for good.
        RVGuideStep.GetRT(1)!.GetComponent<RVGuideStep>()!.OnClick();
        client.FramesUntil(() => client.Logged.Any(entry => entry.Message == "UIManager: Collection shown"));
        Assert.Equal(1, Settings.GetInt("Guide1"));
        host.State!["left"] = "from the first run";

        // The closing sequence, then the restart.
        var close = resources.StartTask(resources.Close());
        client.FramesUntil(() => close.IsDone);
        net.CloseConnect();
        Util.CallMethod("UIManager", "DestroyTotal");
        host.Close();
        host.Init();
        Assert.Null(host.State!["left"]);
        game.RunScripts();
        client.FramesUntil(() => client.Logged.Any(entry => entry.Message == "Network.OnLogin: code 0, player 10002 sample"));
        Assert.Equal(2, client.Logged.Count(entry => entry.Message == "Main: the scripts are running"));
        client.FramesUntil(() => client.Logged.Count(entry => entry.Message == "UIManager: Home shown") == 2);
        Assert.Null(RVGuideStep.GetRT(1));
        Assert.Equal(["调用GC"], client.Errors);
        game.Close();
    }
}
