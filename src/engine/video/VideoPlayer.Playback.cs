namespace Corvane.Engine;

public sealed partial class VideoPlayer
{
    /// <summary>How far before the next frame's time a starved clock waits, in seconds.</summary>
    const double StallMargin = 1e-4;

    string decoderPath = "";
    VideoFrameFeed? frames;
    VideoSoundFeed? sound;
    AudioSource? soundSource;
    double clock;
    long shownFrame = -1;
    bool awaitingFrame;
    bool startedThisRun;
    bool soundPaused;

    /// <summary>The source that plays the film's sound; one is added to the object when none is set.</summary>
    [ScriptVisible]
    public AudioSource? AudioOutput
    {
        get => soundSource;
        set
        {
            soundSource = value;
            ApplySound();
        }
    }

    /// <summary>The process ids of the running decoders, for checks that none is left behind.</summary>
    internal IReadOnlyList<int> DecoderIds => [.. (int[])(frames is null ? [] : [frames.DecoderId]), .. (int[])(sound is null ? [] : [sound.DecoderId])];

    protected override void OnLateFrame()
    {
        if (state != State.Open || frames is null || info is null || texture is null) return;
        if (awaitingFrame)
        {
            ShowFirstFrame(frames, texture);
            return;
        }
        if (!playing) return;
        var target = clock + FrameSeconds() * playbackSpeed;
        var due = (long)Math.Floor(target * info.FrameRate + 1e-6);
        var shown = false;
        while (frames.TryPeek(out var next) && next <= due && frames.TryTake(texture.Pixels, out shownFrame)) shown = true;
        if (shown)
        {
            texture.Apply();
            FrameReady?.Invoke(this, shownFrame);
        }
        // A decoder that falls behind holds the clock just before the next frame's time, so the picture never skips.
        clock = frames.Finished || frames.TryPeek(out _) ? target : Math.Min(target, (shownFrame + 1) / info.FrameRate - StallMargin);
        if (frames.Finished && clock >= (shownFrame + 1) / info.FrameRate) ReachEnd();
    }

    static double FrameSeconds() => Engine.Current.Time.UnscaledDelta;

    void ShowFirstFrame(VideoFrameFeed feed, Texture2D target)
    {
        if (feed.TryTake(target.Pixels, out var number))
        {
            awaitingFrame = false;
            shownFrame = number;
            clock = number / info!.FrameRate;
            target.Apply();
            FrameReady?.Invoke(this, number);
            if (!IsPrepared)
            {
                IsPrepared = true;
                Prepared?.Invoke(this);
            }
            if (playing) BeginPlaying();
            return;
        }
        if (!feed.Finished) return;
        // Nothing came: past the end that is the end, before it the decoder could not read the film.
        if (info!.FrameCount > 0 && feed.FirstFrame >= info.FrameCount - 1 && shownFrame >= 0) ReachEnd();
        else Fail("the decoder gave no picture");
    }

    void BeginPlaying()
    {
        if (soundSource is not null && sound is not null)
        {
            if (soundPaused) soundSource.UnPause();
            else soundSource.Play();
            soundPaused = false;
        }
        if (startedThisRun) return;
        startedThisRun = true;
        Started?.Invoke(this);
    }

    void ReachEnd()
    {
        LoopPointReached?.Invoke(this);
        if (!IsAlive || state != State.Open) return;
        if (IsLooping)
        {
            StartFeeds(0);
            return;
        }
        playing = false;
        startedThisRun = false;
        soundSource?.Stop();
        // The decoders are done; the last frame stays in the texture.
        StopFeeds();
        awaitingFrame = false;
    }

    /// <summary>Starts decoding at frame <paramref name="first"/>; the frame shows when it comes, played or paused.</summary>
    void StartFeeds(long first)
    {
        StopFeeds();
        try
        {
            frames = new VideoFrameFeed(decoderPath, path, info!, first);
            if (info!.HasAudio)
            {
                sound = new VideoSoundFeed(decoderPath, path, first / info.FrameRate);
                soundSource ??= SceneObject.AddComponent<AudioSource>();
                soundSource.PlayOnCreate = false;
                soundSource.Clip = sound.Clip;
                ApplySound();
            }
        }
        catch (Exception failure) when (failure is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            Fail("the decoder did not start: " + failure.Message);
            return;
        }
        clock = first / info.FrameRate;
        awaitingFrame = true;
        soundPaused = false;
    }

    void StopFeeds()
    {
        frames?.Dispose();
        frames = null;
        if (sound is not null)
        {
            if (soundSource is not null && soundSource.IsAlive && soundSource.Clip == sound.Clip) soundSource.Clip = null;
            sound.Dispose();
            sound = null;
        }
    }

    void ApplySound()
    {
        if (soundSource is null || !soundSource.IsAlive) return;
        soundSource.Volume = volume;
        soundSource.Mute = mute;
        soundSource.Pitch = playbackSpeed;
    }
}
