/*
 * Drives a UISliderTween on a spawned button frame by frame and checks both of its outputs: the
 * FillAmount of the button's Image and the Lua functions it calls. Setup runs Init, which hands
 * over the speed and the two callbacks, before any test calls SetSlider. Loop and End append to
 * the Lua table calls, and Calls reads that table back in order, so a test can check the number
 * and the sequence of callbacks together.
 */
using Corvane.Lua;

namespace Corvane.Client.Tests.Ui.Tweens;

/// <summary>Frames of one fixed step of 0.02 s each; speed 1 fills a whole bar in 50 steps, 25 while loops remain.</summary>
public class SliderTweenTests
{
    const string Script = "calls = {} function Loop() calls[#calls + 1] = 'loop' end function End() calls[#calls + 1] = 'end' end";

    static (TestClient, UiScreen, TestScripts, Corvane.UISliderTween, Image) Setup()
    {
        var client = new TestClient();
        var screen = new UiScreen(client, frameSeconds: 0.02);
        var scripts = new TestScripts(Script);
        var bar = screen.Spawn("Button");
        var tween = bar.AddComponent<Corvane.UISliderTween>();
        tween.Init(1f, scripts.State.GetFunction("Loop"), scripts.State.GetFunction("End"));
        return (client, screen, scripts, tween, bar.GetComponent<Image>()!);
    }

    static string[] Calls(TestScripts scripts) => ((LuaTable)scripts.State["calls"]!).ToArray().Select(value => (string)value!).ToArray();

    [Fact]
    public void Loops_run_at_twice_the_speed_each_held_full_for_a_step_then_the_bar_fills_to_its_target_once()
    {
        var (client, screen, scripts, tween, image) = Setup();
        using var _ = client;
        using var __ = scripts;
        Assert.Equal((ImageType.Filled, FillMethod.Horizontal, 0), (image.Type, image.FillMethod, image.FillOrigin));

        // From 0.2 the first loop takes 20 steps of 0.04 to reach 1, the second 25, and the last
        // run to 0.5 another 25 of 0.02, so 120 frames leave room for the holds and the finish.
        tween.SetSlider(0.2f, 0.5f, 2);
        var fills = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            screen.Frame();
            fills.Add(image.FillAmount);
        }

        Assert.Equal(["loop", "loop", "end"], Calls(scripts));
        Assert.Equal(0.2f, fills[0]); // the first step only counts
        Assert.Equal(0.24f, fills[1], 4);
        // Each loop shows the full bar for exactly one step before starting over.
        Assert.Equal(2, fills.Zip(fills.Skip(1)).Count(pair => pair.First == 1f && pair.Second == 0f));
        Assert.Equal(0.5f, fills[^1]);
        Assert.False(tween.Enabled);
    }

    [Fact]
    public void Added_loops_extend_a_running_tween_and_disabling_it_ends_at_the_target_with_the_end_call()
    {
        var (client, screen, scripts, tween, image) = Setup();
        using var _ = client;
        using var __ = scripts;
        tween.SetSlider(0f, 0.8f, 0);
        screen.Frames(10);
        // The bar stands near 0.18 here. The added loop doubles the pace, so ten more frames bring
        // it to about 0.58 and no callback is due yet.
        tween.AddPercent(0.3f, 1);
        screen.Frames(10);
        Assert.Empty(Calls(scripts));
        screen.Frames(40);
        Assert.Equal(["loop", "end"], Calls(scripts));
        Assert.Equal(0.3f, image.FillAmount);

        tween.SetSlider(0f, 0.9f, 0);
        screen.Frames(5);
        // The bar has only reached about 0.08, so the 0.9 below can only come from the jump made
        // on disabling.
        tween.Enabled = false;
        Assert.Equal(["loop", "end", "end"], Calls(scripts));
        Assert.Equal(0.9f, image.FillAmount);

        tween.SetSlider(0.1f, 0.9f, 0);
        screen.Frames(3);
        // Clear makes the end call too, but empties the bar instead of jumping to the target.
        tween.Clear();
        Assert.Equal(["loop", "end", "end", "end"], Calls(scripts));
        Assert.Equal(0f, image.FillAmount);
    }
}
