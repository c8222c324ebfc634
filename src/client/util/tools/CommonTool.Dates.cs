/*
 * Turns Unix seconds into dates and display texts, and dates or clock texts back into seconds.
 * Nearly everything goes through Dates, whose single offset makes Of and SecondsOf undo each
 * other, so both directions must keep using the same instance. Texts that scripts supply are
 * handled in two ways: some methods log a bad one and return false or 0, others let the exception
 * of Parse through. The two countdown formatters work on plain durations and involve no zone.
 */
using System.Globalization;
using Corvane;
using Corvane.Engine;

public static partial class CommonTool
{
    /// <summary>
    /// Shared by the whole class, for parsing as well as formatting.
    /// </summary>
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The zone and clock of every date function; the device's, unless a caller compares zones.</summary>
    internal static LocalDates Dates = LocalDates.Device;

    /// <summary>
    /// The whole uint range fits: the largest value falls in the year 2106.
    /// </summary>
    public static DateTime GetDataTime(uint t) => Dates.Of(t);

    public static DateTime GetDateTimeAddSecond(uint t)
    {
        try
        {
            return Dates.Of(t);
        }
        catch (Exception failure)
        {
            Log.Info(failure.StackTrace);
            return Dates.Epoch;
        }
    }

    /// <summary>
    /// Measures the wall clock against the local epoch, so it differs from the UTC count of seconds
    /// wherever the zone's present offset is not the one it had in 1970.
    /// </summary>
    public static int GetLocSystemTime() => Dates.NowSeconds;

    /// <summary>
    /// The subtraction ignores DateTime.Kind, so dt must already be local time of the zone in
    /// Dates.
    /// </summary>
    public static int GetLocalTimeToInt(DateTime dt) => Dates.SecondsOf(dt);

    /// <summary>
    /// The zeros in the format are literal characters: the date is written out with a midnight
    /// clock and read back, so 2024-03-05 17:20:09 becomes 2024-03-05 00:00:00.
    /// </summary>
    public static DateTime GetMorningZero(uint t) =>
        Parse(Dates.Of(t).ToString("yyyy-MM-dd 00:00:00", Invariant), "yyyy-MM-dd HH:mm:ss");

    public static string GetYearMonthDay(uint t)
    {
        var date = Dates.Of(t);
        return string.Create(Invariant, $"{date.Year}.{date.Month:00}.{date.Day:00}");
    }

    public static string GetTimeFormat(uint t, string format) => Dates.Of(t).ToString(format, Invariant);

    public static string GetYear_Month_Data_Time(uint t, bool isShowSecond) =>
        string.Format(Invariant, isShowSecond ? "{0:yyyy-MM-dd HH:mm:ss}" : "{0:yyyy-MM-dd HH:mm}", Dates.Of(t));

    public static string GetQiangShowTime(uint t) => Dates.Of(t).ToString("HH:mm:ss", Invariant);

    /// <summary>
    /// Today's times show as 08:07, those of other days as 03月05日 08:07, without a year.
    /// </summary>
    public static string GetChatShowTime(uint t)
    {
        var date = Dates.Of(t);
        if (date.Date == Dates.Now.Date) return date.ToString("HH:mm", Invariant);
        return string.Create(Invariant, $"{date.Month:00}月{date.Day:00}日 {date.Hour:00}:{date.Minute:00}");
    }

    public static string GetNowTime() => Dates.Now.ToString("yyyy-MM-dd  HH:mm:ss", Invariant);

    public static bool IsSameDay(uint t1, uint t2) => Dates.Of(t1).Date == Dates.Of(t2).Date;

    /// <summary>Same date and same minute of the hour; the hours are not compared.</summary>
    public static bool IsSameDayMinute(uint t1, uint t2)
    {
        DateTime a = Dates.Of(t1), b = Dates.Of(t2);
        return a.Date == b.Date && a.Minute == b.Minute;
    }

    public static bool IsToDay(uint t) => Dates.Now.Date == Dates.Of(t).Date;

