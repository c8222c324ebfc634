using System.Diagnostics;

namespace Corvane.Benchmarks.WarmStart;

/// <summary>Runs the published executable in an offscreen window and times it.</summary>
static class Timed
{
    /// <summary>
    /// Milliseconds from the start of the process to the first output line that contains <paramref name="until"/>
    /// (the process is then ended), or to its own end when <paramref name="until"/> is null.
    /// </summary>
    public static double Play(string executable, string[] arguments, string? until)
    {
        var start = new ProcessStartInfo(executable) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        using var seen = new ManualResetEventSlim();
        void Watch(object sender, DataReceivedEventArgs line)
        {
            if (until is not null && line.Data?.Contains(until, StringComparison.Ordinal) == true) seen.Set();
        }
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        // The game's log reaches the terminal on both streams.
        process.OutputDataReceived += Watch;
        process.ErrorDataReceived += Watch;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            if (until is null)
            {
                process.WaitForExit();
                if (process.ExitCode != 0) throw new InvalidOperationException($"corvane {string.Join(' ', arguments)} exited with {process.ExitCode}");
                return clock.Elapsed.TotalMilliseconds;
            }
            while (!seen.Wait(100))
                if ((process.HasExited && !seen.Wait(1000)) || clock.Elapsed > TimeSpan.FromMinutes(2))
                    throw new InvalidOperationException($"corvane ended or stalled without printing \"{until}\"");
            return clock.Elapsed.TotalMilliseconds;
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    public static double Median(IEnumerable<double> times)
    {
        var sorted = times.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
