/*
 * Checks the battle components that animate or adjust effects and models: growth, depth sorting,
 * clip and particle players, particle limits and animator update modes. Each test builds a
 * BattleStage, puts the component on a scene object and steps 1/60 s frames by hand, so expected
 * values follow from frame counts. Several of these components keep their own progress in place of
 * the engine's, which is why stopping time and pausing the battle are tested apart.
 */
using System.Numerics;

namespace Corvane.Client.Tests.Battle;

public sealed class BattleComponentTests
{
    [Fact]
    public void A_growth_runs_on_real_time_and_a_pause_moves_its_end_later()
    {
        using var stage = new BattleStage();
        var target = new SceneObject("grown");
        var tool = target.AddComponent<ScaleTool>();
        tool.Show(target, Vector3.Zero, new Vector3(1, 1, -1), 0.5f, false);
        stage.Seconds(0.25f);
        Assert.Equal(0.5f, target.Transform.LocalScale.X, 1);
        // Half of the growth is done at this point. The two paused seconds must not count, or it
        // would long be over: 0.25 + 0.2 = 0.45 s is still short of the 0.5 s, and another 0.1 s
        // passes it.
        stage.Facade.Pause();
        stage.Seconds(2f);
        stage.Facade.Continue();
        stage.Seconds(0.2f);
        Assert.True(tool.mIsScaling);
        stage.Seconds(0.1f);
        Assert.Equal((false, new Vector3(1, 1, -1)), (tool.mIsScaling, target.Transform.LocalScale));
    }

    /// <summary>
    /// A time of 0 stands for one second, so growth still runs at 0.9 s and is over at 1.1 s. With
    /// the jump, a time of 0 ends at once, while 0.3 s is first waited out.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0.9f, true)]
    [InlineData(0f, false, 1.1f, false)]
    [InlineData(0f, true, 0.05f, false)]
    [InlineData(0.3f, true, 0.25f, true)]
    public void A_growth_of_no_time_takes_a_second_unless_it_jumps(float time, bool immediately, float after, bool running)
    {
        using var stage = new BattleStage();
        var target = new SceneObject("grown");
        var tool = target.AddComponent<ScaleTool>();
        tool.Show(target, Vector3.Zero, Vector3.One, time, immediately);
        stage.Seconds(after);
        Assert.Equal(running, tool.mIsScaling);
        // A jump with a time stays at its start scale until that time is up, with no steps in
        // between.
        if (immediately && running) Assert.Equal(Vector3.Zero, target.Transform.LocalScale);
    }

    [Fact]
    public void Effects_under_a_head_spread_along_z_and_the_panel_keeps_its_place()
    {
        using var stage = new BattleStage();
        var head = new SceneObject("head");
        head.AddComponent<AutoSortEffect>();
        // The panel takes no number in the sequence. The other five get 0, -1, 1, -2, 2 in child
        // order, so c continues with 1 after b's -1, and the panel keeps its z of 9.
        foreach (var name in (string[])["a", "b", "FightRoleUIPanel", "c", "d", "e"])
        {
            var child = new SceneObject(name);
            child.Transform.SetParent(head.Transform, keepWorld: false);
            child.Transform.LocalPosition = new Vector3(1, 2, 9);
        }
        stage.Frames();
        var depths = Enumerable.Range(0, 6).Select(i => head.Transform.GetChild(i).LocalPosition.Z);
        Assert.Equal([0f, -1f, 9f, 1f, -2f, 2f], depths);
    }

    [Fact]
    public void A_clip_stepped_on_the_battle_clock_starts_at_its_skip_time_and_a_loop_restarts_at_zero()
    {
        using var stage = new BattleStage();
        var id = stage.Role();
        var model = stage.Facade.GetFightRoleObj(id, FightRolePathType.Role)!;
        var hit = model.Transform.Find("Hit")!;
        var player = model.GetComponent<PauseAnimation>()!;
        // With engine time stopped the player has to step the clip itself. The clip moves Hit by
        // one unit per second, so the x position reads directly as the clip time.
        stage.Facade.StopTime();
        player.Play("attack", 1f, WrapMode.Loop, 0.3f);
        stage.Frames();
        Assert.Equal(0.3f + BattleStage.Frame, hit.LocalPosition.X, 3);

        // 103 frames after the start at 0.3 s the clip stands just past its two seconds. The loop
        // goes back to exactly 0 and does not carry the surplus over.
        stage.Seconds(1.7f);
        Assert.Equal(0f, player.data!.progressTime);
        player.Pause();
        stage.Seconds(0.5f);
        Assert.Equal(0f, player.data.progressTime);
    }

