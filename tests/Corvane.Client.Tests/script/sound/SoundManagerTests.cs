/*
 * Tests the sound manager's music, voice and effects against really packed bundles, from request
 * to release. A request only starts a load, so the tests run frames through SoundWorld until the
 * name or effect appears, and run a fixed time where nothing should happen. Reference counts tell
 * whether a clip is still held, and a sweep unloads only bundles that nothing holds. Clip lengths
 * from SoundWorld set the waits, so changing a length there can break the timing here.
 */
using Corvane.Engine.Tests;

namespace Corvane.Client.Tests.Script.Sound;

public class SoundManagerTests
{
    static AudioSource Voice(SoundWorld world) => world.Sound.mRoleEffect!.m_AudioSourse;

    /// <summary>
    /// Effects are listed only once loaded, so wait for the name before calling this.
    /// </summary>
    static AudioSource Effect(SoundWorld world, string name) => world.Sound.mEffectList[name].m_AudioSourse;

    [Fact]
    public void Effects_come_out_of_the_mixer_at_their_pitch_and_a_preloaded_one_through_the_voice_group()
    {
        using var world = new SoundWorld();
        var output = new PullOutput();
        world.Client.Engine.Audio.Attach(output);
        // Index 1 is the music group and index 2 the voice group, as the two checks below confirm.
        var groups = world.Mixer.FindMatchingGroups("Master");
        Assert.Same(groups[1], world.Music.OutputGroup);
        Assert.Same(groups[2], Voice(world).OutputGroup);

        world.Sound.LoadEffect("tone");
        world.Until(() => world.Sound.mEffectList.ContainsKey("tone"));
        var tone = Effect(world, "tone");
        Assert.Same(groups[2], tone.OutputGroup);
        Assert.False(tone.IsPlaying);
        Assert.Equal(SoundManager.mEffectVolume, tone.Volume);

        // The tone is packed at 440 Hz, so a speed of 2 must come out at 880 Hz, within two
        // percent.
        world.Sound.PlayEffect("tone", 2f, 0f);
        Assert.InRange(Signal.Frequency(output.Pull(0.25)), 880 * 0.98, 880 * 1.02);
        // Silence while this group is muted proves that the effect really flows through it.
        groups[2].Mute = true;
        Assert.Equal(0f, Signal.Peak(output.Pull(0.05), 0));
        groups[2].Mute = false;

        // Without a speed, the game's time scale is the pitch; a start offset skips into the clip.
        Time.Scale = 0.5f;
        // Half the time scale gives half the pitch: 440 Hz becomes 220 Hz.
        world.Sound.PlayEffect("tone");
        Assert.InRange(Signal.Frequency(output.Pull(0.25)), 220 * 0.98, 220 * 1.02);
        world.Sound.PlayEffect("tone", 1f, 0.5f);
        Assert.InRange(tone.Time, 0.49f, 0.51f);
        // All three plays used the preloaded entry.
        Assert.Single(world.Sound.mEffectList);
    }

    [Fact]
    public void Music_loops_a_repeated_name_changes_nothing_and_an_overtaken_request_gives_up_its_clip()
    {
        using var world = new SoundWorld();
        world.Sound.PlayBacksound("a", true);
        world.Until(() => world.Sound.GetBacksoundName() == "a");
        Assert.Equal(("a", true, 1), (world.Music.Clip!.Name, world.Music.Loop, world.References("a")));
        world.Run(1.2);
        Assert.True(world.Music.IsPlaying);

        var at = world.Music.TimeSamples;
        // Asks for no looping under the name already playing; the whole request is ignored, so
        // Loop stays true.
        world.Sound.PlayBacksound("a", false, false);
        Assert.Equal((at, true, 1), (world.Music.TimeSamples, world.Music.Loop, world.References("a")));

        // Two requests in flight: whichever answers last plays, and the other's clip holds nothing.
        world.Sound.PlayBacksound("b", true);
        world.Sound.PlayBacksound("c", true);
        // The old clip is given up as soon as new music is requested, before either new clip has
        // arrived.
        Assert.Equal(0, world.References("a"));
        world.Until(() => world.Assets.GetAssetData(SoundWorld.Bundle("b"), "b.mp3") is not null
            && world.Assets.GetAssetData(SoundWorld.Bundle("c"), "c.mp3") is not null);
        world.Run(0.1);
        var playing = world.Sound.GetBacksoundName();
        Assert.Equal(playing, world.Music.Clip!.Name);
        // The sum of 1 means that the overtaken clip has no reference, whichever of the two it
        // was.
        Assert.Equal((1, 1), (world.References(playing), world.References("b") + world.References("c")));

        // Stopping clears the name and halts playback but keeps the clip referenced, so it can be
        // resumed.
        world.Sound.StopBacksound();
        Assert.Equal(("", false, 1), (world.Sound.GetBacksoundName(), world.Music.IsPlaying, world.References(playing)));

        world.Sound.SetPlayBeiJing(false);
        world.Sound.PlayBacksound("tone", true);
        world.Sound.PlayBacksoundQueue("tone", "", "");
        world.Run(0.2);
        Assert.False(world.IsLoaded("tone"));
        // Switching music back on resumes the source with the clip it still has; the requests made
        // while it was off loaded nothing.
        world.Sound.SetPlayBeiJing(true);
        Assert.True(world.Music.IsPlaying);
        world.Sound.SetPlay(false, true);
        Assert.False(world.Music.IsPlaying);
    }

