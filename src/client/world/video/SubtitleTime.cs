using System.Globalization;

/// <summary>
/// Reads one time of a subtitle line, "hours:minutes:seconds" with an optional fraction and an optional leading day
/// count. The same text gives the same time on every machine: the fraction may follow ',' (as subtitle files write
/// it) or '.', whatever the machine's culture says.
/// </summary>
static class SubtitleTime
{
    public static bool TryParse(string text, out double seconds)
    {
        var trimmed = text.Trim();
        var comma = trimmed.LastIndexOf(',');
        if (comma >= 0) trimmed = string.Concat(trimmed.AsSpan(0, comma), ".", trimmed.AsSpan(comma + 1));
        var parsed = TimeSpan.TryParse(trimmed, CultureInfo.InvariantCulture, out var span);
        seconds = parsed ? span.TotalSeconds : 0;
        return parsed;
    }
}
