using System.Text.RegularExpressions;

namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>The entries of a run's "log_error.txt", and the ones a good run of the sample is allowed to have.</summary>
public static partial class ErrorLogEntries
{
    /// <summary>Every kind and condition that a good run writes; anything else in the log is a fault.</summary>
    static readonly (string Kind, Regex Condition)[] allowed =
    [
        // The atlas manager reports each atlas it registers as an error, on purpose.
        ("Error", RegisteredAtlas()),
    ];

    /// <summary>The log's entries that no allowed pattern covers, each as "KIND: CONDITION".</summary>
    public static IReadOnlyList<string> Unexpected(string path)
    {
        var log = File.ReadAllText(path);
        var entries = Read(log).ToArray();
        var unexpected = entries.Where(entry => !allowed.Any(rule => rule.Kind == entry.Kind && rule.Condition.IsMatch(entry.Condition)))
            .Select(entry => $"{entry.Kind}: {entry.Condition}").ToList();
        // A log whose entries cannot all be read is itself a fault, not a clean log.
        var conditions = log.Split("\r\ncondition: ").Length - 1;
        if (conditions != entries.Length) unexpected.Add($"{conditions - entries.Length} entries of another shape");
        return unexpected;
    }

    /// <summary>Each entry: its kind, a time line, the condition (of one line or several) and the stack trace.</summary>
    static IEnumerable<(string Kind, string Condition)> Read(string log) =>
        Entry().Matches(log).Select(match => (match.Groups["kind"].Value, match.Groups["condition"].Value));

    [GeneratedRegex(@"^Registered \S+$")]
    private static partial Regex RegisteredAtlas();

    [GeneratedRegex(@"(?<kind>Error|Assert|Exception): \r\nTime:[^\r]*\r\ncondition: (?<condition>.*?)\r\nstackTrace: \r\n", RegexOptions.Singleline)]
    private static partial Regex Entry();
}
