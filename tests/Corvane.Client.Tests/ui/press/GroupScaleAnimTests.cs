/*
 * Exercises GroupScaleAnim, which scales a button on press, passes clicks to a script at a limited
 * rate and keeps a separate hit area of fixed size. Tests that look at clicks register through a
 * Lua function whose callback logs the target, the data tag and the unscaled time. Others pass no
 * callback and read scales directly after a chosen number of frames. Clicks are limited by
 * unscaled time while the scaling follows game time, so tests set Time.Scale to tell the two
 * clocks apart.
 */
using System.Numerics;
using Corvane.Client.Tests.Script.Sound;
using Corvane.Client.Tests.Ui;

namespace Corvane.Client.Tests.Ui.Press;

public class GroupScaleAnimTests
{
    /// <summary>
    /// Register hands back the result of AddClick, so a test can check that registration succeeded.
    /// The time is rounded to one decimal, which hides small floating-point drift when frames last
    /// 0.1 s.
    /// </summary>
    const string ClickScript = """
        clicks = {}
        function Register(anim, go, scaled)
            return anim:AddClick(go, scaled, function(target, data)
                clicks[#clicks + 1] = string.format("%s %s %.1f", target.Transform.Name, data and data.tag or "-", Time.UnscaledElapsed)
            end, { tag = "shop" })
        end
        """;

    static string[] Clicks(TestScripts scripts) => ((Corvane.Lua.LuaTable)scripts.State["clicks"]!).ToArray().Select(value => (string)value!).ToArray();

