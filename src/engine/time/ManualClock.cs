namespace Corvane.Engine;

/// <summary>A clock that moves only when told to, so that tests decide what a frame lasts and what day it is.</summary>
public sealed class ManualClock : IClock
{
    public double Seconds { get; private set; }

    /// <summary>The calendar time when <see cref="Seconds"/> is 0; the calendar moves with the clock.</summary>
    public DateTime Start { get; init; } = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public DateTime UtcNow => Start.AddSeconds(Seconds);

    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Seconds += seconds;
    }
}
