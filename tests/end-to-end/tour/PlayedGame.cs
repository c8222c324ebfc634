using System.Diagnostics;

namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>One start of the real executable in a window on the virtual screen, its output read line by line.</summary>
public sealed class PlayedGame : IDisposable
{
    readonly Process process;

    PlayedGame(Process process)
    {
        this.process = process;
        Output = new OutputLines(process, "corvane play");
    }

    public OutputLines Output { get; }

    /// <param name="culture">The locale the game runs in (LC_ALL), the machine's own unless given.</param>
    public static PlayedGame Start(VirtualScreen screen, string package, string data, string constants, string? culture = null)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[]
        {
            Path.Combine(AppContext.BaseDirectory, "corvane.dll"), "play", "--package", package, "--data", data, "--constants", constants,
            "--size", $"{VirtualScreen.Width}x{VirtualScreen.Height}",
        })
            start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = screen.Display;
        if (culture is not null) start.Environment["LC_ALL"] = culture;
        return new PlayedGame(Process.Start(start)!);
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    /// <summary>Waits up to the given time for the process to end; the pause between two looks at its window or files.</summary>
    public bool WaitForExit(int milliseconds) => process.WaitForExit(milliseconds);

    /// <summary>Whether a process of this name runs as the game's child (a film's decoder).</summary>
    public bool HasChild(string name)
    {
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(folder), out _)) continue;
            try
            {
                // "pid (comm) state ppid ...": the name may hold spaces, so the fields are read after its bracket.
                var stat = File.ReadAllText(Path.Combine(folder, "stat"));
                var close = stat.LastIndexOf(')');
                var comm = stat[(stat.IndexOf('(') + 1)..close];
                var parent = stat[(close + 2)..].Split(' ')[1];
                if (comm == name && parent == process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)) return true;
            }
            catch (IOException)
            {
                // The process ended while it was read.
            }
        }
        return false;
    }

    /// <summary>Waits for the process to end by itself and answers its exit code.</summary>
    public int WaitForExit(string step, TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout)) throw new TourException(step, $"corvane play did not end within {timeout.TotalSeconds:0} s", Output.Tail());
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        process.Dispose();
    }
}
