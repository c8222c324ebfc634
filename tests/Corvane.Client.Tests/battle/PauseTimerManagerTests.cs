/*
 * Checks the keyed timers that run on battle time. They hold while the battle is paused unless
 * added with AddTimerIgnoreFightPause, and they are gone after firing once. Adding a timer never
 * calls back at once, even with a delay of 0; the callback waits for the next step driven by
 * stage.Frames or stage.Seconds.
 */
using Corvane.Lua;

namespace Corvane.Client.Tests.Battle;

public sealed class PauseTimerManagerTests
{
    [Fact]
    public void Timers_count_the_battle_delta_hold_through_a_pause_unless_told_and_fire_once()
    {
        using var stage = new BattleStage();
        using var scripts = new TestScripts("fired = {} function Fire(t) fired[#fired + 1] = t.name end");
        var fire = scripts.State.GetFunction("Fire")!;
        // Each call puts a new table in the same global, so it is read back at once, before the
        // next call replaces it.
        LuaTable Named(string name)
        {
            scripts.Run($"probe = {{ name = '{name}' }}");
            return (LuaTable)scripts.State["probe"]!;
        }
        var timers = stage.Timers;
        timers.AddTimer("now", 0f, fire, Named("now"));
        timers.AddTimer("half", 0.5f, fire, Named("half"));
        timers.AddTimerIgnoreFightPause("through", 0.5f, fire, Named("through"));
        // Re-armed with the script form, the key keeps running through the pause.
        timers.AddTimer("through", 0.5f, fire, Named("through"));
        Assert.Empty(((LuaTable)scripts.State["fired"]!).ToArray());

        stage.Frames();
        stage.Facade.Pause();
        stage.Seconds(1f);
        Assert.Equal(["now", "through"], ((LuaTable)scripts.State["fired"]!).ToArray().Select(v => (string)v!));
        stage.Facade.Continue();
        stage.Seconds(0.5f);
        Assert.Equal(["now", "through", "half"], ((LuaTable)scripts.State["fired"]!).ToArray().Select(v => (string)v!));
        Assert.Equal(0, timers.Count);
    }

    [Fact]
    public void While_time_is_stopped_timers_run_on_real_frames_times_the_effective_scale()
    {
        using var stage = new BattleStage();
        var fired = 0;
        stage.Facade.SpeedRate = 2f;
        stage.Facade.StopTime();
        stage.Timers.AddTimer("stop", 0.5f, () => fired++);

        // With steps of 1/60 s at double speed, 14 frames make about 0.47 s and 16 make about 0.53
        // s, either side of the 0.5 s delay.
        stage.Frames(14);
        Assert.Equal(0, fired);
        stage.Frames(2);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_callback_can_remove_a_timer_due_in_the_same_step_and_a_repeated_plain_key_is_reported()
    {
        using var stage = new BattleStage();
        var order = new List<string>();
        var timers = stage.Timers;
        // Both timers fall due in one step, so the removal must take effect while that step is
        // still working through them.
        timers.AddTimer("first", 0f, () => { order.Add("first"); timers.RemoveTimer("second"); });
        timers.AddTimer("second", 0f, () => order.Add("second"));
        timers.AddTimer("third", 5f, () => order.Add("old third"));
        // The repeat is logged as an error but still accepted: the new callback fires in the next
        // step.
        timers.AddTimer("third", 0f, () => order.Add("third"));

        stage.Frames();
        Assert.Equal(["first", "third"], order);
        Assert.Equal(["PauseTimerManager 重复订阅定时器:third"], stage.Client.Errors);
    }
}
