namespace Corvane.Engine;

/// <summary>
/// The running engine: its scenes, objects, time and per-frame work. One engine runs at a time in a process, reached
/// through <see cref="Current"/>; the host calls <see cref="RunFrame"/> once per frame on the main thread.
/// </summary>
public sealed class Engine : IDisposable
{
    static Engine? current;
    readonly MainThreadQueue mainThread = new();
    readonly MainThreadQueue loadFinishes = new();
    readonly List<EngineObject> destroyQueue = new(64);
    readonly List<(EngineObject Target, double Due)> delayedDestroys = new(16);

    public Engine(EngineOptions options)
    {
        if (current is not null) throw new InvalidOperationException("An engine is already running in this process");
        Options = options;
        App = new AppState(options);
        Time = new FrameTime(options.Clock);
        Invokes = new InvokeQueue(Time);
        current = this;
        Scenes = new Scenes();
        MainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>The running engine.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running");

    public static bool IsRunning => current is not null;

    /// <summary>The running engine or null, read once: for callers on other threads, where it may stop meanwhile.</summary>
    internal static Engine? Running => current;

    public EngineOptions Options { get; }

    public Scenes Scenes { get; }

    public int MainThreadId { get; }

    /// <summary>Set once the game asked to quit; the host ends its loop and calls <see cref="Shutdown"/>.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The process's exit code that the game asked for; 0 unless it quit because it could not go on.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Draws the frame; set by the rendering side, none when headless without pictures.</summary>
    public IFrameRenderer? Renderer { get; set; }

    /// <summary>Work for the start of each frame after the host's events, such as the pointer and UI events.</summary>
    public event Action? BeforeFrame;

    /// <summary>The mixer and its voices; a host hands it a sound device, else it mixes in silence on the frames.</summary>
    public AudioSystem Audio { get; } = new();

    internal FrameTime Time { get; }

    internal AppState App { get; }

    internal Lifecycle Lifecycle { get; } = new();

    internal TaskScheduler Tasks { get; } = new();

    internal InvokeQueue Invokes { get; }

    internal TweenRunner Tweening { get; } = new();

    internal ObjectRegistry Objects { get; } = new();

    /// <summary>How many scene objects are alive, templates not counted; a figure for leak checks.</summary>
    public int ObjectCount => Objects.Count;

    internal RenderWorld Rendering { get; } = new();
    internal LoadedContent Content { get; } = new();

    internal SpriteAtlasState Atlases { get; } = new();

    internal DebugOverlay Overlay { get; } = new();

    /// <summary>Runs an action on the main thread at the start of the next frame; callable from any thread.</summary>
    public void Post(Action action) => mainThread.Post(action);

    /// <summary>Hands the main-thread part of a background load over, to join as the loading priority allows.</summary>
    internal void PostLoadFinish(Action action) => loadFinishes.Post(action);

    /// <summary>One whole frame, in this order.</summary>
    public void RunFrame()
    {
        Time.BeginFrame();
        mainThread.Drain();
        loadFinishes.Drain(App.BackgroundLoadingPriority switch
        {
            LoadingPriority.Low => 1,
            LoadingPriority.BelowNormal => 2,
            _ => int.MaxValue,
        });
        Scenes.RunPending();
        BeforeFrame?.Invoke();
        ColliderPresses.Step();
        Lifecycle.RunPendingStarts();
        RunFixedSteps();
        Lifecycle.RunPendingStarts();
        Lifecycle.Frame.Run();
        Tasks.Run(TaskPhase.Frame, Time.FrameCount);
        Invokes.Run();
        Tweening.Run(Time.Delta, Time.UnscaledDelta);
        Lifecycle.Late.Run();
        Overlay.Run(Lifecycle.Gui);
        Audio.EndFrame(Time.UnscaledDelta);
        Renderer?.Render();
        Tasks.Run(TaskPhase.EndOfFrame, Time.FrameCount);
        RunDestroys();
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void NotifyPause(bool paused) => ForEveryBehaviour(behaviour => behaviour.OnPause(paused));

    /// <summary>Asks the host to end the game after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Asks the host to end the game after this frame, with a failing exit code.</summary>
    public void RequestQuit(int exitCode)
    {
        ExitCode = exitCode;
        QuitRequested = true;
    }

    /// <summary>Tells every behaviour that the game quits, then destroys every object.</summary>
    public void Shutdown()
    {
        ForEveryBehaviour(behaviour => behaviour.OnQuit());
        foreach (var scene in Scenes.Loaded.ToArray())
            foreach (var root in scene.Roots.ToArray()) root.DestroyNow();
        Audio.Shutdown();
    }

    internal void QueueDestroy(EngineObject target, float delay)
    {
        if (delay > 0f) delayedDestroys.Add((target, Time.Elapsed + delay));
        else destroyQueue.Add(target);
    }

    void RunFixedSteps()
    {
        Time.InFixedStep = true;
        try
        {
            while (Time.NextFixedStep())
            {
                Lifecycle.Fixed.Run();
                Tasks.Run(TaskPhase.FixedStep, Time.FrameCount);
            }
        }
        finally
        {
            Time.InFixedStep = false;
        }
    }

    void RunDestroys()
    {
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
            if (delayedDestroys[i].Due <= Time.Elapsed)
            {
                destroyQueue.Add(delayedDestroys[i].Target);
                delayedDestroys.RemoveAt(i);
            }
        // A destruction may queue others; they run in this same pass.
        for (var i = 0; i < destroyQueue.Count; i++) EngineObject.DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    void ForEveryBehaviour(Action<Behaviour> call)
    {
        foreach (var item in Objects.All.ToArray())
        {
            if (!item.ActiveInHierarchy) continue;
            foreach (var component in item.Components.ToArray())
            {
                if (component is not Behaviour behaviour || !behaviour.IsAlive) continue;
                try
                {
                    call(behaviour);
                }
                catch (Exception failure)
                {
                    Behaviour.ReportFailure(behaviour, failure);
                }
            }
        }
    }

    public void Dispose()
    {
        Content.Dispose();
        if (current == this) current = null;
    }
}
