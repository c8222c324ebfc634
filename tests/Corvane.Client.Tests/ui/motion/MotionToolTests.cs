/*
 * Runs motion components for a counted number of frames and compares colour, scale, position or
 * fill with values that follow from elapsed time. Most tests fix the frame length on UiScreen, so
 * frame count times frame length gives the time on which an expected value rests; changing either
 * means working the value out again. Scripts take part where a component is started from Lua or
 * calls a Lua module.
 */
using System.Numerics;
using Corvane.Lua;

namespace Corvane.Client.Tests.Ui.Motion;

public class MotionToolTests
{
    [Fact]
    public void Every_fade_tool_shows_the_same_phase_of_one_four_second_cycle()
    {
        using var client = new TestClient();
        var screen = new UiScreen(client, frameSeconds: 0.05);
        (Image First, Image Second) Pair(float y)
        {
            var one = screen.Spawn("Button", new Vector2(0, y)).GetComponent<Image>()!;
            var two = screen.Spawn("Button", new Vector2(100, y)).GetComponent<Image>()!;
            var tool = one.SceneObject.AddComponent<GroupFadeInOutTool>();
            tool.Group1 = [one];
            tool.Group2 = [two];
            return (one, two);
        }
        var (a1, a2) = Pair(0);
        var (b1, b2) = Pair(80);

        // Frames of 0.05 s, sampled at the frame that ends at each time.
        var samples = new Dictionary<float, (float, float)>();
        // Holds the frames run so far, since the sample times are absolute: going from 0.25 s to 1
        // s runs 20 - 5 = 15 more. Rounding matters because the float division can fall just short
        // of a whole number.
        var frames = 0;
        foreach (var at in new[] { 0.25f, 1f, 1.9f, 2.3f, 3f, 3.9f, 4.3f })
        {
            screen.Frames((int)MathF.Round(at / 0.05f) - frames);
            frames = (int)MathF.Round(at / 0.05f);
            samples[at] = (a1.Color.A, a2.Color.A);
            // Both pairs must agree at every sample, so the tools have to share one phase.
            Assert.Equal((a1.Color.A, a2.Color.A), (b1.Color.A, b2.Color.A));
        }

        // Halfway through a fade of half a second, both groups stand at half alpha.
        Assert.Equal(0.5f, samples[0.25f].Item1, 0.001f);
        Assert.Equal(0.5f, samples[0.25f].Item2, 0.001f);
        Assert.Equal((1f, 0f), samples[1f]);
        Assert.Equal((1f, 0f), samples[1.9f]);
        Assert.True(samples[2.3f].Item2 > 0f && samples[2.3f].Item2 < 1f, $"group 2 fading in at {samples[2.3f].Item2}");
        Assert.Equal((0f, 1f), samples[3f]);
        Assert.Equal((0f, 1f), samples[3.9f]);
        Assert.True(samples[4.3f].Item1 > 0f && samples[4.3f].Item1 < 1f, "the cycle starts again");

        // Stopping the effect must leave both groups fully visible, not frozen at the phase they
        // had reached.
        a1.SceneObject.GetComponent<GroupFadeInOutTool>()!.FadeInOut(false);
        screen.Frames(10);
        Assert.Equal((1f, 1f), (a1.Color.A, a2.Color.A));
    }

    [Fact]
    public void A_relative_scale_is_measured_from_the_scale_at_creation_and_an_interval_eases_linearly()
    {
        using var client = new TestClient();
        var screen = new UiScreen(client, frameSeconds: 0.1);
        var model = new SceneObject("model");
        model.Transform.LocalScale = new Vector3(2f);
        var change = model.AddComponent<ScaleChange>();
        // Changed after the component was added, so the next assertion can tell the two bases
        // apart: 2 * 2 = 4 from the scale at creation, 10 from the current one.
        model.Transform.LocalScale = new Vector3(5f);

        // A duration of zero takes effect at once, with no frame in between.
        change.SetRelativeScale(0f, 2f);
        Assert.Equal(new Vector3(4f), model.Transform.LocalScale);

        change.SetFixedScale(1f, 8f, 4f, 4f);
        screen.Frames(5);
        // Half of the one second has passed, which puts the scale midway between 8 and 4.
        Assert.Equal(6f, model.Transform.LocalScale.X, 4);
        change.Stop();
        screen.Frames(10);
        Assert.Equal(6f, model.Transform.LocalScale.X, 4);
        change.SetRelativeScale(0.5f, 1f);
        screen.Frames(10);
        Assert.Equal(new Vector3(2f), model.Transform.LocalScale);
    }

