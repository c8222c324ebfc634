/*
 * Measures how the time to construct an RVFilesInfo from a saved list grows with the number of
 * records. Measure writes one index of each size to a temporary folder, takes the fastest of
 * several openings of each, and returns a name, the ratio and its limit for the caller to judge.
 */
using System.Diagnostics;
using System.Globalization;
using Corvane;

namespace Corvane.Update.Benchmarks;

/// <summary>How the cost of opening the local file index grows: 50,000 records against 5,000.</summary>
static class IndexOpening
{
    public static (string, double, double) Measure()
    {
        var folder = Directory.CreateTempSubdirectory("corvane-index-bench").FullName;
        try
        {
            var small = Best(Write(folder, 5_000));
            var large = Best(Write(folder, 50_000));
            Console.WriteLine($"opening an index: 5,000 records {small.TotalMilliseconds:0.0} ms, 50,000 records {large.TotalMilliseconds:0.0} ms");
            // Ten times the records cost about 10 times as much if opening is linear, so 12 leaves
            // some room for noise, while quadratic growth would come near 100.
            return ("index of 50,000 / of 5,000", large / small, 12);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    static string Write(string folder, int count)
    {
        var path = Path.Combine(folder, count.ToString(CultureInfo.InvariantCulture), "files.txt");
        var index = new RVFilesInfo(path);
        // Eight bytes derived from i plus eight zero bytes make 32 hex digits, the length of an
        // MD5, and differ for each record.
        for (var i = 0; i < count; i++)
            index.SetLocalData(new ResourceData($"role/tex/bundle_{i:000000}.unity3d", Convert.ToHexStringLower(BitConverter.GetBytes((long)i * 7919).Concat(new byte[8]).ToArray()), 1000 + i));
        index.Save();
        index.Close();
        return path;
    }

    // The best of several openings, so that a stray pause of the machine does not count.
    static TimeSpan Best(string path)
    {
        var best = TimeSpan.MaxValue;
        for (var i = 0; i < 7; i++)
        {
            var clock = Stopwatch.StartNew();
            var index = new RVFilesInfo(path);
            clock.Stop();
            // Checked after the clock has stopped, so the check is not timed, and an index that
            // loaded nothing cannot pass as a fast one.
            if (index.Records.Count == 0) throw new InvalidOperationException("the index read back empty");
            index.Close();
            if (clock.Elapsed < best) best = clock.Elapsed;
        }
        return best;
    }
}
