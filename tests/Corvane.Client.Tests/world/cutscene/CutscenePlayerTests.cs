/*
 * Tests for the cutscene player, which runs comma-separated command lines such as
 * "Move,0,0|0|5,0.5,0|90|0". Most tests send lines straight to the player through
 * CutsceneStage.Run and then let time pass with Seconds. The last ones also play real clips, whose
 * events send the same lines. Seconds counts real time, while most commands run on time multiplied
 * by Time.Scale, so many expected values come from converting one to the other. Results are read
 * from actors, clips, the overlay, the error log and the counted script calls.
 */
using System.Globalization;
using System.Numerics;

namespace Corvane.Client.Tests;

public class CutscenePlayerTests
{
    /// <summary>
    /// Each row holds a bad line and the single error it must log, or null where the player ignores
    /// it silently. Command names are case sensitive, as "delay" shows. The stage has two actors,
    /// so 2 is the first index past the end.
    /// </summary>
    [Theory]
    [InlineData("delay,1", "delay,1命令无效")]
    [InlineData("Active,2,yes", "Active,2,yes命令无效")]
    [InlineData("playAni,-1,run,Loop", "playAni,-1,run,Loop命令无效")]
    [InlineData("stopAni,x,run", "stopAni,x,run命令无效")]
    [InlineData("Delay,soon", "Delay,soon命令无效: field 1 is not a number")]
    [InlineData("Time,0.5", "Time,0.5命令无效: field 2 is missing")]
    [InlineData("Move,0,0|0,1,0|0|0", "Move,0,0|0,1,0|0|0命令无效: field 2 is not three numbers x|y|z")]
    [InlineData("Move,2,0|0|5,1,0|0|0", "XUMU_Cmd_Move 下标错误>>>>>>>>2")]
    [InlineData("Move,-1,0|0|5,1,0|0|0", "XUMU_Cmd_Move 下标错误>>>>>>>>-1")]
    [InlineData("Move,,0|0|5,1,0|0|0", "XUMU_Cmd_Move 下标错误>>>>>>>>")]
    [InlineData("Scene,XuMu02,now", null)]
    [InlineData("UI,-1,yes", null)]
    [InlineData("UI,,yes", null)]
    [InlineData("UI,7,yes", null)]
    public void A_line_that_cannot_run_logs_one_line_naming_it_and_the_next_line_still_runs(string line, string? logged)
    {
        using var stage = new CutsceneStage();
        // Two texts make index 7 run past the end, which for UI is ignored without a log.
        CutsceneTexts.SetDialogue(["1", "2"]);
        // The second line is the proof that the first did not stop the player: it must still
        // switch actor 0 off.
        stage.Run(line, "Active,0,no");
        Assert.Equal(logged is null ? [] : [logged], stage.Client.Errors);
        Assert.False(stage.Actors[0]!.ActiveSelf);
        Assert.Equal(Vector3.Zero, stage.Actors[0]!.Transform.LocalPosition);
    }

