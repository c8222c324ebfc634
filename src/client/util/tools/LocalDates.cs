namespace Corvane;

/// <summary>
/// Dates of Unix timestamps as the scripts see them in one time zone: the epoch moved by the zone's offset at the
/// epoch, plus the seconds. One offset serves every date, so a daylight-saving change after 1970 never shifts one;
/// the device's zone is <see cref="Device"/>, and other zones exist so that a reader can compare them.
/// </summary>
public sealed class LocalDates(TimeZoneInfo zone, Func<DateTime> utcNow)
{
    static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static LocalDates Device { get; } = new(TimeZoneInfo.Local, () => Corvane.Engine.HostClock.UtcNow);

    /// <summary>1970-01-01 00:00:00 UTC in the zone.</summary>
    public DateTime Epoch { get; } = DateTime.SpecifyKind(UnixEpoch + zone.GetUtcOffset(UnixEpoch), DateTimeKind.Unspecified);

    /// <summary>The wall-clock time now in the zone (with the offset it has today).</summary>
    public DateTime Now => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utcNow(), zone), DateTimeKind.Unspecified);

    public DateTime Of(uint timestamp) => Epoch.AddSeconds(timestamp);

    /// <summary>Seconds from the local epoch to <paramref name="time"/>, truncated toward zero to 32 bits.</summary>
    public int SecondsOf(DateTime time) => unchecked((int)(long)(time - Epoch).TotalSeconds);

    public int NowSeconds => SecondsOf(Now);
}
