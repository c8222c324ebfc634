using System.Runtime.InteropServices;
using Corvane.Desktop;
using Corvane.Engine;

namespace Corvane.Cli;

/// <summary>
/// Opens the game: the window (or none), the engine, the startups that plug the game in, and the frame loop until
/// the window closes, the game quits, or the frame count is reached.
/// </summary>
public sealed class PlayCommand(IReadOnlyList<IGameStartup> startups) : ICommand
{
    public string Name => "play";

    public string Summary => "opens the game in a window, or headless";

    public string Help => """
        usage: corvane play --package DIR [--data DIR] [--constants FILE] [--headless] [--size WxH] [--frames N] [--screenshot FILE]

        Opens the game from a package folder in a 1280x720 window that stands in for the phone, and runs it until the
        window is closed or the game quits (exit code 0).

          --package DIR      the package folder, as written by "corvane pack" (DIR/package)
          --data DIR         the persistent data folder; by default $XDG_DATA_HOME/corvane (or ~/.local/share/corvane)
          --constants FILE   a plain JSON file that replaces the native constants
          --headless         no window and no drawing; frames still run
          --size WxH         the window's size in pixels (default 1280x720)
          --frames N         quits after N frames
          --screenshot FILE  saves the last frame as PNG (needs a window)

        Without a display, set SDL_VIDEO_DRIVER=offscreen to draw anyway, or pass --headless.
        """;

    public int Run(IReadOnlyList<string> words)
    {
        var arguments = Arguments.Parse(words, PlayOptions.ValueOptions, PlayOptions.FlagOptions);
        if (arguments.Help)
        {
            Console.WriteLine(Help);
            return 0;
        }
        var options = PlayOptions.From(arguments);
        Directory.CreateDirectory(options.Launch.DataFolder);
        // As soon as the data folder is known, so that compiling from the earlier run's record begins before the window opens.
        StartJitProfile.Begin(options.Launch.DataFolder);
        // The client's start runs only from a package that carries its keys; what that start first uses on its main
        // thread then runs ahead while the window opens.
        var client = File.Exists(Path.Combine(options.Launch.PackageFolder, PackageSettings.FileName));
        if (client) StartWarmUp.Begin(DesktopJson.WarmUp);
        DesktopHost host;
        int exitCode;
        try
        {
            host = new DesktopHost(new HostOptions
            {
                Width = options.Width,
                Height = options.Height,
                Headless = options.Headless,
                Sound = !options.Headless,
                KeepLastFrame = options.Screenshot is not null,
            });
        }
        catch (HostException problem)
        {
            Console.Error.WriteLine($"corvane play: {problem.Message}");
            return 1;
        }
        // Once the window is open: LuaJIT's libraries, opened while the window opens its own, would keep both waiting.
        if (client) PreparedLuaState.Begin();
        using (host)
        using (var engine = new Engine.Engine(new EngineOptions
        {
            ContentFolder = options.Launch.PackageFolder,
            DataFolder = options.Launch.DataFolder,
        }))
        {
            host.Attach(engine);
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
            var context = new GameStartupContext(engine, options.Launch);
            foreach (var startup in startups) startup.Start(context);
            if (context.FirstScene is { } first) engine.Scenes.Load(first);
            host.Run(options.Frames);
            if (options.Screenshot is { } path) host.SaveLastFrame(path);
            exitCode = engine.ExitCode;
            engine.Shutdown();
            PreparedLuaState.Discard();

            void Close(PosixSignalContext signal)
            {
                signal.Cancel = true;
                host.RequestClose();
            }
        }
        return exitCode;
    }
}
