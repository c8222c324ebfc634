using System.Numerics;
using Corvane.Engine;
using SDL;

namespace Corvane.Desktop;

/// <summary>
/// The phone's stand-in on the desktop: a window drawn by OpenGL, its events turned into the engine's polled input,
/// focus changes into pause and resume, and closing into the end of the loop. Headless, it has no window and no
/// drawing but runs the same frames. Tests drive it one step at a time with a hand-driven clock.
/// </summary>
public sealed unsafe class DesktopHost : IDisposable
{
    readonly SdlWindow? window;
    readonly FrameLimiter limiter = new();
    readonly bool keepLastFrame;
    Corvane.Engine.Engine? engine;
    bool paused;
    int windowHeight;
    byte[] lastFrame = [];

    public DesktopHost(HostOptions options)
    {
        Options = options;
        keepLastFrame = options.KeepLastFrame;
        windowHeight = options.Height;
        if (options.Headless)
        {
            Screen.SetSize(options.Width, options.Height);
            return;
        }
        window = new SdlWindow(options);
        var (width, height) = window.PixelSize;
        windowHeight = window.Size.Height;
        Device = new GlDevice(window.Gl, width, height);
        Renderer = new SceneRenderer(Device);
        Screen.SetSize(width, height, window.Dpi);
        window.StartTextInput();
        UiClipboard.Read = static () => SDL3.SDL_GetClipboardText() ?? "";
        UiClipboard.Write = static text => SDL3.SDL_SetClipboardText(text);
    }

    public HostOptions Options { get; }

    /// <summary>None when headless.</summary>
    public GlDevice? Device { get; }

    public SceneRenderer? Renderer { get; }

    public bool CloseRequested { get; private set; }

    public long FramesRun { get; private set; }

    /// <summary>The last presented frame as RGBA rows from the bottom, kept when the options ask for it.</summary>
    public ReadOnlySpan<byte> LastFrame => lastFrame;

    public int LastFrameWidth { get; private set; }

    public int LastFrameHeight { get; private set; }

    /// <summary>Lets the host drive this engine: its input, pause notices and pictures.</summary>
    public void Attach(Corvane.Engine.Engine target)
    {
        engine = target;
        target.Renderer = Renderer;
        if (Options.Sound) target.Audio.Attach(new SdlAudioOutput());
    }

    /// <summary>Ends the loop after the current frame, as closing the window does; callable from any thread.</summary>
    public void RequestClose() => CloseRequested = true;

    /// <summary>Starts the input of a new frame and feeds it every queued window event.</summary>
    public void PumpEvents()
    {
        Input.State.BeginFrame();
        if (window is null) return;
        SDL_Event e;
        while (SDL3.SDL_PollEvent(&e)) Handle(e);
    }

    /// <summary>Keeps the frame's picture when asked, then shows it.</summary>
    public void Present()
    {
        if (window is null || Device is null) return;
        if (keepLastFrame)
        {
            var width = Device.BackBufferWidth;
            var height = Device.BackBufferHeight;
            if (lastFrame.Length != width * height * 4) lastFrame = new byte[width * height * 4];
            Device.BindScreen();
            Device.ReadPixels(new RectInt(0, 0, width, height), lastFrame);
            LastFrameWidth = width;
            LastFrameHeight = height;
        }
        window.Swap();
    }

    /// <summary>One frame: events, the engine's frame, the picture. Answers whether the loop should go on.</summary>
    public bool Step()
    {
        var running = engine ?? throw new InvalidOperationException("No engine is attached to the host");
        PumpEvents();
        if (CloseRequested) return false;
        running.RunFrame();
        Present();
        FramesRun++;
        return !CloseRequested && !running.QuitRequested;
    }

    /// <summary>Runs frames at <see cref="FrameRate.Target"/> until the window closes, the game quits, or the count is reached.</summary>
    public void Run(long? frames = null)
    {
        while (frames is null || FramesRun < frames)
        {
            if (!Step()) return;
            limiter.Wait(FrameRate.Target);
        }
    }

    /// <summary>Saves the last kept frame as PNG, opaque as the screen shows it.</summary>
    public void SaveLastFrame(string path)
    {
        if (lastFrame.Length == 0) throw new InvalidOperationException("No frame was kept: the host draws none when headless");
        var opaque = lastFrame.ToArray();
        for (var i = 3; i < opaque.Length; i += 4) opaque[i] = 255;
        AtomicFile.Write(path, Screenshot.EncodePng(opaque, LastFrameWidth, LastFrameHeight));
    }

    /// <summary>Changes the window's size, as a user dragging its border would.</summary>
    public void Resize(int width, int height) => window?.SetSize(width, height);

    void Handle(in SDL_Event e)
    {
        var input = Input.State;
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                CloseRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                input.ReleaseAll();
                SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                windowHeight = e.window.data2;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                Device?.Resize(e.window.data1, e.window.data2);
                Screen.SetSize(e.window.data1, e.window.data2, window!.Dpi);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.MouseMoved(FromTop(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                if (ButtonIndex(e.button.button) is var button and >= 0)
                    input.MouseButton(button, e.button.down, FromTop(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                if (!e.key.repeat) input.Key(KeyMap.From(e.key.key), e.key.down);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                if (e.text.GetText() is { Length: > 0 } typed) input.TextTyped(typed);
                break;
        }
    }

    void SetPaused(bool value)
    {
        if (paused == value) return;
        paused = value;
        engine?.NotifyPause(value);
    }

    /// <summary>SDL's window points (from the top) as screen pixels from the bottom.</summary>
    Vector2 FromTop(float x, float y)
    {
        var scale = windowHeight > 0 && Device is not null ? (float)Device.BackBufferHeight / windowHeight : 1f;
        return new Vector2(x * scale, (windowHeight - y) * scale);
    }

    /// <summary>SDL numbers buttons 1 left, 2 middle, 3 right; the engine 0 left, 1 right, 2 middle.</summary>
    static int ButtonIndex(byte button) => button switch
    {
        1 => 0,
        2 => 2,
        3 => 1,
        4 or 5 => button - 1,
        _ => -1,
    };

    public void Dispose()
    {
        if (engine is not null && engine.Renderer == Renderer) engine.Renderer = null;
        if (Options.Sound) engine?.Audio.Detach();
        Device?.Dispose();
        if (window is not null)
        {
            UiClipboard.Read = null;
            UiClipboard.Write = null;
        }
        window?.Dispose();
    }
}
