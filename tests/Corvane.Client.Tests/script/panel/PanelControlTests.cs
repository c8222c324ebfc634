/*
 * Drives the controls of one panel with simulated mouse input and checks which Lua handles run,
 * and in what order. The module's Awake binds the handles when the stage opens the panel; the
 * handles append to a shared log, and TakeLog hands over what has gathered since it was last
 * called. Timing matters throughout, because guide calls and clicks have minimum gaps, so the
 * tests step frames explicitly between inputs.
 */
namespace Corvane.Client.Tests.Script.Panel;

/// <summary>Clicks, downs and ups, long presses, toggles, scrolls and guide steps bound by a panel module, under a real mouse.</summary>
public class PanelControlTests
{
    /// <summary>
    /// Guide is bound twice, and "first" must never appear in the log. Repeats and scrolls are
    /// counted instead of logged because their number depends on frame timing, which would make an
    /// exact log comparison useless.
    /// </summary>
    const string Module = """
        log = {}
        local function note(s) log[#log + 1] = s end
        local function name(go) return go.Transform.Name end
        GuideManager = {}
        function GuideManager.OnClick(step) note("guide " .. step) end
        ShopPanel = {}
        function ShopPanel.Awake(go)
          panel = go:GetComponent("LuaBehaviour")
          local function child(n) return go.Transform:Find(n).SceneObject end
          panel:AddClick(child("Buy"), function(b, data) note("buy " .. name(b) .. " " .. data.tag) end, { tag = "gold" })
          panel:AddClick(child("Guide"), function(b) note("first") end, false)
          panel:AddClick(child("Guide"), function(b) note("click " .. name(b)) end, false)
          panel:AddClick(child("Guide2"), function(b) note("click " .. name(b)) end)
          panel:OnBtnDown(child("Guide2"), function(b) note("down " .. name(b)) end)
          panel:OnBtnUp(child("Guide2"), function(b, data) note("up " .. data.tag) end, { tag = "t" })
          panel:AddPressClick(child("Hold"),
            function(h, data) note("press " .. data.tag) end,
            function(h, data) repeats = (repeats or 0) + 1 end,
            function(h, data) note("release " .. name(h)) end,
            { tag = "h" })
          panel:AddToggle(child("Sound"), function(t, on, data) note("sound " .. tostring(on) .. " " .. data.tag) end, { tag = "s" })
          panel:AddDragOnValueChangeEvent(child("List"), function(...) scrolls = (scrolls or 0) + 1; scrollArgs = select("#", ...) end, { tag = "l" })
        end
        """;

    [Fact]
    public void Clicks_reach_their_handles_with_the_scale_animation_asked_for_and_a_second_binding_replaces_the_first()
    {
        using var stage = new PanelStage(Module);
        var panel = stage.Open();
        var buy = PanelStage.Control(panel, "Buy");
        var guide = PanelStage.Control(panel, "Guide");
        stage.Screen.Frame();

        // Buy is bound without the third flag and Guide with false. Both scales are read while the
        // button is still held, and the 30 frames after the release give Buy time to return to
        // exactly 1.
        stage.Screen.Press(PanelContent.Screen("Buy"));
        stage.Screen.Frames(10);
        var pressedScale = buy.Transform.LocalScale.X;
        stage.Screen.Release();
        stage.Screen.Frames(30);
        stage.Screen.Press(PanelContent.Screen("Guide"));
        stage.Screen.Frames(10);
        var unscaled = guide.Transform.LocalScale.X;
        stage.Screen.Release();

        // Buy has no guide step, so only Guide reports one, and it does so before its own handle
        // runs.
        Assert.Equal(["buy Buy gold", "guide 7", "click Guide"], stage.TakeLog());
        Assert.InRange(pressedScale, 0.85f, 0.95f);
        Assert.Equal((1f, 1f), (buy.Transform.LocalScale.X, unscaled));
        // The click event was cleared before the second binding: one guide listener, one hit area.
        Assert.Equal(1, guide.GetComponent<Button>()!.OnClick.RuntimeListenerCount);
        Assert.Single(Enumerable.Range(0, guide.Transform.ChildCount), i => guide.Transform.GetChild(i).Name == "Raycast");
        Assert.Empty(stage.Client.Errors);
    }

