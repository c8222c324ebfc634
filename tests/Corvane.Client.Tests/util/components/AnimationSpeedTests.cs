/*
 * Checks how one global speed set on AnimationManager reaches the clips and animators of objects
 * that carry an AnimationHelper. Helpers register with the manager, so a manager must exist before
 * a helper is added; otherwise the helper removes itself. The expected numbers follow from
 * rescaling by the ratio of new to old speed, for the playing clip only.
 */
namespace Corvane.Client.Tests;

public sealed class AnimationSpeedTests
{
    /// <summary>An object whose clip "run" plays and "idle" waits, with an animator on an inactive child.</summary>
    static (SceneObject Root, Animation Clips, Animator Animator) Animated(string name)
    {
        var root = new SceneObject(name);
        var clips = root.AddComponent<Animation>();
        clips.AddClip(new AnimationClip { Name = "run", WrapMode = WrapMode.Loop }, "run");
        clips.AddClip(new AnimationClip { Name = "idle", WrapMode = WrapMode.Loop }, "idle");
        clips.Play("run");
        var child = new SceneObject("rig");
        child.Transform.SetParent(root.Transform);
        child.SetActive(false);
        var animator = child.AddComponent<Animator>();
        return (root, clips, animator);
    }

    static (float Run, float Idle, float Animator) Speeds((SceneObject, Animation Clips, Animator Animator) item) =>
        (item.Clips["run"]!.Speed, item.Clips["idle"]!.Speed, item.Animator.Speed);

    [Fact]
    public void The_global_speed_rescales_playing_clips_and_animators_and_comes_back_from_zero()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts();
        client.Add<AnimationManager>("Speed");
        var hero = Animated("hero");
        hero.Root.AddComponent<AnimationHelper>();

        // From 1 to 2 doubles the playing "run"; "idle" waits and keeps 1. The animator takes the
        // global speed itself, even on an inactive child.
        scripts.Run("AnimationManager.GetInstance():SetSpeed(2)");
        Assert.Equal((2f, 1f, 2f), Speeds(hero));
        // A clip started after the change plays at its own speed.
        hero.Clips.Play("idle");
        scripts.Run("AnimationManager.GetInstance():SetSpeed(1)");
        // Playing "idle" stopped "run", which therefore keeps 2, while "idle" is halved from 1 to
        // 0.5.
        Assert.Equal((2f, 0.5f, 1f), Speeds(hero));
        hero.Clips.Play("run");

        AnimationManager.GetInstance()!.SetSpeed(0);
        Assert.Equal((0f, 0.5f, 0f), Speeds(hero));
        // Made while stopped: it stops at once, and starts with the others.
        var imp = Animated("imp");
        imp.Root.AddComponent<AnimationHelper>();
        Assert.Equal((0f, 1f, 0f), Speeds(imp));

        AnimationManager.GetInstance()!.SetSpeed(3);
        // A ratio from zero is impossible, so the speeds from before the stop must be remembered:
        // "run" had 2 at global speed 1 and gets 2 * 3 = 6.
        Assert.Equal((6f, 0.5f, 3f), Speeds(hero));
        Assert.Equal((3f, 1f, 3f), Speeds(imp));
        scripts.Run("speed = AnimationManager.GetInstance():GetCurSpeed()");
        Assert.Equal(3f, scripts.Get<float>("speed"));
    }

    [Fact]
    public void A_helper_without_a_manager_or_without_animations_removes_itself_and_a_destroyed_one_drops_out()
    {
        using var client = new TestClient();
        var early = Animated("early");
        early.Root.AddComponent<AnimationHelper>();
        // Removal shows only after frames have run, so the component is looked up afterwards.
        client.Frames();
        Assert.Null(early.Root.GetComponent<AnimationHelper>());

        var manager = client.Add<AnimationManager>("Speed");
        var bare = new SceneObject("bare");
        bare.AddComponent<AnimationHelper>();
        var gone = Animated("gone");
        gone.Root.AddComponent<AnimationHelper>();
        client.Frames();
        Assert.Null(bare.GetComponent<AnimationHelper>());
        EngineObject.Destroy(gone.Root);
        client.Frames();

        manager.Init(4);
        // The helper on "early" removed itself before the manager existed, so no later speed
        // reaches this object.
        Assert.Equal((1f, 1f, 1f), Speeds(early));
        manager.SetSpeed(2);
        Assert.Equal(2f, manager.GetCurSpeed());
        Assert.Equal((1f, 1f, 1f), Speeds(early));
        Assert.Empty(client.Errors);
    }
}
