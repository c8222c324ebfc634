namespace Corvane.Engine;

/// <summary>The host's source of real time. All engine time (scaled, unscaled, fixed, real) derives from it.</summary>
public interface IClock
{
    /// <summary>Seconds since an arbitrary start, never decreasing.</summary>
    double Seconds { get; }

    /// <summary>The calendar time in UTC, for stamps, log times and dates; it may jump when the device's date is set.</summary>
    DateTime UtcNow { get; }
}
