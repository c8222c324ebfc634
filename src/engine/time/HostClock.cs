namespace Corvane.Engine;

/// <summary>
/// The host's clock (<see cref="EngineOptions.Clock"/>) of the running engine, for real time outside a frame's time:
/// durations, stamps, log times, dates. A test's clock therefore decides them too. Before an engine runs (and after),
/// the machine's clock stands in. Callable from any thread.
/// </summary>
public static class HostClock
{
    static readonly SystemClock machine = new();

    static IClock Clock => Engine.Running?.Options.Clock ?? machine;

    /// <summary>Seconds of the host's monotonic clock; the difference of two readings is a real duration.</summary>
    public static double Seconds => Clock.Seconds;

    /// <summary>The calendar time in UTC.</summary>
    public static DateTime UtcNow => Clock.UtcNow;

    /// <summary>The calendar time in the device's time zone.</summary>
    public static DateTime Now => Clock.UtcNow.ToLocalTime();
}
