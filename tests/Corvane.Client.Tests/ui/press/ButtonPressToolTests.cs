/*
 * Drives ButtonPressTool with a simulated pointer and checks its down, repeat, up and guide
 * callbacks. A Lua script registers the callbacks and stores what they receive in two lists, which
 * the helpers below convert for the asserts. Each test registers the tool, runs a frame and only
 * then presses, so the component is in place when the pointer arrives. The last test also covers
 * EventTriggerListener, which relays drags on the panel around the button.
 */
using System.Numerics;
using Corvane.Lua;

namespace Corvane.Client.Tests.Ui.Press;

public class ButtonPressToolTests
{
    /// <summary>
    /// The down callback writes the tag from the data table and the up callback the name of the
    /// target, so both arguments are proved to arrive. Repeats store the game time instead, because
    /// their spacing is what matters.
    /// </summary>
    const string PressScript = """
        calls, repeats = {}, {}
        function Register(tool, go)
            tool:AddPressClick(go,
                function(target, data) calls[#calls + 1] = "down " .. data.tag end,
                function(target, data) repeats[#repeats + 1] = Time.Elapsed end,
                function(target, data) calls[#calls + 1] = "up " .. target.Transform.Name end,
                { tag = "hold" })
            tool:AddNewbieGuideClick(function() calls[#calls + 1] = "guide" end)
        end
        """;

    static string[] Calls(TestScripts scripts) => ((LuaTable)scripts.State["calls"]!).ToArray().Select(value => (string)value!).ToArray();

    /// <summary>
    /// The times come in call order, so neighbouring entries can be paired to measure the gaps.
    /// </summary>
    static double[] Repeats(TestScripts scripts) => ((LuaTable)scripts.State["repeats"]!).ToArray().Select(Convert.ToDouble).ToArray();

