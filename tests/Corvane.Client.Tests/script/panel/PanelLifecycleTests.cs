/*
 * Drives a panel component through its life against a real Lua state and checks what reaches the
 * panel's module, and in what order. Each test builds a PanelStage from Lua source and publishes a
 * preview object as a global before Open, because the module's Awake reads it. The first module
 * notes its calls in the global log, which TakeLog empties, so each log assertion sees only the
 * calls since the one before. The second module throws instead, and its failures are read from the
 * client's error list.
 */
namespace Corvane.Client.Tests.Script.Panel;

/// <summary>What the panel module hears from its component: creation, enable and disable, wired clicks and destruction.</summary>
public class PanelLifecycleTests
{
    /// <summary>
    /// Awake also registers a nil disable handler, and one toggle must still note a single
    /// "disable". OnClick accepts a missing argument because a wired tap passes no object, while
    /// OnClickEvent passes the control.
    /// </summary>
    const string Module = """
        log = {}
        local function note(s) log[#log + 1] = s end
        ShopPanel = {}
        function ShopPanel.Awake(go)
          note("Awake " .. go.Transform.Name)
          local panel = go:GetComponent("LuaBehaviour")
          panel:AddOnEnableHandle(function() note("enable") end)
          panel:AddOnDisableHandle(function() note("disable") end)
          panel:AddOnDisableHandle(nil)
          panel.assetObj = preview
          panel.abName = "ui/shop"
        end
        function ShopPanel.OnClick(go) note(go and ("OnClick " .. go.Transform.Name) or "OnClick") end
        function ShopPanel.OnDestroy(go) note("OnDestroy " .. go.Transform.Name) end
        """;

    [Fact]
    public void The_module_hears_awake_then_enable_its_wired_clicks_each_toggle_of_the_object_and_destroy_last()
    {
        using var stage = new PanelStage(Module);
        var preview = new SceneObject("Preview");
        stage.Scripts.State["preview"] = preview;

        var panel = stage.Open();
        var behaviour = panel.GetComponent<LuaBehaviour>()!;
        Assert.Equal(["Awake ShopPanel", "enable"], stage.TakeLog());
        Assert.Equal(("ui/shop", null), (behaviour.abName, behaviour.textureABName));

        stage.Screen.Frame();
        stage.Screen.Tap(PanelContent.Screen("Close"));
        behaviour.OnClickEvent(PanelStage.Control(panel, "Buy"));
        Assert.Equal(["OnClick", "OnClick Buy"], stage.TakeLog());

        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal(["disable", "enable"], stage.TakeLog());

        // Kept in a local so that the count can still be read once the panel is gone; the open
        // copy is its one reference.
        var counted = stage.World.Assets.GetAssetData(PanelContent.Bundle, "ShopPanel")!;
        Assert.Equal(1, counted.GetRefCount());
        stage.Close(panel);
        Assert.Equal(["disable", "OnDestroy ShopPanel"], stage.TakeLog());
        Assert.Equal(0, counted.GetRefCount());
        Assert.False(preview.IsAlive);
        Assert.Empty(stage.Client.Errors);
    }

    [Fact]
    public void A_module_whose_functions_fail_or_are_missing_leaves_the_panel_working_and_its_object_destroyed()
    {
        using var stage = new PanelStage("""
            log = {}
            ShopPanel = {}
            function ShopPanel.Awake(go)
              go:GetComponent("LuaBehaviour").assetObj = preview
              error("no data for " .. go.Transform.Name)
            end
            function ShopPanel.OnDestroy(go) error("already gone") end
            """);
        var preview = new SceneObject("Preview");
        stage.Scripts.State["preview"] = preview;

        var panel = stage.Open();
        stage.Screen.Frame();
        stage.Screen.Tap(PanelContent.Screen("Close"));
        stage.Close(panel);

        // The errors name the module's lines; the missing click function calls nothing.
        Assert.False(panel.IsAlive);
        Assert.False(preview.IsAlive);
        // Line numbers count from the first line of the raw string, so a line added to the module
        // shifts them. Only the text before the first newline of each error is compared.
        Assert.Equal(["LuaScriptException: test:5: no data for ShopPanel", "LuaScriptException: test:7: already gone"],
            stage.Client.Errors.Select(error => error.Split('\n')[0]));
    }
}
