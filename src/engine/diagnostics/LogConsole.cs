namespace Corvane.Engine;

/// <summary>
/// The in-game log console: while its window is allowed, the latest entries of the engine log stand over the game in a
/// panel at the top of the screen, errors in red and warnings in yellow. Entries are kept from the first time the
/// window is allowed, from any thread; the window reads them on the main thread.
/// </summary>
public static class LogConsole
{
    /// <summary>How many entries are kept; older ones drop out.</summary>
    public const int Capacity = 64;

    static readonly Lock gate = new();
    static readonly Queue<LogConsoleEntry> entries = new();
    static bool listening;
    static bool allowed;
    static LogConsoleWindow? window;

    /// <summary>Moves whenever an entry comes in, so that the window rebuilds its lines only then.</summary>
    public static int Revision { get; private set; }

    /// <summary>Whether the console's window is shown; set on the main thread.</summary>
    public static bool WindowAllowed
    {
        get => allowed;
        set
        {
            allowed = value;
            if (value && !listening)
            {
                listening = true;
                Log.Received += Record;
            }
            if (window is { IsAlive: true }) window.SceneObject.SetActive(value);
            else if (value) window = LogConsoleWindow.Open();
        }
    }

    /// <summary>Copies the newest entries, oldest first, into <paramref name="into"/>.</summary>
    public static void CopyLatest(List<LogConsoleEntry> into, int count)
    {
        into.Clear();
        lock (gate)
        {
            var skip = Math.Max(entries.Count - count, 0);
            foreach (var entry in entries)
                if (skip-- <= 0) into.Add(entry);
        }
    }

    static void Record(string message, string stackTrace, LogType type)
    {
        // A message of many lines shows its first; the window is a glance, not a full log.
        var newline = message.IndexOf('\n');
        var line = newline < 0 ? message : message[..newline];
        lock (gate)
        {
            if (entries.Count == Capacity) entries.Dequeue();
            entries.Enqueue(new LogConsoleEntry(line, type));
            Revision++;
        }
    }
}

/// <summary>One line of the log console.</summary>
public readonly record struct LogConsoleEntry(string Message, LogType Type);
