/*
 * Turns the parsed words of the play command into one checked record, from which PlayCommand sets
 * up the window, the engine and the frame loop. From checks the options in turn and throws
 * UsageException at the first bad one, before the data folder is made or a window opened. Size
 * does the same for the window's measurements.
 */
using System.Globalization;
using Corvane.Engine;

namespace Corvane.Cli;

/// <summary>The command line of <c>corvane play</c>, read and checked.</summary>
public sealed record PlayOptions(LaunchOptions Launch, bool Headless, int Width, int Height, long? Frames, string? Screenshot)
{
    public static readonly IReadOnlySet<string> ValueOptions = new HashSet<string> { "package", "data", "constants", "size", "frames", "screenshot" };
    public static readonly IReadOnlySet<string> FlagOptions = new HashSet<string> { "headless" };

    public static PlayOptions From(Arguments arguments)
    {
        if (arguments.Positional.Count > 0) throw new UsageException($"unexpected argument \"{arguments.Positional[0]}\"");
        var package = arguments.Option("package") ?? throw new UsageException("--package DIR is needed");
        if (!Directory.Exists(package)) throw new UsageException($"the package folder \"{package}\" does not exist");
        var constants = arguments.Option("constants");
        if (constants is not null && !File.Exists(constants)) throw new UsageException($"the constants file \"{constants}\" does not exist");
        // Not checked for existence, unlike the package folder, because PlayCommand creates it.
        var data = arguments.Option("data") ?? App.DefaultDataFolder();
        var (width, height) = Size(arguments.Option("size") ?? "1280x720");
        // Null when the option is left out; 0, a signed number or one too big for a long is
        // refused.
        long? frames = arguments.Option("frames") is { } text
            ? long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count > 0
                ? count
                : throw new UsageException($"--frames needs a positive whole number, not \"{text}\"")
            : null;
        var headless = arguments.Flag("headless");
        var screenshot = arguments.Option("screenshot");
        if (headless && screenshot is not null) throw new UsageException("--screenshot needs a window; it cannot go with --headless");
        // Full paths keep their meaning even if the working directory changes later.
        var launch = new LaunchOptions(Path.GetFullPath(package), Path.GetFullPath(data), constants is null ? null : Path.GetFullPath(constants));
        return new PlayOptions(launch, headless, width, height, frames, screenshot);
    }

    static (int, int) Size(string text)
    {
        // 1280x720 splits into two parts. 1280X720 stays one part, as the split is case-sensitive,
        // and 1x2x3 gives three, so both are refused. Each side must lie between 1 and 16384.
        var parts = text.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is > 0 and <= 16384 && height is > 0 and <= 16384)
            return (width, height);
        throw new UsageException($"--size needs WIDTHxHEIGHT in pixels, such as 1280x720, not \"{text}\"");
    }
}
