/*
 * Tests skeletal animation at two levels. Most tests drive a Skeleton and its
 * SkeletonAnimationState by hand through Pose, which makes time exact and needs no frames; the
 * last goes through the SkeletonAnimation component and checks the mesh it builds. All use the
 * small rig in Arm, whose round key times and values let expected results be worked out by hand.
 */
using System.Numerics;

namespace Corvane.Engine.Tests;

public class SkeletonTests
{
    /// <summary>
    /// The arm bone sits 10 along x from the root. "wave" turns it, swaps and fades the hand,
    /// reorders the slots and fires one event; "lift" only moves and scales it. Both last 1 second,
    /// and the expected numbers in the tests depend on these keys.
    /// </summary>
    public const string Arm = """
        { "scale": 1,
          "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "x": 10, "y": 0 } ],
          "slots": [ { "name": "body", "bone": "root", "attachment": "body" },
                     { "name": "hand", "bone": "arm", "attachment": "fist", "color": "ffffffff" } ],
          "attachments": {
            "body": { "body": { "type": "region", "width": 4, "height": 4 } },
            "hand": { "fist": { "type": "region", "x": 5, "width": 2, "height": 2 },
                      "open": { "type": "mesh", "vertices": [0, 0, 0, 1, 1, 0], "uvs": [0, 0, 0, 1, 1, 0], "triangles": [0, 1, 2] } } },
          "animations": {
            "wave": { "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 90 } ] } },
                      "slots": { "hand": { "attachment": [ { "time": 0, "name": "fist" }, { "time": 0.5, "name": "open" } ],
                                           "color": [ { "time": 0, "color": "ffffffff" }, { "time": 1, "color": "00000000" } ] } },
                      "drawOrder": [ { "time": 0.5, "order": [ "hand", "body" ] } ],
                      "events": [ { "time": 0.25, "name": "step", "int": 2, "string": "left" } ] },
            "lift": { "bones": { "arm": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 1, "x": 0, "y": 20 } ],
                                          "scale": [ { "time": 0, "x": 1, "y": 1 }, { "time": 1, "x": 2, "y": 2 } ] } } } } }
        """;

    static (Skeleton Skeleton, SkeletonAnimationState State) Load()
    {
        // The resolver answers null for each picture, so the attachments have geometry but no
        // sprite.
        var data = SkeletonData.FromJson(Arm, _ => null, "arm");
        return (new Skeleton(data), new SkeletonAnimationState(data));
    }

    /// <summary>
    /// The order matters: Update advances the tracks, Apply writes their values into the bones and
    /// slots, and only then can the world transforms be computed from them.
    /// </summary>
    static void Pose(Skeleton skeleton, SkeletonAnimationState state, float dt)
    {
        state.Update(dt);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
    }

    [Fact]
    public void Timelines_turn_bones_swap_attachments_fade_colours_and_reorder_slots()
    {
        var (skeleton, state) = Load();
        state.SetAnimation(0, "wave", loop: false);
        Pose(skeleton, state, 0.5f);
        var arm = skeleton.FindBone("arm")!;
        // Half way between the keys 0 and 90 gives 45, and the colour is half faded. The
        // attachment and draw order keys at 0.5 switch at once, with their own time included.
        Assert.Equal(45f, arm.Rotation, 3);
        Assert.Equal("open", skeleton.FindSlot("hand")!.Attachment!.Name);
        Assert.Equal(0.5f, skeleton.FindSlot("hand")!.Color.R, 3);
        Assert.Equal("hand", skeleton.DrawOrder[0].Name);
        Pose(skeleton, state, 0.5f);
        // The hand's region is 5 units along the arm, which now points up.
        var hand = Vector2.Transform(new Vector2(5, 0), arm.World);
        // At 1 second the arm is turned by 90, so (5, 0) becomes (0, 5), and the bone's origin at
        // (10, 0) gives (10, 5).
        Assert.Equal(10f, hand.X, 3);
        Assert.Equal(5f, hand.Y, 3);
    }