    [Fact]
    public void A_queue_plays_each_track_once_and_loops_the_last_and_a_track_that_fails_holds_it()
    {
        using var world = new SoundWorld();
        // The empty middle name is skipped, so "c" follows "a" directly and, as the last track,
        // loops.
        world.Sound.PlayBacksoundQueue("a", "", "c");
        world.Until(() => world.Sound.GetBacksoundName() == "a");
        var started = Time.RealSinceStart;
        Assert.False(world.Music.Loop);
        // Track "a" lasts 0.5 seconds, so after 0.45 it must still be the current one.
        world.Run(0.45);
        Assert.Equal("a", world.Sound.GetBacksoundName());

        // The next track starts loading once the first has played its length.
        world.Until(() => world.Sound.GetBacksoundName() == "c");
        Assert.True(Time.RealSinceStart - started >= 0.5f);
        Assert.Equal((true, 0, 1), (world.Music.Loop, world.References("a"), world.References("c")));
        // Three times the length of "c", so it can only be playing still if it loops.
        world.Run(1.5);
        Assert.Equal(("c", true), (world.Sound.GetBacksoundName(), world.Music.IsPlaying));

        // The first track never loads, so "b" is never reached, yet the music before the queue has
        // been released.
        world.Sound.PlayBacksoundQueue("missing", "b", "");
        world.Run(1.5);
        Assert.Equal(("", 0, 0), (world.Sound.GetBacksoundName(), world.References("c"), world.References("b")));
        // A lone track is also the last one, so it loops.
        world.Sound.PlayBacksoundQueue("b", "", "");
        world.Until(() => world.Sound.GetBacksoundName() == "b");
        Assert.True(world.Music.Loop);
    }

    [Fact]
    public void Every_reference_is_given_up_again_so_the_sweep_frees_the_sound_bundles()
    {
        using var world = new SoundWorld();
        string[] sounds = ["a", "hello", "hit", "click"];
        world.Sound.PlayBacksound("a", true);
        world.Sound.PlayRoleSound("hello");
        world.Sound.PlayEffect("hit");
        world.Sound.LoadEffect("click");
        world.Until(() => sounds.All(name => world.References(name) == 1));
        Assert.Equal(("hello.mp3", "hello"), (world.Sound.mRoleEffect!.m_Name, Voice(world).Clip!.Name));
        // Each clip is referenced once here, so this sweep must leave the four bundles loaded.
        world.Sweep();
        Assert.All(sounds, name => Assert.True(world.IsLoaded(name), name));

        // Too few effects for the sweep: only the preload marks go.
        world.Sound.SetCheckCount(3);
        // Longer than the 0.4 seconds of "hit", so below it is the check count, not a playing
        // sound, that keeps the effects.
        world.Run(0.5);
        world.Sound.Check();
        Assert.Equal(2, world.Sound.mEffectList.Count);
        world.Sound.SetCheckCount(0);
        // A resident effect survives Check even after it has finished; only "hit" can go.
        world.Sound.AddSoundResidents(["click"]);
        // Played again, "hit" counts its length from now.
        world.Sound.PlayEffect("hit", 1f, 0f);
        world.Sound.Check();
        Assert.Equal(2, world.Sound.mEffectList.Count);
        // Now "hit" has outlasted its 0.4 seconds since the replay, so the next Check drops it and
        // its reference.
        world.Run(0.5);
        world.Sound.Check();
        Assert.Equal(["click"], world.Sound.mEffectList.Keys);
        Assert.Equal(0, world.References("hit"));

        world.Sound.StopRoleSound();
        world.Sound.PlayBacksoundQueue("", "", "");
        // Closing the resource manager empties the effect list too, residents included.
        var close = world.Resources.StartTask(world.Resources.Close());
        world.Until(() => close.IsDone);
        Assert.Empty(world.Sound.mEffectList);
        Assert.All(sounds, name => Assert.Equal(0, world.References(name)));
        // The two sources left are those of music and voice; the effects' sources are gone.
        Assert.Equal(2, SceneObject.Find("GameManager")!.GetComponents<AudioSource>().Length);

        world.Sweep();
        Assert.All(sounds, name => Assert.False(world.IsLoaded(name), name));
    }

    [Fact]
    public void An_effect_loaded_twice_at_once_keeps_one_source_and_one_reference_and_what_cannot_play_is_not_kept()
    {
        using var world = new SoundWorld();
        world.Sound.PlayEffect(SoundWorld.Broken);
        world.Sound.PlayEffect("missing");
        // Waits for the broken file to be reported, so that its failure is over before the sources
        // are counted.
        world.Until(() => world.Client.Errors.Any(error => error.Contains("broken.mp3")));
        world.Sound.PlayEffect("hit");
        world.Sound.PlayEffect("hit");
        world.Until(() => world.Sound.mEffectList.ContainsKey("hit"));
        world.Run(0.1);
        // Three sources are music, voice and a single "hit": the second request added neither a
        // source nor a reference, and the two failed sounds left nothing behind.
        Assert.Equal((3, 1), (SceneObject.Find("GameManager")!.GetComponents<AudioSource>().Length, world.References("hit")));
        Assert.Equal(["hit"], world.Sound.mEffectList.Keys);

        // The effects switch also holds back preloads and role sounds, so none of the three calls
        // below may load a bundle.
        world.Sound.SetPlayEffect(false);
        world.Sound.PlayEffect("tone");
        world.Sound.LoadEffect("tone");
        world.Sound.PlayRoleSound("hello");
        world.Run(0.2);
        Assert.False(world.IsLoaded("tone") || world.IsLoaded("hello"));
    }
}