    [Fact]
    public void A_move_started_from_a_script_goes_at_its_speed_from_where_the_object_stands()
    {
        using var client = new TestClient();
        var screen = new UiScreen(client, frameSeconds: 0.1);
        using var scripts = new TestScripts("""
            function Start(mover) mover:StartMove(Vector3.New(0, 0, 0), Vector3.New(100, 0, 0), 2) end
            """);
        var item = new SceneObject("item");
        item.Transform.LocalPosition = new Vector3(20, 0, 0);
        var mover = item.AddComponent<MoveGameObject>();
        scripts.State.CallFunction("Start", mover);

        screen.Frames(10);
        // The speed comes from the distance and time passed in, 100 / 2 = 50 a second, not from
        // the 80 units left. One second therefore leads from 20 to 70.
        Assert.Equal(70f, item.Transform.LocalPosition.X, 3);
        screen.Frames(10);
        // Another full second would reach 120, but the move stops at its end point.
        Assert.Equal(new Vector3(100, 0, 0), item.Transform.LocalPosition);
        // Arrival does not clear the flag; disabling the component does.
        Assert.True(mover.moving);
        mover.Enabled = false;
        Assert.False(mover.moving);
    }

    [Fact]
    public void A_group_is_drawn_left_to_right_by_x_and_destroyed_members_leave_it()
    {
        using var client = new TestClient();
        var parent = new SceneObject("row");
        MoveGameObject Member(string name, float x)
        {
            var item = new SceneObject(name);
            item.Transform.SetParent(parent.Transform);
            item.Transform.LocalPosition = new Vector3(x, 0, 0);
            var mover = item.AddComponent<MoveGameObject>();
            mover.SetGroup(7);
            return mover;
        }
        Member("thirty", 30);
        // At x = 0 this member would come first, so it would show up in the order if it stayed in
        // the group.
        var gone = Member("gone", 0);
        Member("ten", 10);
        Member("twenty", 20);
        EngineObject.DestroyImmediate(gone.SceneObject);

        MoveGameObject.MoveHierachy(7);
        // Nobody joined group 8; asking for it must neither throw nor disturb group 7.
        MoveGameObject.MoveHierachy(8);

        Assert.Equal(["ten", "twenty", "thirty"], Enumerable.Range(0, parent.Transform.ChildCount).Select(i => parent.Transform.GetChild(i).Name));
        // Group is static and so shared beyond this test; other members put into group 7 could
        // change this count.
        Assert.Equal(3, MoveGameObject.Group[7].Count);
    }

    [Theory]
    [InlineData(0.5f, 0.2f, 0.8f)] // a fill above the start drops to it
    [InlineData(0.1f, 0.1f, 0.7f)] // a fill below it is kept, and the move ends when its time is up
    public void A_fill_move_starts_from_the_start_or_from_a_lower_fill(float before, float first, float last)
    {
        using var client = new TestClient();
        var screen = new UiScreen(client, frameSeconds: 0.1);
        var image = screen.Spawn("Button").GetComponent<Image>()!;
        var move = image.SceneObject.AddComponent<MoveImageFillAmount>();
        image.FillAmount = before;

        // The fill rises by 0.6 a second for one second: from 0.2 it reaches 0.8, and from a kept
        // 0.1 only 0.7.
        move.StartMove(0.2f, 0.8f, 1f);
        Assert.Equal(first, image.FillAmount);
        // Two seconds, twice the length of the move, so it has surely ended.
        screen.Frames(20);
        Assert.False(move.isMoving);
        Assert.Equal(last, image.FillAmount, 0.001f);
        move.SetFillAmount(0.4f);
        Assert.Equal(0.4f, image.FillAmount);
    }

    [Fact]
    public void The_model_strip_loops_and_asks_its_script_module_for_five_models_at_a_time()
    {
        using var client = new TestClient();
        var screen = new UiScreen(client);
        using var scripts = new TestScripts("TaolinPanel = { loads = {} } function TaolinPanel.LoadModelYanChi(n) TaolinPanel.loads[#TaolinPanel.loads + 1] = n end");
        var strip = screen.Spawn("Button");
        var rect = (RectTransform)strip.Transform;
        var model = strip.AddComponent<MoveModel>();
        Assert.False(model.Enabled);
        model.SetCount(-10000f, 0f, 0f, 12);

        var lowest = 0f;
        var jumped = false;
        // At 10 units a frame the strip would reach -10000 on frame 1000, so 1100 frames include
        // the jump back.
        for (var i = 0; i < 1100; i++)
        {
            screen.Frame();
            // Apart from the jump the strip only moves left, so a position right of the lowest one
            // seen means it has jumped.
            jumped |= rect.AnchoredPosition.X > lowest;
            lowest = MathF.Min(lowest, rect.AnchoredPosition.X);
            if (i == 0) Assert.Equal(-10f, rect.AnchoredPosition.X);
        }

        // With 12 models the module is asked at 5 and at 10, and the remaining two cause no
        // further call.
        Assert.Equal([5.0, 10.0], ((LuaTable)scripts.Run("return TaolinPanel.loads")[0]!).ToArray().Select(Convert.ToDouble));
        Assert.Equal(-9990f, lowest);
        Assert.True(jumped, "the strip jumps back to its start");
    }
}
