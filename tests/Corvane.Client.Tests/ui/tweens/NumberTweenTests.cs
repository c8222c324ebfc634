/*
 * Checks two components that count a number up or down in a text and then call a script function.
 * Setup builds the client, a screen, a label and a script state whose Done function appends a tag
 * to a list. Tests start a count, advance frames one fixed step at a time, and read the label and
 * that list. The list shows both whether the callback ran and how often.
 */
using Corvane.Lua;

namespace Corvane.Client.Tests.Ui.Tweens;

/// <summary>The tweens step on the fixed step; these frames are one fixed step of 0.02 s each.</summary>
public class NumberTweenTests
{
    const float Step = 0.02f;
    /// <summary>
    /// A callback without data records 'none', so it would still show up in the list.
    /// </summary>
    const string DoneScript = "done = {} function Done(data) done[#done + 1] = data and data.tag or 'none' end";

    /// <summary>
    /// The caller owns the client and the scripts and has to dispose both.
    /// </summary>
    static (TestClient Client, UiScreen Screen, TestScripts Scripts, Text Label) Setup()
    {
        var client = new TestClient();
        var screen = new UiScreen(client, frameSeconds: Step);
        var label = screen.Spawn("Button").Transform.Find("Label")!.SceneObject.AddComponent<Text>();
        return (client, screen, new TestScripts(DoneScript), label);
    }

    static string[] Done(TestScripts scripts) => ((LuaTable)scripts.State["done"]!).ToArray().Select(value => (string)value!).ToArray();

    static LuaTable Tag(TestScripts scripts, string tag) => (LuaTable)scripts.Run($"return {{ tag = '{tag}' }}")[0]!;

    /// <summary>
    /// A step is the difference divided by 40, but at least 1 towards the target. So 2000 / 40 = 50
    /// takes 40 steps, and -10 / 40 = -0.25 becomes -1 and takes 10.
    /// </summary>
    [Theory]
    [InlineData(105, 100, 5, "101 102 103 104 105")] // 0.125 a step is raised to 1
    [InlineData(2000, 0, 40, "50 100 150")]
    [InlineData(90, 100, 10, "99 98 97")]
    public void The_number_tween_counts_at_least_one_a_step_pops_and_calls_back_once_at_the_target(int target, int old, int steps, string first)
    {
        var (client, screen, scripts, label) = Setup();
        // Usings are disposed in reverse order, so the scripts go before the client.
        using var _ = client;
        using var __ = scripts;
        var tween = label.SceneObject.AddComponent<Corvane.UINumberChangeTween>();
        Assert.False(tween.Enabled);
        tween.StartNumberTween(target, old, 0f, scripts.State.GetFunction("Done"), Tag(scripts, "gold"));
        var shown = new List<string>();
        var largest = 0f;
        for (var i = 0; i < steps; i++)
        {
            screen.Frame();
            shown.Add(label.Value);
            largest = MathF.Max(largest, label.Transform.LocalScale.X);
        }
        // The extra frames let the pop settle back to scale 1 and would expose a second callback.
        screen.Frames(5);

        Assert.Equal(first, string.Join(' ', shown.Take(first.Split(' ').Length)));
        Assert.Equal(target.ToString(System.Globalization.CultureInfo.InvariantCulture), shown[^1]);
        Assert.Equal(["gold"], Done(scripts));
        Assert.False(tween.Enabled);
        Assert.Equal(1f, label.Transform.LocalScale.X);
        // Only the 40-step case is checked for the height of the pop.
        if (steps > 20) Assert.True(largest > 1.2f, $"the pop reached {largest}");
    }

    [Fact]
    public void The_number_tween_ignores_an_unchanged_or_negative_target_and_without_a_text_calls_back_at_once()
    {
        var (client, screen, scripts, label) = Setup();
        using var _ = client;
        using var __ = scripts;
        var tween = label.SceneObject.AddComponent<Corvane.UINumberChangeTween>();
        var done = scripts.State.GetFunction("Done");
        tween.StartNumberTween(100, 100, 0f, done, null);
        // Neither call may enable the tween or call back.
        tween.StartNumberTween(-1, 100, 0f, done, null);
        Assert.False(tween.Enabled);
        Assert.Empty(Done(scripts));

        var bare = new SceneObject("bare").AddComponent<Corvane.UINumberChangeTween>();
        // Without a text there is nothing to count, so the callback has run when StartNumberTween
        // returns.
        bare.StartNumberTween(5, 1, 0f, done, Tag(scripts, "bare"));
        Assert.Equal(["bare"], Done(scripts));

        tween.StartNumberTween(1000, 0, 0f, done, null);
        screen.Frames(3);
        // After three steps of 25 the count is at 75. SetClose jumps to the target and drops the
        // callback, so the list does not grow.
        tween.SetClose();
        screen.Frames(3);
        Assert.Equal("1000", label.Value);
        Assert.Equal(["bare"], Done(scripts));
    }

    [Fact]
    public void Change_number_counts_by_its_fixed_step_and_ends_on_the_end_value_even_when_the_step_rounds_to_zero()
    {
        var (client, screen, scripts, label) = Setup();
        using var _ = client;
        using var __ = scripts;
        var counter = label.SceneObject.AddComponent<ChangeNumber>();
        var done = scripts.State.GetFunction("Done");

        // One second is 50 steps of 0.02, so 100 is counted by 2 and three frames show 6.
        counter.PlayAni(0, 100, 1f, 0f, done, Tag(scripts, "even"));
        screen.Frames(3);
        Assert.Equal("6", label.Value);
        screen.Frames(60);
        Assert.Equal("100", label.Value);
        Assert.Equal(["even"], Done(scripts));

        // 10 over 50 steps is 0.2, which rounds to 0, so the label stays at 0 throughout. The
        // delay of 0.5 s and the second of counting end at 1.5 s: 60 frames (1.2 s) are too early,
        // 80 (1.6 s) are enough, and the end value is then written outright.
        counter.PlayAni(0, 10, 1f, 0.5f, done, Tag(scripts, "slow"));
        screen.Frames(60);
        Assert.Equal("0", label.Value);
        screen.Frames(20);
        Assert.Equal("10", label.Value);
        Assert.Equal(["even", "slow"], Done(scripts));

        counter.PlayAni(50, 0, 1f, 0f, done, null);
        screen.Frames(5);
        // Five steps of -1 lead from 50 to 45. Unlike SetClose on the other tween, Stop leaves the
        // number where it is; it does not call back either.
        counter.Stop();
        screen.Frames(60);
        Assert.Equal("45", label.Value);
        Assert.Equal(["even", "slow"], Done(scripts));
    }
}
