namespace Corvane.Engine;

/// <summary>
/// Plays a film into a texture, with its sound through the mixer: prepare, play, pause, stop, seek, loop, playback rate,
/// volume and mute, and events for prepared, started, frame ready, loop point reached and error. Decoding is done by
/// an ffmpeg process per stream, restarted at the new time on a seek; the clock runs on unscaled frame time and waits
/// when the decoder falls behind. A missing decoder or a broken file logs one error naming the file, and the game goes on.
/// </summary>
[ScriptVisible]
public sealed partial class VideoPlayer : Behaviour
{
    enum State
    {
        Closed,
        Probing,
        Open,
        Failed,
    }

    State state;
    int probeGeneration;
    string path = "";
    VideoInfo? info;
    Texture2D? texture;
    double startTime;
    float playbackSpeed = 1f;
    float volume = 1f;
    bool mute;
    bool playing;

    /// <summary>The decoder program; its probe program is looked for beside it. A name alone is looked up on the path.</summary>
    public static string DecoderProgram { get; set; } = "ffmpeg";

    /// <summary>The file to play; setting it closes what was open.</summary>
    [ScriptVisible]
    public string Path
    {
        get => path;
        set
        {
            if (value == path) return;
            Close();
            path = value;
        }
    }

    /// <summary>The texture that shows the current frame, rows from the top; made when the film is first opened.</summary>
    [ScriptVisible]
    public Texture2D? Texture => texture;

    /// <summary>Whether the texture must be shown upside down; the frames always come the right way up.</summary>
    [ScriptVisible]
    public bool FlipY => false;

    /// <summary>The first frame of the opened film is in the texture.</summary>
    [ScriptVisible]
    public bool IsPrepared { get; private set; }

    [ScriptVisible]
    public bool IsPlaying => playing;

    [ScriptVisible]
    public bool IsPaused => state == State.Open && !playing;

    [ScriptVisible]
    public bool IsLooping { get; set; }

    /// <summary>Seconds of film per second of play; it also plays the sound faster and higher.</summary>
    [ScriptVisible]
    public float PlaybackSpeed
    {
        get => playbackSpeed;
        set
        {
            playbackSpeed = Math.Clamp(value, 0f, 3f);
            ApplySound();
        }
    }

    [ScriptVisible]
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplySound();
        }
    }

    [ScriptVisible]
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplySound();
        }
    }

    /// <summary>The film's length in seconds; 0 until it is open.</summary>
    [ScriptVisible]
    public double Length => info?.Length ?? 0;

    [ScriptVisible]
    public long FrameCount => info?.FrameCount ?? 0;

    [ScriptVisible]
    public double FrameRate => info?.FrameRate ?? 0;

    [ScriptVisible]
    public int Width => info?.Width ?? 0;

    [ScriptVisible]
    public int Height => info?.Height ?? 0;

    /// <summary>The number of the frame in the texture; -1 before the first.</summary>
    [ScriptVisible]
    public long Frame => shownFrame;

    /// <summary>The play position in seconds; setting it seeks there (the decoders restart at that time).</summary>
    [ScriptVisible]
    public double Time
    {
        get => state == State.Open ? clock : startTime;
        set => Seek(value);
    }

    /// <summary>The film is open and its first frame is in the texture.</summary>
    public event Action<VideoPlayer>? Prepared;

    /// <summary>Playing began: after <see cref="Play"/>, once a frame is there to show.</summary>
    public event Action<VideoPlayer>? Started;

    /// <summary>A new frame is in the texture, with its number.</summary>
    public event Action<VideoPlayer, long>? FrameReady;

    /// <summary>The end was reached; a looping player goes on from the start.</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    /// <summary>The film could not be played, with the reason; the error is also logged once.</summary>
    public event Action<VideoPlayer, string>? ErrorReceived;

    /// <summary>Opens <paramref name="file"/> and, when asked, plays it as soon as it is prepared.</summary>
    [ScriptVisible]
    public void Open(string file, bool autoPlay)
    {
        Close();
        path = file;
        if (autoPlay) Play();
        else Prepare();
    }

    /// <summary>Reads the film's description and decodes its first frame, without playing.</summary>
    [ScriptVisible]
    public void Prepare()
    {
        if (state != State.Closed || path.Length == 0) return;
        var decoder = Executables.Find(DecoderProgram);
        if (decoder is null)
        {
            Fail($"the decoder program \"{DecoderProgram}\" was not found");
            return;
        }
        state = State.Probing;
        var generation = ++probeGeneration;
        var engine = Engine.Current;
        var file = path;
        var probe = Executables.Find(System.IO.Path.Combine(System.IO.Path.GetDirectoryName(decoder) ?? "", "ffprobe")) ?? "ffprobe";
        Task.Run(() =>
        {
            VideoInfo? read = null;
            string? problem = null;
            try
            {
                read = File.Exists(file) ? VideoProbe.Read(probe, file) : throw new FileNotFoundException("no such file");
            }
            catch (Exception failure)
            {
                problem = failure.Message;
            }
            engine.Post(() => Opened(generation, decoder, read, problem));
        });
    }

    /// <summary>Plays from the current time; an unprepared film is prepared first.</summary>
    [ScriptVisible]
    public void Play()
    {
        if (state == State.Failed) return;
        playing = true;
        if (state == State.Closed) Prepare();
        else if (state == State.Open && IsPrepared && !awaitingFrame) BeginPlaying();
    }

    [ScriptVisible]
    public void Pause()
    {
        playing = false;
        if (soundSource is null || !soundSource.IsPlaying) return;
        soundSource.Pause();
        soundPaused = true;
    }

    /// <summary>Stops, closes the decoders and goes back to the start; the texture keeps the last frame.</summary>
    [ScriptVisible]
    public void Stop()
    {
        Close();
        startTime = 0;
    }

    /// <summary>Moves to <paramref name="seconds"/>; the frame of that time shows as soon as it is decoded, played or not.</summary>
    [ScriptVisible]
    public void Seek(double seconds)
    {
        seconds = Math.Max(seconds, 0);
        if (state != State.Open || info is null)
        {
            startTime = seconds;
            return;
        }
        StartFeeds((long)Math.Round(seconds * info.FrameRate));
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        Close();
        if (texture is not null) DestroyImmediate(texture);
        texture = null;
        Prepared = Started = LoopPointReached = null;
        FrameReady = null;
        ErrorReceived = null;
    }

    protected internal override void OnQuit() => Close();

    void Opened(int generation, string decoder, VideoInfo? read, string? problem)
    {
        if (generation != probeGeneration || state != State.Probing || !IsAlive) return;
        if (read is null)
        {
            Fail(problem ?? "it cannot be read");
            return;
        }
        info = read;
        decoderPath = decoder;
        if (texture is null || texture.Width != read.Width || texture.Height != read.Height)
        {
            if (texture is not null) DestroyImmediate(texture);
            texture = new Texture2D(read.Width, read.Height) { Name = System.IO.Path.GetFileName(path) };
        }
        state = State.Open;
        StartFeeds((long)Math.Round(startTime * read.FrameRate));
    }

    /// <summary>Logs the one error for this film and leaves the player closed.</summary>
    void Fail(string reason)
    {
        Close();
        state = State.Failed;
        Log.Error($"Cannot play the film \"{path}\": {reason}");
        ErrorReceived?.Invoke(this, reason);
    }

    void Close()
    {
        probeGeneration++;
        StopFeeds();
        state = State.Closed;
        playing = false;
        IsPrepared = false;
        awaitingFrame = false;
    }
}
