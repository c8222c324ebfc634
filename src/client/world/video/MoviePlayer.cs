using Corvane.Engine;

/// <summary>
/// A film on a scene object: picks where its path is read from, passes time, loop, speed, volume and mute to the
/// engine's video player, hands each frame's texture to listeners once the frame's steps are done, and turns the
/// player's events into two callbacks. Before a film is opened the player has no playback control, and the time,
/// seek, pause and sound calls do nothing or answer 0 and false. A film that cannot play is logged once by the player,
/// naming the file, and the game goes on.
/// </summary>
public class MoviePlayer : Behaviour
{
    public delegate void EventHandler(MoviePlayer player);

    public delegate void RefreshHandler(MoviePlayer player, Texture2D texture, bool flipY);

    static Texture2D? blackTexture;

    string m_Url = "";
    VideoPlayer? m_MediaPlayer;
    bool m_HasControl;
    float m_Volume = 1f;
    bool m_Mute;
    float m_PlaybackSpeed = 1f;
    bool m_IsPlaying;
    bool m_FlipY;

    public event EventHandler? loopPointReached;

    public event EventHandler? prepareCompleted;

    public event RefreshHandler? refreshTextured;

    public VideoPlayer mediaPlayer => m_MediaPlayer ??= SceneObject.AddComponent<VideoPlayer>();

    /// <summary>The path last set; setting it opens the film and starts it at once, while <see cref="isPlaying"/> waits for <see cref="Play"/>.</summary>
    public string url
    {
        get => m_Url;
        set
        {
            m_Url = value ?? "";
            var (kind, path) = MovieLocation.Of(m_Url);
            mediaPlayer.Open(MovieLocation.File(kind, path), autoPlay: true);
            m_HasControl = true;
            ApplySound();
        }
    }

    /// <summary>The current frame, or black while there is none.</summary>
    public Texture2D mainTexture
    {
        get
        {
            if (mediaPlayer.Texture is { IsAlive: true } frame && mediaPlayer.Frame >= 0)
            {
                m_FlipY = mediaPlayer.FlipY;
                return frame;
            }
            return BlackTexture;
        }
    }

    public bool flipY => m_FlipY;

    public bool isPlaying => m_IsPlaying;

    /// <summary>The play position in seconds; setting it seeks, and the frame of that time shows as soon as it is decoded.</summary>
    public float time
    {
        get => m_HasControl ? (float)mediaPlayer.Time : 0f;
        set
        {
            if (m_HasControl) mediaPlayer.Seek(value);
        }
    }

    public float clockTime => time;

    public bool isPaused => m_HasControl && mediaPlayer.IsPaused;

    public bool isLooping
    {
        get => mediaPlayer.IsLooping;
        set => mediaPlayer.IsLooping = value;
    }

    public float playbackSpeed
    {
        get => m_PlaybackSpeed;
        set
        {
            m_PlaybackSpeed = value;
            ApplySound();
        }
    }

    public float volume
    {
        get => m_Volume;
        set
        {
            m_Volume = value;
            ApplySound();
        }
    }

    public bool mute
    {
        get => m_Mute;
        set
        {
            m_Mute = value;
            ApplySound();
        }
    }

    static Texture2D BlackTexture
    {
        get
        {
            if (blackTexture is { IsAlive: true }) return blackTexture;
            var rgba = new byte[4 * 4 * 4];
            for (var alpha = 3; alpha < rgba.Length; alpha += 4) rgba[alpha] = 255;
            return blackTexture = new Texture2D(4, 4, rgba) { Name = "Black" };
        }
    }

    public void Play()
    {
        mediaPlayer.Play();
        m_IsPlaying = true;
    }

    public void Pause()
    {
        mediaPlayer.Pause();
        m_IsPlaying = false;
    }

    public void Stop()
    {
        mediaPlayer.Stop();
        m_IsPlaying = false;
    }

    /// <summary>Closes the film; the player has no playback control until the next path.</summary>
    public void Clear()
    {
        m_IsPlaying = false;
        mediaPlayer.Stop();
        m_HasControl = false;
    }

    protected override void OnCreate() => _ = mediaPlayer;

    protected override void OnStart()
    {
        mediaPlayer.Started += OnStarted;
        mediaPlayer.Prepared += OnFirstFrameReady;
        mediaPlayer.LoopPointReached += OnFinished;
        StartTask(HandFrames());
    }

    protected override void OnDestroy()
    {
        if (m_MediaPlayer is not null)
        {
            m_MediaPlayer.Started -= OnStarted;
            m_MediaPlayer.Prepared -= OnFirstFrameReady;
            m_MediaPlayer.LoopPointReached -= OnFinished;
        }
        loopPointReached = prepareCompleted = null;
        refreshTextured = null;
    }

    System.Collections.IEnumerator HandFrames()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (m_IsPlaying && refreshTextured is { } listeners) listeners(this, mainTexture, m_FlipY);
        }
    }

    void OnStarted(VideoPlayer _) => Log.Info("Started");

    void OnFirstFrameReady(VideoPlayer _)
    {
        Log.Info("FirstFrameReady to play");
        prepareCompleted?.Invoke(this);
    }

    void OnFinished(VideoPlayer _)
    {
        Log.Info("Finished playing");
        loopPointReached?.Invoke(this);
    }

    void ApplySound()
    {
        if (!m_HasControl) return;
        mediaPlayer.Volume = m_Volume;
        mediaPlayer.Mute = m_Mute;
        mediaPlayer.PlaybackSpeed = m_PlaybackSpeed;
    }
}
