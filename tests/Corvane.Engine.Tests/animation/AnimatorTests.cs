/*
 * Drives an animator with controllers written as JSON and checks the state it reports and the pose
 * it leaves on a child object. Rig builds an actor whose child "body" is held at height 0, 10 or
 * 100 by the idle, run and jump clips, so one number shows what is playing or how two states
 * blend. The tests move time by calling Update by hand, or through engine frames where the time
 * scale matters. The TestEngine is created before the scene objects.
 */
namespace Corvane.Engine.Tests;

public class AnimatorTests
{
    /// <summary>
    /// Idle fades to run over half a second once speed exceeds 0.5. The jump trigger is under
    /// anyState, so it works from whichever state is current, and jump returns to idle after one
    /// full play. Run's own speed of 2 plays its one-second clip in half a second.
    /// </summary>
    const string Controller = """
        { "defaultState": "idle",
          "parameters": [ { "name": "speed", "type": "Float" }, { "name": "jump", "type": "Trigger" } ],
          "states": [
            { "name": "idle", "clip": "idle", "loop": true,
              "transitions": [ { "to": "run", "duration": 0.5, "conditions": [ { "parameter": "speed", "mode": "Greater", "threshold": 0.5 } ] } ] },
            { "name": "run", "clip": "run", "loop": true, "speed": 2 },
            { "name": "jump", "clip": "jump", "loop": false,
              "transitions": [ { "to": "idle", "exitTime": 1.0, "duration": 0 } ] } ],
          "anyState": [ { "to": "jump", "duration": 0, "conditions": [ { "parameter": "jump", "mode": "If" } ] } ] }
        """;

    static (Animator Animator, Transform Body) Rig()
    {
        var clips = new Dictionary<string, AnimationClip>();
        foreach (var (name, value) in new[] { ("idle", 0f), ("run", 10f), ("jump", 100f) })
        {
            var clip = new AnimationClip { Name = name };
            clip.SetCurve("body", "Transform", "localPosition.y", AnimationCurve.Constant(0, 1, value));
            clips[name] = clip;
        }
        var root = new SceneObject("actor");
        var body = new SceneObject("body");
        body.Transform.SetParent(root.Transform, false);
        var animator = root.AddComponent<Animator>();
        // The lookup matches the "clip" names in the JSON and gives null for a name with no clip.
        animator.Controller = AnimatorController.FromJson(Controller, name => clips.GetValueOrDefault(name));
        return (animator, body.Transform);
    }

    [Fact]
    public void A_condition_starts_a_timed_cross_fade_between_states()
    {
        using var engine = new TestEngine();
        var (animator, body) = Rig();
        animator.Update(0.1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"));
        animator.SetFloat("speed", 1f);
        animator.Update(0.1f);
        Assert.True(animator.IsInTransition(0));
        // The fade counts from the end of the update that started it: 0.25 of 0.5 seconds is half
        // weight, so the height is 5. Had the earlier 0.1 counted too, it would be 7.
        animator.Update(0.25f);
        Assert.Equal(5f, body.LocalPosition.Y, 2);
        animator.Update(0.3f);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("run"));
        Assert.Equal(10f, body.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_trigger_is_used_up_and_an_exit_time_leads_back()
    {
        using var engine = new TestEngine();
        var (animator, body) = Rig();
        animator.SetTrigger("jump");
        // With a duration of 0, one update uses up the trigger, enters jump and applies its pose.
        animator.Update(0.1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("jump"));
        Assert.False(animator.GetBool("jump"));
        Assert.Equal(100f, body.LocalPosition.Y, 3);
        Assert.Equal(1f, animator.GetCurrentAnimatorStateInfo(0).Length);
        animator.Update(1.0f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"));
    }

    [Fact]
    public void Speed_and_unscaled_update_mode_carry_the_machine_through_a_stopped_time_scale()
    {
        using var engine = new TestEngine();
        var (animator, _) = Rig();
        animator.Play("run");
        animator.Speed = 0.5f;
        animator.Update(1f);
        // The state's own speed 2 times the animator's 0.5.
        Assert.Equal(1f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        Time.Scale = 0f;
        // Real time passes here, but scaled time stands still, so the position must not move.
        engine.Frames(2, 0.25);
        Assert.Equal(1f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        // Half a second of real time times 2 times 0.5 adds 0.5. The normalized time counts on
        // past 1 in a looping state.
        engine.Frames(2, 0.25);
        Assert.Equal(1.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        Time.Scale = 1f;
    }

    [Fact]
    public void A_state_is_entered_and_moved_by_seconds()
    {
        using var engine = new TestEngine();
        var (animator, body) = Rig();
        var ramp = new AnimationClip { Name = "ramp" };
        // The ramp rises 10 units a second for 2 seconds, so 0.5 seconds is height 5 and
        // normalized time 0.25.
        ramp.SetCurve("body", "Transform", "localPosition.y", AnimationCurve.Linear(0, 0, 2, 20));
        animator.Controller = AnimatorController.FromJson("""{ "defaultState": "ramp", "states": [ { "name": "ramp", "clip": "ramp" } ] }""", _ => ramp);
        animator.PlayInFixedTime("ramp", 0, 0.5f);
        Assert.Equal(5f, body.LocalPosition.Y, 3);
        Assert.Equal(0.25f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        animator.StateTime = 1.5f;
        Assert.Equal(15f, body.LocalPosition.Y, 3);
        animator.Update(0.25f);
        Assert.Equal(1.75f, animator.StateTime, 3);
        // An unknown state name leaves the current state and its time as they were.
        animator.PlayInFixedTime("none", 0, 1f);
        Assert.Equal(1.75f, animator.StateTime, 3);
    }
}
