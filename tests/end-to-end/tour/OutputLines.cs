using System.Diagnostics;

namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>
/// The lines a process prints, kept in order as they arrive, with a reading position: each wait looks only at the
/// lines after the last one it matched, so that steps read the output in the order the process wrote it.
/// </summary>
public sealed class OutputLines
{
    readonly List<string> lines = new();
    readonly string who;
    int position, open = 2;
    bool ended;

    public OutputLines(Process process, string who)
    {
        this.who = who;
        process.OutputDataReceived += (_, line) => Take(line.Data);
        process.ErrorDataReceived += (_, line) => Take(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Every line so far.</summary>
    public IReadOnlyList<string> All
    {
        get
        {
            lock (lines) return lines.ToArray();
        }
    }

    /// <summary>Waits for the next line that <paramref name="match"/> accepts and moves the reading position past it.</summary>
    public string WaitFor(Func<string, bool> match, string step, TimeSpan? timeout = null)
    {
        var bound = Stopwatch.StartNew();
        var limit = timeout ?? TimeSpan.FromSeconds(60);
        lock (lines)
        {
            while (true)
            {
                for (; position < lines.Count; position++)
                    if (match(lines[position])) return lines[position++];
                if (ended) throw new TourException(step, $"{who} ended without the line awaited", Tail());
                var left = limit - bound.Elapsed;
                if (left <= TimeSpan.Zero) throw new TourException(step, $"{who} did not print the line awaited within {limit.TotalSeconds:0} s", Tail());
                Monitor.Wait(lines, left);
            }
        }
    }

    public string WaitFor(string exact, string step, TimeSpan? timeout = null) => WaitFor(line => line == exact, $"{step}: \"{exact}\"", timeout);

    /// <summary>The last lines, for a failure message.</summary>
    public string Tail(int count = 25)
    {
        lock (lines) return $"last lines of {who}:\n  " + string.Join("\n  ", lines.TakeLast(count));
    }

    void Take(string? line)
    {
        lock (lines)
        {
            // Each stream ends with a null line; the process has ended when both have.
            if (line is not null) lines.Add(line);
            else if (--open == 0) ended = true;
            Monitor.PulseAll(lines);
        }
    }
}

/// <summary>A failed step of the tour, named in its message with what the processes printed last.</summary>
public sealed class TourException(string step, string problem, string details) : Exception($"[{step}] {problem}\n{details}");
