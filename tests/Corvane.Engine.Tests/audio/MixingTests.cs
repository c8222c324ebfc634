/*
 * Plays generated tones through the mixer and measures the mixed samples. With a PullOutput
 * attached, Pull mixes the given number of seconds and moves the sources on, so a test decides how
 * much audio passes. Without a device the engine's frames move the positions instead. Tone makes
 * clips with a peak of about 0.5, and the expected levels follow from that; in the stereo result
 * channel 0 is left and 1 is right.
 */
namespace Corvane.Engine.Tests;

public class MixingTests
{
    static AudioSource Source(AudioClip clip)
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    static AudioClip Tone(double frequency, double seconds, int rate = 48000) =>
        AudioClip.Decode("tone.wav", MediaFiles.ToneWav(frequency, seconds, rate))!;

    [Theory]
    [InlineData(1.0, 48000, 440.0)]
    [InlineData(2.0, 48000, 880.0)]
    [InlineData(0.5, 48000, 220.0)]
    // A clip at another rate comes out at its own pitch: the mixer converts the rate as it resamples.
    [InlineData(1.0, 22050, 440.0)]
    [InlineData(2.0, 44100, 880.0)]
    public void PitchScalesTheFrequencyOfTheMixedTone(double pitch, int clipRate, double expected)
    {
        using var engine = new TestEngine();
        var output = new PullOutput();
        engine.Engine.Audio.Attach(output);
        var source = Source(Tone(440, 2, clipRate));
        source.Pitch = (float)pitch;
        source.Play();

        // Half a second of output uses 0.5 * pitch seconds of the clip, so pitch 2 ends at 1.0,
        // still inside the two-second tone.
        var mixed = output.Pull(0.5);

        Assert.InRange(Signal.Frequency(mixed), expected * 0.98, expected * 1.02);
        Assert.InRange(source.Time, 0.5 * pitch - 0.01, 0.5 * pitch + 0.01);
    }

    [Fact]
    public void ALoopingClipWrapsAndAOnceClipEndsInSilence()
    {
        using var engine = new TestEngine();
        var output = new PullOutput();
        engine.Engine.Audio.Attach(output);
        var looping = Source(Tone(400, 0.1));
        looping.Loop = true;
        looping.Play();
        var once = Source(Tone(400, 0.1));
        // Panned fully right, this tone leaves the left channel to the looping one.
        once.PanStereo = 1f;
        once.Play();

        // In 0.35 seconds the looping clip wraps three times and stands at 0.05; the other ended
        // at 0.1 and went back to sample 0.
        var mixed = output.Pull(0.35);

        Assert.True(looping.IsPlaying);
        Assert.InRange(looping.Time, 0.04, 0.06);
        Assert.False(once.IsPlaying);
        Assert.Equal(0, once.TimeSamples);
        // The right side only carries the looping tone after the first tenth of a second.
        var tail = mixed.AsSpan(mixed.Length - 4800).ToArray();
        Assert.InRange(Signal.Peak(tail, 0), 0.45f, 0.55f);
        // In the first 4800 frames, a tenth of a second, both tones sound in step on the right, so
        // their peaks of 0.5 add up to about 1.
        var right = mixed.AsSpan(0, 4800 * 2).ToArray();
        Assert.InRange(Signal.Peak(right, 1), 0.9f, 1f);
    }

    [Fact]
    public void SourceAndGroupVolumesMultiply()
    {
        using var engine = new TestEngine();
        var output = new PullOutput();
        engine.Engine.Audio.Attach(output);
        var mixer = new AudioMixer();
        var music = mixer.AddGroup("Master/Music");
        mixer.AddGroup("Master/Voice");
        mixer.Root.Volume = 0.5f;
        music.Volume = 0.5f;
        var source = Source(Tone(300, 1));
        source.Volume = 0.5f;
        source.OutputGroup = music;
        source.Play();

        // The tone's 0.5 is halved by the source, its group and the root: 0.5 * 0.5 * 0.5 * 0.5 =
        // 0.0625.
        Assert.InRange(Signal.Peak(output.Pull(0.1), 0), 0.06f, 0.0626f);

        // Muting the group silences the output but does not stop the source.
        music.Mute = true;
        Assert.Equal(0f, Signal.Peak(output.Pull(0.1), 0));
        Assert.True(source.IsPlaying);
        Assert.Equal(["Master", "Master/Music", "Master/Voice"], mixer.FindMatchingGroups("Master").Select(group => group.Path));
        // Part of a path is enough to match, and it leaves out Master/Voice.
        Assert.Equal([music], mixer.FindMatchingGroups("Master/Mu"));
    }

    [Fact]
    public void WithoutADeviceTheFramesMoveThePositions()
    {
        using var engine = new TestEngine();
        Assert.False(engine.Engine.Audio.HasDevice);
        var source = Source(Tone(440, 5));
        source.Pitch = 2f;
        source.Play();

        // Thirty frames are half a second: the source moves 1 second at pitch 2, while the mixer
        // counts 0.5 * 48000 = 24000 frames whatever the pitch.
        engine.Frames(30);

        Assert.InRange(source.Time, 0.99f, 1.01f);
        Assert.Equal(24000, engine.Engine.Audio.FramesMixed, 1.0);
        source.Pause();
        engine.Frames(30);
        Assert.InRange(source.Time, 0.99f, 1.01f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ASpatialSourceIsHeardFromItsSideAndFadesWithDistance()
    {
        using var engine = new TestEngine();
        var output = new PullOutput();
        engine.Engine.Audio.Attach(output);
        new SceneObject("ears").AddComponent<AudioListener>();
        var source = Source(Tone(300, 1));
        source.SpatialBlend = 1f;
        source.Loop = true;
        // Four units to the right of the listener nothing reaches the left channel, and the right
        // gets 0.5 / 4 = 0.125.
        source.Transform.Position = new System.Numerics.Vector3(4, 0, 0);
        source.Play();
        engine.Frames();

        var mixed = output.Pull(0.1);

        Assert.Equal(0f, Signal.Peak(mixed, 0), 3);
        Assert.InRange(Signal.Peak(mixed, 1), 0.12f, 0.13f);
    }

    [Fact]
    public void ADestroyedClipFallsSilentAndAOneShotPlaysBesideTheClip()
    {
        using var engine = new TestEngine();
        var output = new PullOutput();
        engine.Engine.Audio.Attach(output);
        var clip = Tone(300, 1);
        var source = Source(clip);
        source.Play();
        // The one-shot adds 0.5 * 0.5 = 0.25 to the clip's 0.5, a peak of 0.75.
        source.PlayOneShot(Tone(300, 1), 0.5f);
        Assert.InRange(Signal.Peak(output.Pull(0.05), 0), 0.7f, 0.76f);

        EngineObject.DestroyImmediate(clip);
        var after = output.Pull(0.05);
        // The first 1000 stereo frames are skipped so that the settled level is measured: only the
        // one-shot's 0.25 is left.
        Assert.InRange(Signal.Peak(after.AsSpan(2000).ToArray(), 0), 0.24f, 0.26f);
        // Stop ends the one-shot as well as the source's own clip.
        source.Stop();
        Assert.Equal(0f, Signal.Peak(output.Pull(0.05), 0));
        Assert.False(source.IsPlaying);
    }
}