    [Fact]
    public void Skip_plays_take_seconds_and_an_effect_under_the_battle_clock_holds_while_the_battle_is_paused()
    {
        using var stage = new BattleStage();
        var effect = new SceneObject("effect");
        var clips = effect.AddComponent<Animation>();
        var clip = new AnimationClip { Name = "burst", Length = 2 };
        clips.AddClip(clip, "burst");
        clips.Clip = clip;
        var sparks = effect.AddComponent<ParticleSystem>();
        var players = effect.AddComponent<PauseParticleSystem>();
        // PlayParticle on its own, before any Play, leaves ppds null.
        players.PlayParticle(1f);
        Assert.Null(players.ppds);

        players.PlayAnimation(0.5f);
        players.Play(0.5f);
        Assert.Equal(0.5f, players.pads![0].progressTime);
        stage.Frames();
        Assert.Equal(0.5f + BattleStage.Frame, players.ppds![0].progressTime, 4);
        // Ten frames pass during the pause, yet the progress must stay at the one frame already
        // played.
        stage.Facade.Pause();
        stage.Frames(10);
        Assert.Equal(0.5f + BattleStage.Frame, players.ppds[0].progressTime, 4);

        var skip = effect.AddComponent<SkipEffect>();
        clips.Play("burst");
        // Skip takes seconds and not a fraction: 0.5 s of the two-second clip is a normalized time
        // of 0.25.
        skip.Skip(0.5f);
        Assert.Equal(0.25f, clips.GetState("burst")!.NormalizedTime, 3);
        Assert.NotNull(sparks);
    }

    [Fact]
    public void Particle_speed_is_capped_at_two_and_new_effects_are_capped_unless_excluded()
    {
        using var stage = new BattleStage();
        var manager = new SceneObject("particles").AddComponent<ParticleSystemManager>();
        manager.SetMaxParticlesLimit(5);
        // Part of a name is enough to exclude an effect: "boss" also covers "boss_flash", which
        // keeps its 50 particles.
        manager.SetMaxParticlesExclude("boss");
        static (SceneObject Effect, ParticleSystem System) Effect(string name)
        {
            var effect = new SceneObject(name);
            var system = effect.AddComponent<ParticleSystem>();
            system.MaxParticles = 50;
            system.StartSpeed = new MinMax(1f);
            system.Emit(3);
            // The helper comes last because it needs a particle system to work on; without one it
            // removes itself, as the bare object at the end shows. It applies the limit without
            // waiting for a frame.
            effect.AddComponent<ParticleSystemHelper>();
            return (effect, system);
        }
        var (_, capped) = Effect("flash");
        var (boss, kept) = Effect("boss_flash");
        Assert.Equal((5, 50), (capped.MaxParticles, kept.MaxParticles));

        var before = new Particle[3];
        kept.GetParticles(before);
        // A speed of 3 is asked for, but the velocity of the live particles only doubles.
        manager.SetSpeed(3f);
        var after = new Particle[3];
        kept.GetParticles(after);
        Assert.Equal(before[0].Velocity * 2, after[0].Velocity);

        // Destroy takes effect at the end of the frame, so a frame has to pass before the
        // manager's list can be expected to hold just the remaining helper.
        EngineObject.Destroy(boss);
        stage.Frames();
        manager.SetSpeed(1f);
        Assert.Single(manager.mTotalParticleSystemHelpers);
        // An effect without particle systems keeps no helper.
        var bare = new SceneObject("bare");
        bare.AddComponent<ParticleSystemHelper>();
        stage.Frames();
        Assert.Null(bare.GetComponent<ParticleSystemHelper>());
    }

    [Fact]
    public void An_animator_held_by_two_records_of_an_effect_gets_its_own_mode_back_after_the_run_or_a_pause_of_the_holder()
    {
        using var stage = new BattleStage();
        var effect = new SceneObject("effect");
        var animator = effect.AddComponent<Animator>();
        animator.Controller = new AnimatorController([], [new AnimatorStateDefinition("Burst", new AnimationClip { Name = "burst", Length = 0.5f }, 1f, false, [])]);
        var player = effect.AddComponent<PauseEffect>();
        stage.Frames();

        player.Play(0f);
        Assert.Equal(AnimatorUpdateMode.UnscaledTime, animator.UpdateMode);
        // 0.6 s outlasts the half-second clip, so the run is over and the animator's own mode must
        // be back.
        stage.Seconds(0.6f);
        Assert.Equal(AnimatorUpdateMode.Normal, animator.UpdateMode);

        player.Play(0f);
        // Switching the holder off in the middle of a run has to restore the mode at once. The
        // Play after it must then remember Normal; a record that stored the temporary UnscaledTime
        // would bring that back at the end.
        effect.SetActive(false);
        Assert.Equal(AnimatorUpdateMode.Normal, animator.UpdateMode);
        effect.SetActive(true);
        player.Play(0f);
        stage.Seconds(0.6f);
        Assert.Equal(AnimatorUpdateMode.Normal, animator.UpdateMode);
    }
}
