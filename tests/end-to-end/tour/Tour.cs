using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>
/// What the screens' steps drive the game with: real pointer and key input through the X server (xdotool), the
/// game's output, and the X screen's pixels. Coordinates are the window's, from its top left, at 1280x720; the
/// window fills the screen. Every wait watches for something the game shows or prints, with a generous bound.
/// </summary>
public sealed class Tour(VirtualScreen screen, string shots)
{
    static readonly TimeSpan PictureBound = TimeSpan.FromSeconds(30);
    PlayedGame? game;
    nint window;

    /// <summary>The step being run, named in every failure.</summary>
    public string Step { get; set; } = "start";

    public PlayedGame Game => game ?? throw new InvalidOperationException("no game is running");

    public OutputLines Output => Game.Output;

    /// <summary>The game's window, once it has appeared on the screen.</summary>
    public nint Window => window != 0 ? window : throw new InvalidOperationException("no window yet");

    public void Attach(PlayedGame started)
    {
        game = started;
        window = 0;
    }

    /// <summary>Waits for the game's window to stand on the screen, filling it.</summary>
    public void FindWindow()
    {
        var bound = Stopwatch.StartNew();
        while (bound.Elapsed < TimeSpan.FromSeconds(60))
        {
            if (Game.HasExited) throw new TourException(Step, "corvane play ended before its window appeared", Output.Tail());
            var found = Xdotool(false, "search", "--onlyvisible", "--pid", Game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0)
            {
                window = nint.Parse(found[0], CultureInfo.InvariantCulture);
                var geometry = Xdotool(true, "getwindowgeometry", "--shell", found[0]);
                if (!geometry.Contains("X=0\nY=0\nWIDTH=1280\nHEIGHT=720", StringComparison.Ordinal))
                    throw new TourException(Step, "the window does not fill the 1280x720 screen", geometry);
                return;
            }
            Game.WaitForExit(100);
        }
        throw new TourException(Step, "the game's window did not appear within 60 s", Output.Tail());
    }

    /// <summary>Waits for the game to print exactly this line, after the lines already awaited.</summary>
    public string WaitForLine(string line, TimeSpan? timeout = null) => Output.WaitFor(line, Step, timeout);

    /// <summary>Waits for the next screen to be shown and checks that it is the one named.</summary>
    public void WaitForScreen(string name)
    {
        var shown = Output.WaitFor(line => line.StartsWith("UIManager: ", StringComparison.Ordinal) && line.EndsWith(" shown", StringComparison.Ordinal),
            $"{Step}: UIManager: {name} shown");
        if (shown != $"UIManager: {name} shown") throw new TourException(Step, $"the screen shown is not {name}: \"{shown}\"", Output.Tail());
    }

    /// <summary>A click: the pointer moves there, then the left button goes down and up.</summary>
    /// <remarks>The pointer rests a moment first, so that the game has seen it arrive before the button goes down.</remarks>
    public void Click(int x, int y) => Xdotool(true, "mousemove", "--sync", Text(x), Text(y), "sleep", "0.1", "click", "1");

    /// <summary>Turns of the mouse wheel over a place, down (button 5) or up (button 4).</summary>
    public void Wheel(int x, int y, int turns, bool down = true) =>
        Xdotool(true, "mousemove", "--sync", Text(x), Text(y), "sleep", "0.1", "click", "--repeat", Text(turns), "--delay", "30", down ? "5" : "4");

    /// <summary>The latest line the game printed that starts so; the lines printed while a screen opened are read this way.</summary>
    public string LastLine(string prefix) =>
        Output.All.LastOrDefault(line => line.StartsWith(prefix, StringComparison.Ordinal))
        ?? throw new TourException(Step, $"the game printed no line starting \"{prefix}\"", Output.Tail());

    /// <summary>Waits for the next line that starts so, after the lines already awaited.</summary>
    public string WaitForLineStarting(string prefix, TimeSpan? timeout = null) =>
        Output.WaitFor(line => line.StartsWith(prefix, StringComparison.Ordinal), $"{Step}: \"{prefix}...\"", timeout);

    /// <summary>
    /// A drag along the points: the button goes down at the first, the pointer passes through each of the others a
    /// few frames apart, as a hand moves, and the button comes up at the last.
    /// </summary>
    public void Drag(params (int X, int Y)[] path) => Xdotool(true, [.. PressAlong(path), "sleep", "0.05", "mouseup", "1"]);

    /// <summary>A hand's path from one place to another, a step at a time, for <see cref="Drag"/>.</summary>
    public static (int X, int Y)[] Line((int X, int Y) from, (int X, int Y) to, int steps) =>
        Enumerable.Range(0, steps + 1).Select(i => (from.X + (to.X - from.X) * i / steps, from.Y + (to.Y - from.Y) * i / steps)).ToArray();