    [Fact]
    public void Numbers_read_alike_in_every_culture()
    {
        var before = CultureInfo.CurrentCulture;
        // German writes decimals with a comma and groups digits with a point, so a parser that
        // followed the culture would misread "0.5" and "1.5".
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            using var stage = new CutsceneStage();
            stage.Run("Slow,yes,0.5");
            Assert.Equal(0.5f, Time.Scale);
            // The rate 0.5 is the share of the way covered each second, so the move takes 2 scaled
            // seconds, which are 4 real ones at a scale of 0.5.
            stage.Run("Move,0,1.5|0|0,0.5,0|0|0");
            stage.Seconds(4f);
            Assert.Equal(1.5f, stage.Actors[0]!.Transform.LocalPosition.X, 3);
        }
        finally
        {
            // The culture belongs to the thread, so it is put back even on failure, or later tests
            // on that thread would run in German.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Delay_holds_every_clip_for_its_seconds_of_scaled_time_and_even_a_time_scale_of_0_cannot_hold_it_for_good()
    {
        using var stage = new CutsceneStage();
        var run = stage.Actors[0]!.GetComponent<Animation>()!["run"]!;
        // One scaled second at half speed lasts 2 real seconds: the clip is still held after 1.9
        // and runs again after 2.1.
        stage.Run("Slow,yes,0.5", "Delay,1");
        Assert.Equal(0f, run.Speed);
        stage.Seconds(1.9f);
        Assert.Equal(0f, run.Speed);
        stage.Seconds(0.2f);
        Assert.Equal(1f, run.Speed);

        // At a scale of 0 scaled time stands still, so the delay must end by real time, here
        // within 1.1 seconds.
        stage.Run("Slow,yes,0", "Delay,1");
        stage.Seconds(1.1f);
        Assert.Equal(1f, run.Speed);
        stage.Run("Slow,no");
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void Time_ramps_the_scale_a_second_line_restarts_the_one_ramp_and_TimeClose_ends_it()
    {
        using var stage = new CutsceneStage();
        // The fields are the start, the end and the rise per scaled second. The start value
        // applies at once, before any frame.
        stage.Run("Time,0.2,1,0.4");
        Assert.Equal(0.2f, Time.Scale);
        // Two seconds of scaled time at a scale rising from 0.2 to 1: ln 5 / 0.4, about 4.02 real seconds.
        stage.Seconds(3.9f);
        // After 3.9 seconds the scale is about 0.2 * e^(0.4 * 3.9) = 0.95, and 0.2 seconds later
        // it has reached 1 and stopped there.
        Assert.InRange(Time.Scale, 0.9f, 0.99f);
        stage.Seconds(0.2f);
        Assert.Equal(1f, Time.Scale);

        stage.Run("Time,0.2,1,0.4");
        stage.Seconds(0.5f);
        var once = Time.Scale;
        // Sent while the first ramp still runs. If both kept stepping, the scale would rise faster
        // than it did the first time.
        stage.Run("Time,0.2,1,0.4");
        stage.Seconds(0.5f);
        // Restarted and stepped once a frame: the same rise as the first half second.
        Assert.Equal(once, Time.Scale, 4);

        stage.Run("TimeClose");
        Assert.Equal(1f, Time.Scale);
        // Time passes after TimeClose to show that no leftover ramp step changes the scale again.
        stage.Seconds(0.5f);
        Assert.Equal(1f, Time.Scale);

        // The end lies below the start, so there is no gradual fall: the first step goes straight
        // to 0.5.
        stage.Run("Time,1,0.5,1");
        Assert.Equal(1f, Time.Scale);
        stage.Seconds(1f / 60);
        Assert.Equal(0.5f, Time.Scale);

        // A ramp from 0 takes its first step on real time, and then rises on its own scale.
        stage.Run("Time,0,1,0.5");
        stage.Seconds(1f / 60);
        Assert.True(Time.Scale > 0f);
        // The first step gives 0.5 / 60, about 0.0083. Growing from there to 1 at a rate of 0.5
        // takes about 9.6 seconds, so 10 are just enough.
        stage.Seconds(10f);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void Move_turns_the_actor_at_once_and_slides_it_in_scaled_time()
    {
        using var stage = new CutsceneStage();
        var hero = stage.Actors[0]!.Transform;
        stage.Run("Move,0,0|0|5,0.5,0|90|0");
        // Checked before any frame runs, so the rotation cannot be part of the slide.
        Assert.Equal(new Vector3(0, 90, 0), CutsceneStage.Near(hero.LocalEulerAngles));
        stage.Seconds(1f);
        // At half the way per second the actor is at 2.5 of 5 after one second and arrives after
        // two. The single decimal leaves room for a frame's difference.
        Assert.Equal(2.5f, hero.LocalPosition.Z, 1);
        stage.Seconds(1.1f);
        Assert.Equal(new Vector3(0, 0, 5), CutsceneStage.Near(hero.LocalPosition));
    }

    [Fact]
    public void Clips_play_at_once_or_cross_fade_with_the_wrap_the_line_names_and_Stop_freezes_them()
    {
        using var stage = new CutsceneStage();
        var animation = stage.Actors[0]!.GetComponent<Animation>()!;
        stage.Run("playAni,0,run,Loop,1");
        // Full weight with no frame run means the clip started without a fade.
        Assert.Equal(1f, animation["run"]!.Weight);
        Assert.Equal(WrapMode.Loop, animation["run"]!.WrapMode);
        // The extra last field asks for a cross fade. No time has passed, so "run" still plays and
        // "idle" has no weight yet.
        stage.Run("playAni,0,idle,PingPong,1,x");
        Assert.True(animation.IsPlaying("run"));
        Assert.Equal(0f, animation["idle"]!.Weight);
        Assert.Equal(WrapMode.PingPong, animation["idle"]!.WrapMode);
        // An unknown wrap name falls back to Default and logs no error.
        stage.Run("playAni,0,idle,Bounce");
        Assert.Equal(WrapMode.Default, animation["idle"]!.WrapMode);
        stage.Run("Stop,yes");
        Assert.All(animation.States, state => Assert.Equal(0f, state.Speed));
        // Stop only changes speeds, so "no" sets them back to 1. It takes stopAni to end the clip
        // itself.
        stage.Run("Stop,no", "stopAni,0,run");
        Assert.All(animation.States, state => Assert.Equal(1f, state.Speed));
        Assert.False(animation.IsPlaying("run"));
        Assert.Empty(stage.Client.Errors);
    }

    [Fact]
    public void Light_sets_the_scenes_ambient_over_its_lights()
    {
        using var stage = new CutsceneStage();
        // The stage builds its objects in the active scene, so that is the scene whose ambient the
        // command changes.
        var scene = stage.Client.Engine.Scenes.Active;
        stage.Run("Light,no");
        Assert.Equal(new Color(0.09f, 0.09f, 0.14f, 1f), scene.AmbientLight);
        stage.Run("Light,yes");
        Assert.Equal(new Color(0.9f, 0.9f, 0.9f, 1f), scene.AmbientLight);
    }

    [Fact]
    public void The_overlay_shows_dialogue_translated_centre_texts_as_they_stand_and_the_role_card()
    {
        using var stage = new CutsceneStage();
        // Dialogue entries are ids that go through the script's translator: index 1 holds "12" and
        // shows "text 12". Centre entries are shown unchanged.
        CutsceneTexts.SetDialogue(["11", "12"]);
        CutsceneTexts.SetCenterContent(["Year one", "Year two"]);
        Assert.False(stage.Part("Top").ActiveSelf);
        stage.Run("UI,1,yes");
        Assert.Equal("text 12", stage.Text("Bottom/Text").Value);
        Assert.True(stage.Part("Top").ActiveSelf && stage.Part("Bottom").ActiveSelf);
        stage.Run("UI,1,yes,c");
        Assert.Equal("Year two", stage.Text("Center/Text").Value);
        Assert.False(stage.Part("Bottom/Text").ActiveSelf);
        stage.Run("UI,0,yes", "UI,0,Ano");
        Assert.Equal("", stage.Text("Bottom/Text").Value);
        Assert.False(stage.Part("Center").ActiveSelf);

        // The four ids fill Text, Text (2), Text (5) and Text (7) in that order. With this line,
        // Text (1) stays empty and jq_xq hidden.
        stage.Run("Detail,show,21,22,23,24,x");
        Assert.True(stage.Part("Detail").ActiveSelf);
        Assert.Equal(["text 21", "text 22", "text 23", "text 24", ""],
            new[] { "Detail/Text", "Detail/Text (2)", "Detail/Text (5)", "Detail/Text (7)", "Detail/Text (1)" }.Select(path => stage.Text(path).Value));
        Assert.False(stage.Part("Detail/jq_xq").ActiveSelf);
        stage.Run("Detail,hide");
        Assert.False(stage.Part("Detail").ActiveSelf);
    }

    /// <summary>
    /// A voice name is matched by its beginning and without regard to case. "jqline" counts but
    /// "jq" alone does not, so "jq_door" is an ordinary sound. The expected value is the opposite
    /// of IsVoice.
    /// </summary>
    [Theory]
    [InlineData("jq_door", true)]
    [InlineData("jqline01", false)]
    [InlineData("xm_a", false)]
    [InlineData("pipsa_warp2", false)]
    [InlineData("Pipsa_warp", false)]
    [InlineData("ui_reward", true)]
    public void Voice_lines_wait_for_the_plot_dialogue_switch_and_other_sounds_always_play(string name, bool always) =>
        Assert.Equal(always, !XUMU_Cmd_Sound.IsVoice(name));

    [Fact]
    public void Exit_then_skip_ends_the_cutscene_once_stopping_its_clip_and_its_running_commands()
    {
        using var stage = new CutsceneStage();
        // The move needs 4 scaled seconds, so it is still under way at the first Exit. The Exit at
        // 3 would end the cutscene a second time if the clip kept playing.
        stage.Logic.AddClip(AnimationClip.FromJson("""
            { "name": "event_105_1", "length": 4,
              "events": [ { "time": 1, "function": "Commond", "string": "Move,0,0|0|5,0.25,0|0|0" },
                          { "time": 2, "function": "Commond", "string": "Exit" },
                          { "time": 3, "function": "Commond", "string": "Exit" } ] }
            """), "event_105_1");
        stage.Logic.Clip = stage.Logic["event_105_1"]!.Clip;
        // At double speed the clip reaches its Exit at 2 after one real second, and 1.1 seconds
        // take it past that point but not to 3.
        stage.Run("Slow,yes,2");
        stage.Cutscene.StopAnim();
        stage.Cutscene.CloseLoading();
        Assert.Equal(1, stage.Calls("plot close"));
        Assert.True(stage.Camera.Enabled);
        stage.Seconds(1.1f);
        Assert.Equal(1f, Time.Scale);
        Assert.Equal(1, stage.Calls("guide end"));
        Assert.Equal(1, stage.Calls("plot end"));
        Assert.False(stage.Logic.Playing);
        Assert.False(stage.Overlay.SceneObject.ActiveSelf);
        var stoppedAt = stage.Actors[0]!.Transform.LocalPosition;
        // The move had most of its way left, so an unchanged position shows that Exit ended it.
        stage.Seconds(1f);
        Assert.Equal(stoppedAt, stage.Actors[0]!.Transform.LocalPosition);

        // The cutscene is already over, so neither the button nor another Exit may report the end
        // again.
        stage.Part("Top/Skip").GetComponent<Button>()!.OnClick.Invoke();
        stage.Run("Exit");
        Assert.Equal(1, stage.Calls("plot end"));
    }

    [Fact]
    public void A_skip_during_a_plot_cutscene_ends_it_once_and_shows_two_seconds_after_the_loading_closes()
    {
        using var stage = new CutsceneStage("Event2");
        foreach (var name in new[] { "event_105_1", "JQ105_camera" })
            (name.EndsWith("camera", StringComparison.Ordinal) ? stage.CameraAnimation : stage.Logic)
                .AddClip(AnimationClip.FromJson($$"""{ "name": "{{name}}", "length": 9 }"""), name);
        stage.Logic.Clip = stage.Logic["event_105_1"]!.Clip;
        stage.CameraAnimation.Clip = stage.CameraAnimation["JQ105_camera"]!.Clip;
        stage.Cutscene.StopAnim();
        stage.Cutscene.CloseSkip();
        // The cutscene's camera stays off until CloseLoading, which also starts both clips.
        Assert.False(stage.Camera.Enabled);
        stage.Cutscene.CloseLoading();
        // No event_105_2: the other suffix plays.
        Assert.True(stage.Logic.IsPlaying("event_105_1"));
        Assert.True(stage.CameraAnimation.IsPlaying("JQ105_camera"));
        stage.Seconds(1.5f);
        // The two seconds count from this call. At 3.4 seconds after CloseLoading the button is
        // still hidden, and at 3.6 it shows.
        stage.Cutscene.ShowSkip();
        stage.Seconds(1.9f);
        Assert.False(Shown(stage));
        stage.Seconds(0.2f);
        Assert.True(Shown(stage));

        // Two clicks and an Exit stand for every way to end the cutscene, and together they may
        // report it once.
        stage.Part("Top/Skip").GetComponent<Button>()!.OnClick.Invoke();
        stage.Part("Top/Skip").GetComponent<Button>()!.OnClick.Invoke();
        stage.Run("Exit");
        Assert.Equal(1, stage.Calls("guide end"));
        Assert.False(stage.Logic.Playing);

        static bool Shown(CutsceneStage stage) => stage.Part("Top/Skip").ActiveSelf;
    }

    [Fact]
    public void GetIndex_hands_out_each_named_slot_once_and_destroying_the_player_destroys_its_actors()
    {
        using var stage = new CutsceneStage();
        stage.Cutscene.datas.Add(new XUMU_Data { name = "hero", index = 4 });
        // The "(Clone)" ending is ignored in the match. The slot is then taken, so asking again
        // gives -1 and logs an error.
        Assert.Equal(4, stage.Cutscene.GetIndex("hero(Clone)"));
        Assert.Equal(-1, stage.Cutscene.GetIndex("hero"));
        Assert.Equal(["namehero;错误"], stage.Client.Errors);
        Assert.True(stage.Cutscene.CheckEnd());
        // The actors are not children of the player, so it is the player that must destroy them
        // when it goes.
        EngineObject.Destroy(stage.Player);
        stage.Client.Frames();
        Assert.All(stage.Actors, actor => Assert.False(actor!.IsAlive));
    }
}
