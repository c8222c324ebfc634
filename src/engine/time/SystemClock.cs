using System.Diagnostics;

namespace Corvane.Engine;

/// <summary>The machine's monotonic clock and its calendar.</summary>
public sealed class SystemClock : IClock
{
    // The machine's clock is read here and nowhere else in the engine and the client.
#pragma warning disable RS0030
    readonly long start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(start).TotalSeconds;

    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}