    /// <summary>
    /// Needs two digits in each field: 08:00:00 passes, while 8:00:00 and 24:00:00 are logged and
    /// refused.
    /// </summary>
    public static bool IsRealTime(string hourStr)
    {
        var date = Dates.Now.ToString("yyyy-MM-dd", Invariant);
        if (DateTime.TryParseExact(date + " " + hourStr, "yyyy-MM-dd HH:mm:ss", Invariant, DateTimeStyles.None, out _)) return true;
        Log.Error("the time error " + date + " " + hourStr);
        return false;
    }

    /// <summary>Both ends included; a text that does not parse reaches the caller.</summary>
    public static bool IsBetweenStarTimeAndEndTime(string startStr, string endStr, uint t)
    {
        var time = Dates.Of(t);
        // Both bounds are clock texts such as 083000, placed on the day of t itself. A start later
        // than the end, such as 220000 to 060000, therefore contains no time at all.
        var day = time.ToString("yyyyMMdd", Invariant);
        // The end text is parsed only once the start has been reached, so a malformed end goes
        // unnoticed before then.
        return Parse(day + startStr, "yyyyMMddHHmmss") <= time && time <= Parse(day + endStr, "yyyyMMddHHmmss");
    }

    /// <summary>
    /// Takes a clock text with colons, such as 08:30:00, on the day of t. The 0 returned for a bad
    /// text is also a valid count, that of the epoch.
    /// </summary>
    public static int GetNowDayTimeByHourStr(string timeStr, uint t)
    {
        var date = Dates.Of(t).ToString("yyyy-MM-dd ", Invariant);
        if (DateTime.TryParseExact(date + timeStr, "yyyy-MM-dd HH:mm:ss", Invariant, DateTimeStyles.None, out var time)) return Dates.SecondsOf(time);
        Log.Error(" GetNowDayTimeByHourStr " + date + timeStr);
        return 0;
    }

    /// <summary>
    /// Takes the clock without colons, such as 083000, and throws on a bad text where
    /// GetNowDayTimeByHourStr logs and returns 0.
    /// </summary>
    public static int GetNowDayTimeByTimeClipping(string timeStr, uint t) =>
        Dates.SecondsOf(Parse(Dates.Of(t).ToString("yyyyMMdd", Invariant) + timeStr, "yyyyMMddHHmmss"));

    /// <summary>
    /// The text must match the format exactly. A format without a date part is completed with the
    /// machine's current date, not with that of Dates.
    /// </summary>
    public static int GetDateTimeIntByFormatString(string format, string timeStr)
    {
        if (DateTime.TryParseExact(timeStr, format, Invariant, DateTimeStyles.None, out var time)) return Dates.SecondsOf(time);
        Log.Error("error time>>>" + timeStr);
        return 0;
    }

    /// <summary>Hours, minutes and seconds; the hours are not wrapped at 24.</summary>
    public static string GetTimeDownToString(int s) => string.Format(Invariant, "{0:00}:{1:00}:{2:00}", s / 3600, s % 3600 / 60, s % 60);

    /// <summary>A countdown in words; anything from 1 to 60 seconds reads as one minute left.</summary>
    public static string GetCountDownTimeStr(int s) => s switch
    {
        <= 0 => "",
        <= 60 => "剩余1分钟",
        <= 3600 => string.Format(Invariant, "剩余{0}分{1}秒", s / 60, s % 60),
        <= 86400 => string.Format(Invariant, "剩余{0}时{1}分{2}秒", s / 3600, s % 3600 / 60, s % 60),
        _ => string.Format(Invariant, "剩余{0}天{1}时{2}分{3}秒", s / 86400, s % 86400 / 3600, s % 3600 / 60, s % 60),
    };

    /// <summary>
    /// Throws FormatException when the text does not match the format.
    /// </summary>
    static DateTime Parse(string text, string format) => DateTime.ParseExact(text, format, Invariant, DateTimeStyles.None);
}