    [Fact]
    public void Tracks_call_back_on_start_events_completion_and_end()
    {
        var (skeleton, state) = Load();
        var heard = new List<string>();
        state.Start += entry => heard.Add("start " + entry.Animation.Name);
        state.Complete += entry => heard.Add("complete " + entry.Animation.Name);
        state.End += entry => heard.Add("end " + entry.Animation.Name);
        state.Event += (_, fired) => heard.Add($"event {fired.Name} {fired.Int} {fired.String}");
        state.SetAnimation(0, "wave", loop: true);
        // Nine steps of 0.25 make 2.25 seconds: the event at 0.25 is passed three times, at 0.25,
        // 1.25 and 2.25, and the loop completes twice, at 1 and 2.
        for (var i = 0; i < 9; i++) Pose(skeleton, state, 0.25f);
        // Replacing the track's animation ends the old entry before the new one starts. No pose
        // follows, so "lift" raises nothing more.
        state.SetAnimation(0, "lift", loop: false);
        Assert.Equal(["start wave", "event step 2 left", "complete wave", "event step 2 left", "complete wave", "event step 2 left",
            "end wave", "start lift"], heard);
    }

    [Fact]
    public void A_mix_fades_between_animations_and_a_queued_one_follows_at_its_delay()
    {
        var (skeleton, state) = Load();
        // The mix is set for the change from "lift" to "wave" and lasts 0.5 seconds.
        state.Data.SetMix("lift", "wave", 0.5f);
        state.SetAnimation(0, "lift", loop: false);
        Pose(skeleton, state, 1f);
        Assert.Equal(20f, skeleton.FindBone("arm")!.Y, 3);
        var wave = state.SetAnimation(0, "wave", loop: false)!;
        Assert.Equal("lift", wave.MixingFrom!.Animation.Name);
        Pose(skeleton, state, 0.25f);
        // Half way through the mix: lift, at its end (y 20), is half faded out; wave does not key y.
        Assert.Equal(10f, skeleton.FindBone("arm")!.Y, 3);
        // The mix has now run for 0.55 of its 0.5 seconds, so the entry being faded out is
        // released.
        Pose(skeleton, state, 0.3f);
        Assert.Null(wave.MixingFrom);
        var queued = state.AddAnimation(0, "lift", loop: false, delay: 0f)!;
        // A delay of 0 is not taken literally: it becomes 1, the length of "wave", so the queued
        // animation begins as that one ends.
        Assert.Equal(1f, queued.Delay, 3);
        Pose(skeleton, state, 0.5f);
        Assert.Same(queued, state.GetCurrent(0));
        // "wave" has run 0.25 + 0.3 + 0.5 = 1.05 seconds. The 0.05 beyond the delay carries over
        // into the new entry, so no time is lost at the change.
        Assert.Equal(0.05f, queued.TrackTime, 3);
    }

    [Fact]
    public void The_time_scale_speeds_every_track_and_an_unknown_animation_logs_and_plays_nothing()
    {
        // The engine is here for its error list, where the unknown animation's name is expected.
        using var engine = new TestEngine();
        var (skeleton, state) = Load();
        state.TimeScale = 2f;
        state.SetAnimation(0, "wave", loop: false);
        Pose(skeleton, state, 0.25f);
        // A step of 0.25 at double speed is 0.5 seconds of "wave", hence 45 degrees.
        Assert.Equal(45f, skeleton.FindBone("arm")!.Rotation, 3);
        Assert.Null(state.SetAnimation(1, "dance", loop: true));
        Assert.Contains(engine.Errors, error => error.Contains("dance"));
    }

    [Fact]
    public void The_scene_component_builds_its_mesh_each_frame_and_lets_a_hook_move_the_vertices()
    {
        using var engine = new TestEngine();
        var item = new SceneObject("skin");
        var player = item.AddComponent<SkeletonAnimation>();
        player.StartingAnimation = "lift";
        player.SkeletonData = SkeletonData.FromJson(Arm, _ => null, "arm");
        engine.Frames(1, 0.5);
        var mesh = item.GetComponent<MeshFilter>()!.SharedMesh!;
        // Two visible region attachments, body and fist, give four corners each.
        Assert.Equal(8, mesh.VertexCount);
        // The value is taken before the next frame, because the same mesh is rebuilt in place.
        var top = mesh.Positions.ToArray().Max(p => p.Y);
        // The hook writes straight into the positions it is handed, and the mesh must show the
        // result.
        player.MeshBuilt += positions =>
        {
            for (var i = 0; i < positions.Length; i++) positions[i].X += 100f;
        };
        engine.Frames(1, 0.25);
        // "lift" is still rising and growing, so a higher top shows that the mesh was rebuilt for
        // this frame.
        Assert.True(mesh.Positions.ToArray().Max(p => p.Y) > top);
        // The body is 4 wide around the root, so its left edge near -2 moves to about 98.
        Assert.True(mesh.Positions.ToArray().Min(p => p.X) > 90f);
    }
}
