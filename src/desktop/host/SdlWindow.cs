/*
 * Opens SDL's video system, a window and a GL context in that order, then hands out the loaded GL
 * functions, the window's sizes and the buffer swap. Each step needs the one before it, and
 * Dispose undoes them in reverse. When a step fails, the constructor releases what was already
 * made and throws, so a caller never holds a half-open window. DesktopHost owns the one instance
 * it makes and drives it.
 */
using System.Runtime.InteropServices;
using SDL;
using Silk.NET.OpenGL;

namespace Corvane.Desktop;

/// <summary>
/// The resizable window with its OpenGL 3.3 core context, loaded through SDL. Failing to open gives a
/// <see cref="HostException"/> whose message says what to install or do.
/// </summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;

    public SdlWindow(HostOptions options)
    {
        InitVideo(options.VideoDriver);
        // SDL reads these attributes while creating the window and context, so they must be set
        // after SDL_Init and before SDL_CreateWindow.
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        window = SDL3.SDL_CreateWindow(options.Title, options.Width, options.Height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
        // The error text is an argument, so it is read before Fail runs SDL_Quit. The context
        // field is still null here, and Dispose skips it.
        if (window == null) Fail(OpenGlProblem(SDL3.SDL_GetError()));
        context = SDL3.SDL_GL_CreateContext(window);
        if (context == null) Fail(OpenGlProblem(SDL3.SDL_GetError()));
        SDL3.SDL_GL_MakeCurrent(window, context);
        // Vertical sync is not asked for: the host limits frames itself, and virtual displays refuse a swap interval.
        SDL3.SDL_GL_SetSwapInterval(0);
        // Function addresses are looked up through SDL, which needs the context made current
        // above.
        Gl = GL.GetApi(name => SDL3.SDL_GL_GetProcAddress(name));
        Id = SDL3.SDL_GetWindowID(window);
    }

    public GL Gl { get; }

    public SDL_WindowID Id { get; }

    /// <summary>
    /// The drawable size in pixels, which can exceed Size on a high-density display: a 1280x720
    /// window at density 2 gives 2560x1440, and DesktopHost.FromTop then scales mouse positions by
    /// 1440 / 720 = 2.
    /// </summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL3.SDL_GetWindowSizeInPixels(window, &width, &height);
            return (width, height);
        }
    }

    public (int Width, int Height) Size
    {
        get
        {
            int width, height;
            SDL3.SDL_GetWindowSize(window, &width, &height);
            return (width, height);
        }
    }

    /// <summary>
    /// A content scale of 1.5 gives 144. SDL answers 0 when it cannot tell the scale, which counts
    /// as 1 and gives 96.
    /// </summary>
    public float Dpi
    {
        get
        {
            var scale = SDL3.SDL_GetDisplayContentScale(SDL3.SDL_GetDisplayForWindow(window));
            return 96f * (scale > 0 ? scale : 1f);
        }
    }

    /// <summary>
    /// The back buffer's contents are undefined after a swap, so DesktopHost.Present reads the
    /// frame's pixels first.
    /// </summary>
    public void Swap() => SDL3.SDL_GL_SwapWindow(window);

    /// <summary>Asks SDL for composed text (any script, through the system's input methods) besides the key events.</summary>
    public void StartTextInput() => SDL3.SDL_StartTextInput(window);

    /// <summary>
    /// Takes window units, not pixels; DesktopHost learns the resulting size from the resize
    /// events.
    /// </summary>
    public void SetSize(int width, int height) => SDL3.SDL_SetWindowSize(window, width, height);

    /// <summary>
    /// The context goes before its window, and SDL_Quit comes last because it shuts down all of
    /// SDL. GL objects must be freed earlier, while the context exists, as DesktopHost does with
    /// its device.
    /// </summary>
    public void Dispose()
    {
        if (context != null) SDL3.SDL_GL_DestroyContext(context);
        if (window != null) SDL3.SDL_DestroyWindow(window);
        SDL3.SDL_Quit();
    }

    static void InitVideo(string? driver)
    {
        // The first SDL call loads the native library, and that may be a hint or SDL_Init, so the
        // try covers both. Hints must precede SDL_Init, which picks the driver.
        try
        {
            // With an X display and no Wayland one, X is asked for at once: probing Wayland first prints errors.
            if (driver is null && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null
                && Environment.GetEnvironmentVariable("DISPLAY") is not null)
                SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "x11");
            else if (driver is not null) SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, driver);
            if (SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS)) return;
        }
        catch (DllNotFoundException)
        {
            throw new HostException("The SDL library is missing beside the executable: build it again with \"dotnet build\", which copies runtimes/linux-x64/native/libSDL3.so.");
        }
        var error = SDL3.SDL_GetError();
        // Blames a missing display only if neither the options nor SDL_VIDEO_DRIVER chose a driver
        // and both display variables are unset; otherwise SDL's own error is reported.
        var noDisplay = driver is null && Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER") is null
            && Environment.GetEnvironmentVariable("DISPLAY") is null && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null;
        SDL3.SDL_Quit();
        throw new HostException(noDisplay
            ? "No display was found: set DISPLAY (or run under xvfb-run), or pass --headless."
            : $"The window system would not open ({error}): check DISPLAY, or pass --headless.");
    }

    static string OpenGlProblem(string? error)
    {
        // Loading either library only tests that it is present, so the handle is freed at once.
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl) && !NativeLibrary.TryLoad("libEGL.so.1", out gl))
            return "OpenGL is not installed: install the Debian packages libgl1, libegl1 and libgl1-mesa-dri.";
        NativeLibrary.Free(gl);
        return $"No OpenGL 3.3 core context could be made ({error}): install the Debian package libgl1-mesa-dri, which draws in software.";
    }

    void Fail(string message)
    {
        Dispose();
        throw new HostException(message);
    }
}
