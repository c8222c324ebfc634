/*
 * Checks the Animation component: posing, events, looping, cross fades, queued clips, and curves
 * that write component fields. Rig builds a root with an "arm" child and a player that does not
 * start by itself, and most tests then move time with Step so that poses can be worked out
 * exactly. EventReceiver records the calls that events make, and Driven offers fields for curves
 * to write.
 */
using System.Numerics;

namespace Corvane.Engine.Tests;

/// <summary>Receives animation events and writes them into a journal.</summary>
public sealed class EventReceiver : Behaviour
{
    public readonly List<string> Calls = new();

    /// <summary>
    /// Events find these private methods by the name in their "function" entry, so renaming one
    /// breaks the clips that call it. The argument comes from the event's string, int or float
    /// entry to suit the parameter.
    /// </summary>
    void Hit(string text) => Calls.Add("hit:" + text);

    void Count(int number) => Calls.Add("count:" + number);

    /// <summary>
    /// The invariant culture keeps the text "1.5" on machines that write decimals with a comma.
    /// </summary>
    void Scale(float value) => Calls.Add("scale:" + value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    void Ping() => Calls.Add("ping");
}

public class ClipTests
{
    /// <summary>
    /// The arm moves 10 units a second, so its x is ten times the clip time. Events sit at the very
    /// start and the very end to cover both edges.
    /// </summary>
    const string Slide = """
        { "name": "slide", "length": 1.0,
          "curves": [ { "path": "arm", "property": "localPosition.x", "keys": [[0, 0], [1, 10]] } ],
          "events": [ { "time": 0, "function": "Ping" },
                      { "time": 0.5, "function": "Hit", "string": "half" },
                      { "time": 0.75, "function": "Count", "int": 3 },
                      { "time": 1.0, "function": "Scale", "float": 1.5 } ] }
        """;

    static (SceneObject Root, Transform Arm, Animation Player) Rig(params AnimationClip[] clips)
    {
        var root = new SceneObject("rig");
        var arm = new SceneObject("arm");
        arm.Transform.SetParent(root.Transform, false);
        var player = root.AddComponent<Animation>();
        player.PlayAutomatically = false;
        // Clips are registered under their own names, which Play, IsPlaying and the indexer then
        // use.
        foreach (var clip in clips) player.AddClip(clip, clip.Name);
        return (root, arm.Transform, player);
    }

    [Fact]
    public void A_clip_read_from_json_moves_its_path_and_fires_each_event_once_with_its_argument()
    {
        using var engine = new TestEngine();
        var (root, arm, player) = Rig(AnimationClip.FromJson(Slide));
        var receiver = root.AddComponent<EventReceiver>();
        Assert.True(player.Play("slide"));
        player.Step(0.25f);
        Assert.Equal(2.5f, arm.LocalPosition.X, 3);
        player.Step(0.5f);
        Assert.Equal(7.5f, arm.LocalPosition.X, 3);
        Assert.True(player.IsPlaying("slide"));
        // The step runs from 0.75 to 1.25, past the end, and must still fire the event at 1.0.
        player.Step(0.5f);
        // Once: the last pose is shown, then the state stops and rewinds.
        Assert.Equal(10f, arm.LocalPosition.X, 3);
        Assert.False(player.IsPlaying("slide"));
        Assert.Equal(0f, player["slide"]!.Time);
        Assert.Equal(["ping", "hit:half", "count:3", "scale:1.5"], receiver.Calls);
    }

    [Fact]
    public void A_looping_state_wraps_its_pose_and_repeats_its_events()
    {
        using var engine = new TestEngine();
        var clip = AnimationClip.FromJson(Slide);
        var (root, arm, player) = Rig(clip);
        var receiver = root.AddComponent<EventReceiver>();
        player.Play("slide");
        // The wrap mode is set on the playing state, and the state obeys it although the clip was
        // read without one.
        player["slide"]!.WrapMode = WrapMode.Loop;
        player.Step(1.25f);
        Assert.Equal(2.5f, arm.LocalPosition.X, 3);
        // The total is now 2.25 seconds. The event at 0.5 was passed at 0.5 and again at 1.5,
        // which makes two hits.
        player.Step(1.0f);
        Assert.True(player.IsPlaying("slide"));
        Assert.Equal(2, receiver.Calls.Count(call => call == "hit:half"));
    }

    [Fact]
    public void Setting_the_normalized_time_and_sampling_poses_at_once_without_advancing()
    {
        using var engine = new TestEngine();
        var (_, arm, player) = Rig(AnimationClip.FromJson(Slide));
        player.Play("slide");
        var state = player["slide"]!;
        // With speed 0, only the assigned time can move the pose; Sample then applies it without a
        // Step.
        state.Speed = 0f;
        state.NormalizedTime = 0.3f;
        player.Sample();
        Assert.Equal(3f, arm.LocalPosition.X, 3);
        Assert.Equal(0.3f, state.Time, 4);
    }