    [Fact]
    public void Guide_clicks_of_one_panel_closer_than_a_tenth_of_a_second_count_once_while_toggles_and_presses_have_no_gap()
    {
        using var stage = new PanelStage(Module);
        var panel = stage.Open();
        stage.Screen.Frame();
        // Steps of 0.05 s make it possible to land on either side of the 0.1 s guide gap.
        stage.Screen.FrameSeconds = 0.05;

        stage.Screen.Tap(PanelContent.Screen("Guide"));
        stage.Screen.Tap(PanelContent.Screen("Guide2")); // 0.05 s later: no guide call, but its own click
        stage.Screen.Frame();
        stage.Screen.Tap(PanelContent.Screen("Guide2")); // 0.15 s after the accepted one; its own click waits out 0.5 s
        // The first tap on Guide2 gives down, up and click but no "guide 8"; the second gives
        // "guide 8" but no click. The two gaps are thus kept separately, and down and up obey
        // neither.
        Assert.Equal(["guide 7", "click Guide", "down Guide2", "up t", "click Guide2", "down Guide2", "up t", "guide 8"], stage.TakeLog());

        stage.Screen.Tap(PanelContent.Screen("Sound"));
        stage.Screen.Tap(PanelContent.Screen("Sound"));
        stage.Screen.Tap(PanelContent.Screen("Hold"));
        stage.Screen.Tap(PanelContent.Screen("Hold"));
        // The taps follow each other as closely as those on the two buttons, yet each reports its
        // step. A toggle reports it before its handle, a pressed control after its release.
        Assert.Equal(["guide 5", "sound true s", "guide 5", "sound false s", "press h", "release Hold", "guide 9", "press h", "release Hold", "guide 9"], stage.TakeLog());

        // Clearing takes away the guide call together with the script's handle, so the next tap
        // logs nothing at all.
        panel.GetComponent<LuaBehaviour>()!.ClearToggleClick(PanelStage.Control(panel, "Sound"));
        stage.Screen.Tap(PanelContent.Screen("Sound"));
        Assert.Empty(stage.TakeLog());
        Assert.Empty(stage.Client.Errors);
    }

    [Fact]
    public void Down_and_up_keep_their_own_handles_but_the_name_keeps_the_first_and_a_removed_one_is_never_called()
    {
        using var stage = new PanelStage(Module);
        var panel = stage.Open();
        var guide2 = PanelStage.Control(panel, "Guide2");
        stage.Screen.Frame();

        stage.Screen.Press(PanelContent.Screen("Guide2"));
        stage.Screen.Release();
        Assert.Equal(["down Guide2", "up t", "guide 8", "click Guide2"], stage.TakeLog());

        // The up binder found the down handle stored under the name, so removing "up" releases the down handle.
        stage.Scripts.State["guide2"] = guide2;
        stage.Scripts.Run("panel:RemoveBtnUp(guide2)");
        // Guide2 accepts a new click only after 0.5 s, so without these frames "click Guide2"
        // would be missing from the second log for the wrong reason.
        stage.Screen.Frames(40);
        stage.Screen.Press(PanelContent.Screen("Guide2"));
        stage.Screen.Release();
        // Only "down Guide2" is gone; the up handle was not the one stored under the name and
        // still runs.
        Assert.Equal(["up t", "guide 8", "click Guide2"], stage.TakeLog());
        Assert.Empty(stage.Client.Errors);
    }

    [Fact]
    public void A_held_press_repeats_until_release_and_a_drag_of_the_list_reports_the_list_and_its_table_only()
    {
        using var stage = new PanelStage(Module);
        stage.Open();
        stage.Screen.Frame();

        stage.Screen.Press(PanelContent.Screen("Hold"));
        stage.Screen.FramesUntil(Time.Elapsed + 1f);
        stage.Screen.Release();
        // Read after the release and compared again at the end: the 30 frames and the drag in
        // between must not add a repeat.
        var repeats = stage.Scripts.Get<int>("repeats");
        stage.Screen.Frames(30);

        var list = PanelContent.Screen("List");
        stage.Screen.Press(list);
        // The list scrolls sideways only, and its content is 300 wide in a view of 100, so a pull
        // of 48 to the left has room to move it.
        for (var step = 1; step <= 6; step++) stage.Screen.MoveTo(list + new System.Numerics.Vector2(-8 * step, 0));
        stage.Screen.Release();

        Assert.Equal(["press h", "release Hold", "guide 9"], stage.TakeLog());
        Assert.InRange(repeats, 4, 7);
        Assert.True(stage.Scripts.Get<int>("scrolls") > 0);
        // The handle gets the list and its table; the scroll position is not passed on.
        Assert.Equal(2, stage.Scripts.Get<int>("scrollArgs"));
        Assert.Equal(stage.Scripts.Get<int>("repeats"), repeats);
        Assert.Empty(stage.Client.Errors);
    }
}
