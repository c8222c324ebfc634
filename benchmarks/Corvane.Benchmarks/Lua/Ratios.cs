/*
 * Turns a finished BenchmarkDotNet summary into a Markdown table that sets the two bindings side
 * by side. Print looks up both reports of a category through Find, keeps the complete pairs, then
 * judges each row and the geometric mean. The verdict is only printed, so a missed target does not
 * reach the caller.
 */
using BenchmarkDotNet.Reports;

namespace Corvane.Benchmarks.Lua;

/// <summary>
/// Prints, per category, how many times faster the binding is than NLua, the geometric mean, and the managed bytes
/// per call, against the targets: each at least 3 times, the geometric mean at least 6 times, and 0 bytes.
/// </summary>
public static class Ratios
{
    public static void Print(Summary summary)
    {
        var rows = new List<(string Category, double Ours, double Theirs, double Bytes, double TheirBytes)>();
        foreach (var category in summary.BenchmarksCases.SelectMany(c => c.Descriptor.Categories).Distinct())
        {
            var ours = Find(summary, category, "Corvane_");
            var theirs = Find(summary, category, "NLua_");
            // A ratio needs both sides, so a category with one side filtered out or without
            // statistics is dropped and does not count as a miss.
            if (ours is null || theirs is null || ours.ResultStatistics is null || theirs.ResultStatistics is null) continue;
            // An unknown allocation figure becomes -1, which fails the test for 0 bytes instead of
            // passing it.
            rows.Add((category, ours.ResultStatistics.Mean, theirs.ResultStatistics.Mean,
                ours.GcStats.GetBytesAllocatedPerOperation(ours.BenchmarkCase) ?? -1,
                theirs.GcStats.GetBytesAllocatedPerOperation(theirs.BenchmarkCase) ?? -1));
        }
        if (rows.Count == 0) return;
        Console.WriteLine();
        Console.WriteLine("| per call | Corvane ns | NLua ns | times faster | Corvane bytes | NLua bytes | target met |");
        Console.WriteLine("|---|---|---|---|---|---|---|");
        // Averaging logarithms gives the geometric mean: ratios of 4 and 16 give 8, where the
        // plain average would be 10, so one very fast category lifts the result less.
        var logSum = 0.0;
        var all = true;
        foreach (var (category, ours, theirs, bytes, theirBytes) in rows)
        {
            var ratio = theirs / ours;
            logSum += Math.Log(ratio);
            var met = ratio >= 3 && bytes == 0;
            all &= met;
            Console.WriteLine($"| {category} | {ours:F1} | {theirs:F1} | {ratio:F1} | {bytes:F0} | {theirBytes:F0} | {(met ? "yes" : "NO")} |");
        }
        var mean = Math.Exp(logSum / rows.Count);
        all &= mean >= 6;
        Console.WriteLine($"| geometric mean | | | {mean:F1} | | | {(mean >= 6 ? "yes" : "NO")} |");
        Console.WriteLine(all ? "All targets met." : "Some targets are NOT met.");
    }

    static BenchmarkReport? Find(Summary summary, string category, string prefix) =>
        summary.Reports.FirstOrDefault(r => r.BenchmarkCase.Descriptor.Categories.Contains(category)
            && r.BenchmarkCase.Descriptor.WorkloadMethod.Name.StartsWith(prefix, StringComparison.Ordinal));
}