    /// <summary>A press held still for the time given, then released.</summary>
    public void LongPress(int x, int y, TimeSpan hold) =>
        Xdotool(true, "mousemove", "--sync", Text(x), Text(y), "mousedown", "1", "sleep", hold.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture), "mouseup", "1");

    /// <summary>A key pressed and released, by its X name ("Escape", "Return", "a").</summary>
    public void Key(string name) => Xdotool(true, "key", name);

    /// <summary>Text typed key by key.</summary>
    public void Type(string text) => Xdotool(true, "type", "--delay", "40", text);

    /// <summary>Keys held together, such as "ctrl+a", pressed slowly enough for a frame to see them all down.</summary>
    public void Chord(string keys) => Xdotool(true, "key", "--delay", "100", keys);

    /// <summary>What the window shows now.</summary>
    public SKBitmap Capture() => screen.Capture();

    /// <summary>Waits until what the window shows satisfies the check, saves it as NAME.png for a person to look at, and answers it.</summary>
    public SKBitmap WaitForPicture(string name, string state, Func<SKBitmap, bool> check, TimeSpan? timeout = null)
    {
        var bound = Stopwatch.StartNew();
        var limit = timeout ?? PictureBound;
        while (true)
        {
            var picture = screen.Capture();
            if (check(picture))
            {
                Save(picture, name);
                return picture;
            }
            if (bound.Elapsed > limit || Game.HasExited)
            {
                var path = Save(picture, name + "-failed");
                throw new TourException(Step, $"the window did not show {state} within {limit.TotalSeconds:0} s; the last picture is {path}", Output.Tail());
            }
            picture.Dispose();
            Game.WaitForExit(20);
        }
    }

    /// <summary>
    /// Waits until the area has looked the same for half a second (a scroll has come to rest; a slow frame may show
    /// one picture twice while it moves), and answers the last picture.
    /// </summary>
    public SKBitmap WaitForStill(string name, SKRectI area)
    {
        var last = screen.Capture();
        var since = Stopwatch.StartNew();
        return WaitForPicture(name, "the picture at rest", picture =>
        {
            if (!Probe.Same(picture, last, area)) since.Restart();
            last.Dispose();
            last = picture.Copy();
            return since.Elapsed > TimeSpan.FromSeconds(0.5);
        });
    }

    /// <summary>Waits for each of the lines, in whatever order the game prints them.</summary>
    public void WaitForLines(params string[] lines)
    {
        var missing = new HashSet<string>(lines, StringComparer.Ordinal);
        while (missing.Count > 0) missing.Remove(Output.WaitFor(missing.Contains, $"{Step}: {string.Join(", ", missing)}"));
    }

    /// <summary>Waits, within the picture bound, until the condition holds.</summary>
    public void WaitUntil(string state, Func<bool> condition)
    {
        var bound = Stopwatch.StartNew();
        while (!condition())
        {
            if (bound.Elapsed > PictureBound) throw new TourException(Step, $"not {state} within {PictureBound.TotalSeconds:0} s", Output.Tail());
            Game.WaitForExit(20);
        }
    }

    /// <summary>The button goes down at the first point and the pointer passes through the others, and the button stays down.</summary>
    public void Press(params (int X, int Y)[] path) => Xdotool(true, [.. PressAlong(path)]);

    /// <summary>The held button comes up where the pointer is.</summary>
    public void Release() => Xdotool(true, "mouseup", "1");

    /// <summary>The game's window loses the keyboard focus to no window at all, as when the player turns to another.</summary>
    public void LoseFocus() => screen.Focus(0);

    /// <summary>The game's window has the keyboard focus again.</summary>
    public void Refocus() => screen.Focus(Window);

    /// <summary>Asks the window to close, as its close box does.</summary>
    public void Close() => screen.RequestClose(Window);

    static List<string> PressAlong((int X, int Y)[] path)
    {
        var arguments = new List<string> { "mousemove", "--sync", Text(path[0].X), Text(path[0].Y), "mousedown", "1" };
        foreach (var (x, y) in path.Skip(1)) arguments.AddRange(["sleep", "0.05", "mousemove", "--sync", Text(x), Text(y)]);
        return arguments;
    }

    string Save(SKBitmap picture, string name)
    {
        Directory.CreateDirectory(shots);
        var path = Path.Combine(shots, name + ".png");
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
        return path;
    }

    string Xdotool(bool mustSucceed, params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = screen.Display;
        using var process = Process.Start(start) ?? throw new TourException(Step, "xdotool could not be started", "");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            process.Kill();
            throw new TourException(Step, "xdotool did not end: " + string.Join(' ', arguments), "");
        }
        if (mustSucceed && process.ExitCode != 0)
            throw new TourException(Step, $"xdotool {string.Join(' ', arguments)} failed with {process.ExitCode}", errors.Result);
        return output.Result;
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
