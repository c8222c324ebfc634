using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Plays a clip into the mixer: play, pause, stop and one-shots; volume, pitch (resampled, 2 is an octave up), loop,
/// mute, position in seconds or samples; an output group; and a place in space, heard louder near the listener and to
/// the side it is on. Its commands take the audio system's lock; its parameters are single words that the mixer reads.
/// </summary>
[ScriptVisible]
public sealed partial class AudioSource : Behaviour
{
    readonly VoiceSettings settings = new();
    readonly Voice voice;
    [Saved] AudioMixerGroup? output;
    AudioClip? clip;
    bool seekedSincePlay;
    bool registered;

    public AudioSource()
    {
        voice = new Voice(settings);
    }

    static AudioSystem System => Engine.Current.Audio;

    [ScriptVisible]
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value) return;
            lock (System.Gate)
            {
                System.Delist(voice);
                voice.Clip = clip = value;
                voice.Paused = false;
                voice.Restart(0);
            }
        }
    }

    /// <summary>Linear gain, 0 to 1.</summary>
    [ScriptVisible]
    public float Volume
    {
        get => settings.Volume;
        set => settings.Volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed and pitch together: 2 plays twice as fast, an octave higher. At most 3.</summary>
    [ScriptVisible]
    public float Pitch
    {
        get => settings.Pitch;
        set => settings.Pitch = Math.Clamp(value, 0f, 3f);
    }

    [ScriptVisible]
    public bool Mute
    {
        get => settings.Mute;
        set => settings.Mute = value;
    }

    [ScriptVisible]
    public bool Loop
    {
        get => voice.Loop;
        set
        {
            lock (System.Gate) voice.Loop = value;
        }
    }

    /// <summary>Starts playing when the source is enabled with a clip.</summary>
    [ScriptVisible]
    public bool PlayOnCreate { get; set; } = true;

    /// <summary>The mixer group the source feeds; none goes straight to the output.</summary>
    [ScriptVisible]
    public AudioMixerGroup? OutputGroup
    {
        get => output;
        set => settings.Group = output = value;
    }

    [ScriptVisible]
    public bool IsPlaying
    {
        get
        {
            lock (System.Gate) return (voice.Playing && !voice.Paused) || System.ShotsPlaying(settings);
        }
    }

    /// <summary>The play position in seconds; setting it moves the position, played or not.</summary>
    [ScriptVisible]
    public float Time
    {
        get => clip is null ? 0f : TimeSamples / (float)clip.Frequency;
        set
        {
            if (clip is not null) Seek(value * (double)clip.Frequency);
        }
    }

    /// <summary>The play position in sample frames of the clip.</summary>
    [ScriptVisible]
    public int TimeSamples
    {
        get
        {
            lock (System.Gate) return (int)voice.Position;
        }
        set => Seek(value);
    }

    /// <summary>Starts the clip: from the position last set, else from the start (again, when it plays already).</summary>
    [ScriptVisible]
    public void Play()
    {
        if (clip is null || !clip.IsAlive) return;
        lock (System.Gate)
        {
            if (voice.Playing && !seekedSincePlay) voice.Restart(0);
            voice.Playing = true;
            voice.Paused = false;
            System.Enlist(voice);
        }
        seekedSincePlay = false;
        UpdateGains();
    }

    /// <summary>Plays another clip over the source's own, once, with the source's settings and place.</summary>
    [ScriptVisible]
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot is null || !shot.IsAlive || shot.IsStream) return;
        UpdateGains();
        lock (System.Gate)
        {
            var added = System.TakeShot(settings);
            added.Clip = shot;
            added.Loop = false;
            added.Paused = false;
            added.Playing = true;
            added.VolumeScale = volumeScale;
            added.Restart(0);
            System.Enlist(added);
        }
    }

    /// <summary>Stops the clip and its one-shots; the next play starts from the beginning.</summary>
    [ScriptVisible]
    public void Stop()
    {
        lock (System.Gate)
        {
            System.Delist(voice);
            System.StopShots(settings);
            voice.Paused = false;
            voice.Restart(0);
        }
    }

    [ScriptVisible]
    public void Pause()
    {
        lock (System.Gate) voice.Paused = voice.Playing;
    }

    [ScriptVisible]
    public void UnPause()
    {
        lock (System.Gate) voice.Paused = false;
    }

    protected override void OnEnable()
    {
        // Content and copies set the saved group alone; the mixer reads it from the voice's settings.
        settings.Group = output;
        if (!registered)
        {
            System.AddSource(this);
            registered = true;
        }
        if (PlayOnCreate && clip is not null) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        if (!registered) return;
        System.RemoveSource(this);
        registered = false;
    }

    void Seek(double frames)
    {
        var length = clip?.Samples ?? 0;
        lock (System.Gate) voice.Restart(Math.Clamp(frames, 0, Math.Max(length - 1, 0)));
        seekedSincePlay = true;
    }

    internal Vector3 WorldPosition => Transform.Position;
}