    [Fact]
    public void A_held_press_repeats_faster_the_longer_it_lasts_and_the_release_calls_up_then_the_guide()
    {
        using var client = new TestClient();
        var screen = new UiScreen(client);
        using var scripts = new TestScripts(PressScript);
        var button = screen.Spawn("Button");
        scripts.State.CallFunction("Register", button.AddComponent<ButtonPressTool>(), button);
        screen.Frame();

        screen.Press(UiScreen.Centre);
        var pressed = Time.Elapsed;
        // Nine seconds of holding take the press through all four repeat rates, the last of which
        // starts at about 8 s.
        screen.FramesUntil(pressed + 9f);
        screen.Release();
        screen.Frames(30);

        Assert.Equal(["down hold", "up Button", "guide"], Calls(scripts));
        var repeats = Repeats(scripts);
        var frame = 1.0 / 60;
        // The repeat clock starts 0.1 s after the press, counting the frame in which it starts; its first gap is 0.15 s.
        Assert.InRange(repeats[0] - pressed, 0.25 - frame - 1e-4, 0.25 + frame);
        // Gaps by the age of the press on the repeat clock, each at most a frame longer than its nominal length.
        foreach (var (from, to, gap) in new[] { (0.3, 2.9, 0.15), (3.2, 4.9, 0.1), (5.2, 7.9, 0.05), (8.2, 8.9, frame) })
        {
            // A pair counts only if both repeats lie inside the band. The bands leave space around
            // each change of rate: a repeat 3.05 s after the press has an age of 2.95 and belongs
            // to none, so no gap is measured across two rates.
            var band = repeats.Zip(repeats.Skip(1)).Where(pair => pair.First - pressed - 0.1 >= from && pair.Second - pressed - 0.1 <= to).ToArray();
            // Assert.All passes on an empty list, so the band must first be shown to hold some
            // pairs.
            Assert.NotEmpty(band);
            Assert.All(band, pair => Assert.InRange(pair.Second - pair.First, gap - 1e-4, gap + frame + 1e-4));
        }
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void Sliding_off_the_object_pauses_the_repeats_without_an_up_call_and_stopped_game_time_makes_none()
    {
        using var client = new TestClient();
        var screen = new UiScreen(client);
        using var scripts = new TestScripts(PressScript);
        var button = screen.Spawn("Button");
        scripts.State.CallFunction("Register", button.AddComponent<ButtonPressTool>(), button);
        screen.Frame();

        screen.Press(UiScreen.Centre);
        screen.Frames(60);
        var held = Repeats(scripts).Length;
        // The pointer leaves the button by 80 units while still held down, which must pause the
        // repeats and not end the press.
        screen.MoveTo(UiScreen.Centre + new Vector2(0, 80));
        screen.Frames(60);
        var off = Repeats(scripts).Length;
        screen.MoveTo(UiScreen.Centre);
        screen.Frames(60);
        var back = Repeats(scripts).Length;
        // The pointer is back on the button and still down, so only the stopped game time can hold
        // the repeats back.
        Time.Scale = 0f;
        screen.Frames(60);

        Assert.True(held > 3, $"{held} repeats in the first second");
        // One further repeat is allowed, since it may fall due as the pointer moves off.
        Assert.InRange(off - held, 0, 1);
        Assert.True(back - off > 3, $"{back - off} repeats after sliding back");
        Assert.Equal(back, Repeats(scripts).Length);
        // The pointer is never released here, so sliding off must not call up, and sliding back
        // must not call down again.
        Assert.Equal(["down hold"], Calls(scripts));
    }

    [Fact]
    public void A_release_that_ends_a_drag_calls_neither_up_nor_guide_and_the_relay_passes_each_drag_step()
    {
        using var client = new TestClient();
        var screen = new UiScreen(client);
        // The panel's listener writes the object name and the horizontal delta of each drag step,
        // and counts presses that reach the panel itself.
        using var scripts = new TestScripts(PressScript + "\n" + """
            drags, downs = {}, 0
            function Listen(panel)
                local listener = EventTriggerListener.Get(panel)
                listener.onDrag = function(go, delta) drags[#drags + 1] = go.Transform.Name .. " " .. delta.x end
                listener.onDown = function(go) downs = downs + 1 end
            end
            """);
        var panel = screen.Spawn("DragPanel"); // the panel relays drags; its "Hold" child repeats
        var hold = panel.Transform.Find("Hold")!.SceneObject;
        scripts.State.CallFunction("Register", hold.GetComponent<ButtonPressTool>(), hold);
        scripts.State.CallFunction("Listen", panel);
        var entries = 0;
        // This listener hangs on the Drag entry, apart from the onDrag relay. Its count must stay
        // 0 although the relay receives both steps.
        panel.GetComponent<EventTriggerListener>()!.For(EventTriggerType.Drag).AddListener(_ => entries++);
        screen.Frame();

        screen.Press(UiScreen.Centre);
        screen.MoveTo(UiScreen.Centre + new Vector2(30, 0));
        screen.MoveTo(UiScreen.Centre + new Vector2(35, 0));
        // Counted once the drag is under way. The pointer is then held for 60 more frames, and the
        // total must not grow.
        var repeatsAtDrag = Repeats(scripts).Length;
        screen.Frames(60);
        screen.Release();
        screen.Tap(UiScreen.Centre + new Vector2(120, 0)); // a click on the panel, which has no click relay set

        Assert.Equal(["down hold"], Calls(scripts));
        Assert.Equal(repeatsAtDrag, Repeats(scripts).Length);
        // Deltas are steps from the last position, not distances from the press: 0 to 30 gives 30,
        // then 30 to 35 gives 5.
        Assert.Equal(["DragPanel 30", "DragPanel 5"], ((LuaTable)scripts.State["drags"]!).ToArray().Select(value => (string)value!));
        Assert.Equal(0, entries);
        // Only the later tap on the panel counts. The first press landed on the "Hold" child and
        // did not reach the panel's onDown.
        Assert.Equal(1L, Convert.ToInt64(scripts.State["downs"]));
        Assert.Empty(client.Errors);
    }
}