    [Fact]
    public void A_cross_fade_blends_by_weight_and_stops_the_state_faded_out()
    {
        using var engine = new TestEngine();
        // Both clips loop, so neither can end by itself during the fade, and a stop must come from
        // the fade.
        var left = new AnimationClip { Name = "left", WrapMode = WrapMode.Loop };
        left.SetCurve("arm", "Transform", "localPosition.x", AnimationCurve.Constant(0, 1, -10));
        var right = new AnimationClip { Name = "right", WrapMode = WrapMode.Loop };
        right.SetCurve("arm", "Transform", "localPosition.x", AnimationCurve.Constant(0, 1, 10));
        var (_, arm, player) = Rig(left, right);
        player.Play("left");
        player.Step(0.1f);
        Assert.Equal(-10f, arm.LocalPosition.X, 3);
        player.CrossFade("right", 1f);
        // Halfway through the one-second fade the weights are equal: -10 * 0.5 + 10 * 0.5 = 0.
        player.Step(0.5f);
        Assert.Equal(0f, arm.LocalPosition.X, 2);
        Assert.True(player.IsPlaying("left"));
        // The fade has now had 1.1 seconds, so right has full weight and left is stopped.
        player.Step(0.6f);
        Assert.Equal(10f, arm.LocalPosition.X, 3);
        Assert.False(player.IsPlaying("left"));
        Assert.True(player.IsPlaying("right"));
    }

    [Fact]
    public void A_queued_state_starts_when_the_playing_one_ends()
    {
        using var engine = new TestEngine();
        var first = AnimationClip.FromJson(Slide);
        var second = new AnimationClip { Name = "second" };
        second.SetCurve("arm", "Transform", "localScale.y", AnimationCurve.Linear(0, 1, 1, 3));
        var (_, arm, player) = Rig(first, second);
        player.Play("slide");
        player.PlayQueued("second");
        Assert.False(player.IsPlaying("second"));
        // Slide ends at 1.0, inside this step, and the queued state starts in the same step.
        player.Step(1.1f);
        Assert.True(player.IsPlaying("second"));
        // The scale goes from 1 to 3 in a second, so half a second gives 2. The 0.1 seconds left
        // over from the step before is not carried into the queued state, or this would be 2.2.
        player.Step(0.5f);
        Assert.Equal(2f, arm.LocalScale.Y, 3);
    }

    [Fact]
    public void The_component_advances_on_scaled_time_unless_told_to_use_real_time()
    {
        using var engine = new TestEngine();
        var (root, arm, player) = Rig(AnimationClip.FromJson(Slide));
        player.Clip = player.GetClip("slide");
        player.PlayAutomatically = true;
        // One frame of 0.1 seconds starts the clip and moves the arm to 1.
        engine.Frames(1, 0.1);
        Assert.Equal(1f, arm.LocalPosition.X, 3);
        Time.Scale = 0f;
        engine.Frames(6, 0.05);
        Assert.Equal(1f, arm.LocalPosition.X, 3);
        player.UnscaledTime = true;
        // Two frames of 0.05 seconds of real time add 0.1 seconds, which takes the arm from 1 to
        // 2.
        engine.Frames(2, 0.05);
        Assert.Equal(2f, arm.LocalPosition.X, 3);
        // The time scale is static, so it is put back to normal speed.
        Time.Scale = 1f;
    }

    [Fact]
    public void Curves_drive_float_and_bool_fields_of_other_components()
    {
        using var engine = new TestEngine();
        var clip = new AnimationClip { Name = "fields" };
        // An empty path means the object that carries the player, here the root.
        clip.SetCurve("", nameof(Driven), nameof(Driven.Amount), AnimationCurve.Linear(0, 0, 1, 4));
        // The field is private, so nameof cannot reach it from here and its name is written out.
        clip.SetCurve("", nameof(Driven), "visible", AnimationCurve.Linear(0, 0, 1, 1));
        var (root, _, player) = Rig(clip);
        var driven = root.AddComponent<Driven>();
        player.Play("fields");
        // At 0.75 the float curve gives 4 * 0.75 = 3, and the bool curve's 0.75 counts as true.
        player.Step(0.75f);
        Assert.Equal(3f, driven.Amount, 3);
        Assert.True(driven.Visible);
    }
}

public sealed class Driven : Behaviour
{
    public float Amount;

    // Private, as a curve reaches saved fields that are not public too.
    [Saved] bool visible = false;

    public bool Visible => visible;

    public void Hide() => visible = false;
}