    [Fact]
    public void A_click_reaches_the_script_once_per_half_second_of_unscaled_time_even_while_game_time_stands_still()
    {
        using var client = new TestClient();
        // Frames of 0.1 s make the timeline easy to count: two frames and then a tap, which takes
        // one frame itself, give 0.3 s.
        var screen = new UiScreen(client, frameSeconds: 0.1);
        using var scripts = new TestScripts(ClickScript);
        var button = screen.Spawn("Button");
        Assert.True((bool)scripts.State.CallFunction("Register", button.AddComponent<GroupScaleAnim>(), button, true)![0]!);

        screen.Frames(2);
        screen.Tap(UiScreen.Centre); // 0.3 s: within the first half second of the application
        screen.Frames(2);
        screen.Tap(UiScreen.Centre); // 0.6 s: accepted
        screen.Frames(3);
        screen.Tap(UiScreen.Centre); // 1.0 s: 0.4 s after the last accepted one
        // The refused tap at 1.0 s must not restart the wait. The tap at 1.2 s comes only 0.2 s
        // after it, yet is accepted because the interval runs from the accepted one at 0.6 s.
        screen.Frame();
        screen.Tap(UiScreen.Centre); // 1.2 s: 0.6 s after it
        Time.Scale = 0f;
        screen.Frames(5);
        screen.Tap(UiScreen.Centre); // 1.8 s of unscaled time, with game time stopped

        Assert.Equal(["Button shop 0.6", "Button shop 1.2", "Button shop 1.8"], Clicks(scripts));
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void A_press_shrinks_the_button_and_a_release_overshoots_then_settles_frozen_while_game_time_stands_still()
    {
        using var client = new TestClient();
        var screen = new UiScreen(client);
        var button = screen.Spawn("Button");
        var anim = button.AddComponent<GroupScaleAnim>();
        // Callback and data may both be null; the press animation works without them.
        anim.AddClick(button, true, null, null);
        var badge = new SceneObject("Badge", typeof(RectTransform));
        // The badge joins the group through Add. Its own local scale is checked later, so the
        // change must be applied to it directly.
        anim.Add(badge);
        screen.Frame();

        screen.Press(UiScreen.Centre);
        screen.Frames(2);
        // Two frames are too few to finish the shrink, so the scale is caught between 1 and 0.9.
        // With game time stopped, ten more frames must leave exactly this value.
        var halfway = button.Transform.LocalScale.X;
        Time.Scale = 0f;
        screen.Frames(10);
        Assert.Equal(halfway, button.Transform.LocalScale.X);
        Time.Scale = 1f;
        screen.Frames(10);
        Assert.True(halfway is < 1f and > 0.9f, $"halfway at {halfway}");
        Assert.Equal(new Vector3(0.9f), button.Transform.LocalScale);
        Assert.Equal(new Vector3(0.9f), badge.Transform.LocalScale);
        // The hit area keeps the registered size under the shrunken button.
        var area = anim._uiRaycast!;
        Assert.Equal("Raycast", area.Name);
        Assert.Equal(0, area.GetSiblingIndex());
        // The area sits under a parent scaled to 0.9 but must keep a total scale of 1, so its own
        // local scale has to make up for it: 1 / 0.9 is about 1.11.
        Assert.Equal(1f, area.LossyScale.X, 5);

        screen.Release();
        var largest = 0f;
        for (var i = 0; i < 20; i++)
        {
            screen.Frame();
            // The overshoot lasts only briefly, so the scale is sampled on each frame and the peak
            // kept. The peak must be 1.1, and the button must be back at exactly 1 within the 20
            // frames.
            largest = MathF.Max(largest, button.Transform.LocalScale.X);
        }
        Assert.Equal(1.1f, largest, 5);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void A_tap_on_a_button_shown_larger_is_judged_against_the_size_it_was_registered_with()
    {
        using var client = new TestClient();
        var screen = new UiScreen(client);
        using var scripts = new TestScripts(ClickScript);
        var button = screen.Spawn("Button"); // x 150 to 250 on the screen
        scripts.State.CallFunction("Register", button.AddComponent<GroupScaleAnim>(), button, true);
        // Scaled only after registration, since the size at that moment is the one that counts.
        // Around the centre at 200, a half width of 50 becomes 75.
        button.Transform.LocalScale = new Vector3(1.5f); // x 125 to 275
        screen.Frames(40);

        // x 140 is on the enlarged picture but outside the registered 150 to 250, so it must not
        // click, while 160 does. The 40 frames before each tap last longer than half a second, so
        // the rate limit cannot be what refuses one.
        screen.Tap(new Vector2(140, 150));
        screen.Frames(40);
        screen.Tap(new Vector2(160, 150));

        Assert.Single(Clicks(scripts));
    }

    [Fact]
    public void Registration_builds_one_hit_area_per_main_object_and_without_scaling_taps_still_click()
    {
        using var client = new TestClient();
        var screen = new UiScreen(client);
        using var scripts = new TestScripts(ClickScript);
        var first = screen.Spawn("Button", new Vector2(-100, 0));
        var second = screen.Spawn("Button", new Vector2(100, 0));
        var anim = first.AddComponent<GroupScaleAnim>();

        // Without a main object there is nothing to register, and AddClick reports this by
        // returning false.
        Assert.False(anim.AddClick(null, true, null, null));
        scripts.State.CallFunction("Register", anim, first, false);
        // Registering the same object again must reuse its hit area. A second object on the same
        // component gets an area of its own.
        scripts.State.CallFunction("Register", anim, first, false);
        Assert.Equal(1, HitAreas(first));
        scripts.State.CallFunction("Register", anim, second, false);
        Assert.Equal((1, 1), (HitAreas(first), HitAreas(second)));

        var plain = screen.Spawn("Button", new Vector2(0, 100));
        scripts.State.CallFunction("Register", plain.AddComponent<GroupScaleAnim>(), plain, false);
        screen.Frames(40);
        // The button was registered with scaling off, so five frames of holding must leave its
        // scale at 1 while the release still clicks.
        screen.Press(UiScreen.Centre + new Vector2(0, 100));
        screen.Frames(5);
        Assert.Equal(Vector3.One, plain.Transform.LocalScale);
        screen.Release();
        Assert.StartsWith("Button shop", Assert.Single(Clicks(scripts)));
    }

    [Fact]
    public void Press_feedback_from_a_template_registers_itself_and_leaves_a_toggle_its_switching()
    {
        using var client = new TestClient();
        var screen = new UiScreen(client);
        // The listener notes the toggle's state at the moment onUp runs, which shows whether it
        // runs before or after the switch.
        using var scripts = new TestScripts("""
            changes = {}
            function Listen(toggle) EventTriggerListener.Get(toggle.Transform).onUp = function(go) changes[#changes + 1] = tostring(toggle.IsOn) end end
            """);
        var item = screen.Spawn("Toggle");
        var toggle = item.GetComponent<Toggle>()!;
        scripts.State.CallFunction("Listen", toggle);
        screen.Frame();
        // No AddClick call is made here: the component from the template has built its hit area
        // during the first frame.
        var anim = item.GetComponent<GroupScaleAnim>()!;
        Assert.Equal(item.Transform, anim._uiRaycast!.Parent);

        screen.Press(UiScreen.Centre);
        screen.Frames(10);
        Assert.Equal(new Vector3(0.9f), item.Transform.LocalScale);
        screen.Release();
        screen.Frames(20);
        screen.Tap(UiScreen.Centre);

        Assert.False(toggle.IsOn);
        // onUp runs ahead of the switch. The first release logs "false" and then turns the toggle
        // on, the second logs "true" and then turns it off, hence IsOn is false at the end.
        Assert.Equal(["false", "true"], ((Corvane.Lua.LuaTable)scripts.State["changes"]!).ToArray().Select(value => (string)value!));
        Assert.Equal(Vector3.One, item.Transform.LocalScale);
    }

    [Fact]
    public void A_click_plays_the_icon_sound_through_the_sound_manager_unless_the_button_chose_its_own()
    {
        using var world = new SoundWorld();
        var screen = new UiScreen(world.Client);
        var button = screen.Spawn("Button");
        Assert.True(button.AddComponent<GroupScaleAnim>().AddClick(button, true, null, null));
        screen.Frames(2);
        screen.Tap(UiScreen.Centre);
        // The effect does not have to be listed right after the tap, so the world is run until it
        // appears.
        world.Until(() => world.Sound.mEffectList.ContainsKey("ui_btn_icon"));

        var chosen = screen.Spawn("Button", new Vector2(0, 100));
        // Chosen before AddClick, which must neither replace this sound nor add a second sound
        // component.
        chosen.AddComponent<ButtonSoundPlay>().SetType(SoundName.Return);
        chosen.AddComponent<GroupScaleAnim>().AddClick(chosen, true, null, null);
        var sounds = new List<ButtonSoundPlay>();
        chosen.GetComponents(sounds);
        Assert.Equal(SoundName.Return, Assert.Single(sounds).audioName);
        Assert.Empty(world.Client.Errors);
    }

    /// <summary>
    /// Looks at direct children only, by name, and gives 0 for a button that was never registered.
    /// </summary>
    static int HitAreas(SceneObject button) =>
        Enumerable.Range(0, button.Transform.ChildCount).Count(i => button.Transform.GetChild(i).Name == "Raycast");
}
