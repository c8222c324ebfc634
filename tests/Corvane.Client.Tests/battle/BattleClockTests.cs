/*
 * Checks how the battle facade acts as a clock: it combines a time scale with a speed rate, passes
 * the result to the engine's Time.Scale, and derives its own DeltaTime from it. Stopping time and
 * pausing are separate states. A stop sets the engine scale to 0, while a pause holds the tweens
 * until Continue is called.
 */
namespace Corvane.Client.Tests.Battle;

public sealed class BattleClockTests
{
    /// <summary>
    /// The rate multiplies in at scales 1 and 1.5, but at 0.5 a rate of 2 leaves the effective
    /// scale at 0.5.
    /// </summary>
    [Theory]
    // time scale, speed rate, stopped: engine time scale, effective scale read back, battle delta of a 1/60 s frame (in 60ths).
    [InlineData(1f, 2f, false, 2f, 2f, 4f)]
    [InlineData(1f, 2f, true, 0f, 2f, 2f)]
    [InlineData(0.5f, 2f, false, 0.5f, 0.5f, 0.25f)]
    [InlineData(1.5f, 1.5f, false, 2.25f, 2.25f, 5.0625f)]
    public void The_effective_scale_drives_the_engine_and_the_battle_delta(float scale, float rate, bool stopped, float engine, float read, float sixtieths)
    {
        using var stage = new BattleStage();
        var clock = stage.Facade;
        if (stopped) clock.StopTime();
        clock.SpeedRate = rate;
        clock.TimeScale = scale;
        stage.Frames();

        Assert.Equal(engine, Time.Scale, 4);
        Assert.Equal(read, clock.TimeScale, 4);
        // While time runs, the scale enters twice: 2.25 x 2.25 gives 5.0625 sixtieths. While it is
        // stopped it enters once, on the unscaled frame, which gives 2.
        Assert.Equal(sixtieths / 60, clock.DeltaTime, 5);
    }

    [Fact]
    public void Scale_changes_while_time_is_stopped_wait_for_it_to_run_again()
    {
        using var stage = new BattleStage();
        var clock = stage.Facade;
        clock.SpeedRate = 1.5f;
        // The getter includes the rate and the setter does not take it out again. It reads 1 x 1.5
        // = 1.5, stores that as the new scale, and then reads 1.5 x 1.5 = 2.25.
        clock.TimeScale = clock.TimeScale;
        Assert.Equal(2.25f, clock.TimeScale, 4);

        clock.StopTime();
        clock.SpeedRate = 2f;
        Assert.Equal(0f, Time.Scale);
        // The rate set during the stop takes effect here: the stored scale 1.5 times the new rate
        // 2 gives 3.
        clock.ContinueTime();
        Assert.Equal((3f, false), (Time.Scale, clock.IsStopTime));
    }

    [Fact]
    public void Pause_holds_every_tween_and_only_a_pause_of_its_own_is_continued()
    {
        using var stage = new BattleStage();
        var clock = stage.Facade;
        var mover = new SceneObject("mover").Transform;
        Tweens.LocalMove(mover, new System.Numerics.Vector3(10, 0, 0), 1f);

        clock.Pause();
        // Pauses do not nest, so the single Continue below ends both.
        clock.Pause();
        stage.Seconds(0.5f);
        Assert.Equal(0f, mover.LocalPosition.X);
        clock.Continue();
        Assert.False(clock.IsPause);
        stage.Seconds(0.5f);
        Assert.True(mover.LocalPosition.X > 4f);

        // Tweens paused by someone else stay paused through a continue that had no pause.
        Tweens.PauseAll();
        var before = mover.LocalPosition.X;
        clock.Continue();
        stage.Seconds(0.2f);
        Assert.Equal(before, mover.LocalPosition.X);
    }
}
