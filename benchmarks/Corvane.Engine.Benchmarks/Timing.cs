using System.Diagnostics;

namespace Corvane.Engine.Benchmarks;

/// <summary>
/// Times work in rounds and keeps the fastest round per call: the least disturbed measure of what the work itself
/// costs on a machine that does other things too.
/// </summary>
internal static class Timing
{
    public static double FastestNanoseconds(Action work, int callsPerRound, int rounds)
    {
        var fastest = double.MaxValue;
        for (var round = 0; round < rounds; round++)
            fastest = Math.Min(fastest, RoundNanoseconds(work, callsPerRound));
        return fastest;
    }

    /// <summary>Two kinds of work in alternating rounds, so that both meet the same state of the machine.</summary>
    public static (double First, double Second) FastestOfEach(Action first, Action second, int callsPerRound, int rounds)
    {
        double a = double.MaxValue, b = double.MaxValue;
        for (var round = 0; round < rounds; round++)
        {
            a = Math.Min(a, RoundNanoseconds(first, callsPerRound));
            b = Math.Min(b, RoundNanoseconds(second, callsPerRound));
        }
        return (a, b);
    }

    static double RoundNanoseconds(Action work, int calls)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < calls; i++) work();
        return Stopwatch.GetElapsedTime(start).TotalNanoseconds / calls;
    }
}
