using System.Globalization;
using Corvane.Engine;

namespace Corvane;

// The engine log for the scripts, with a stopwatch for the time between two lines.
public partial class Util
{
    static DateTime mSpanDate;

    [ScriptVisible]
    public static void Log(string str) => Corvane.Engine.Log.Info(str);

    [ScriptVisible]
    public static void LogWarning(string str) => Corvane.Engine.Log.Warning(str);

    [ScriptVisible]
    public static void LogError(string str) => Corvane.Engine.Log.Error(str);

    /// <summary>The same as <see cref="LogError"/>: a failure is an error line.</summary>
    [ScriptVisible]
    public static void LogFail(string str) => Corvane.Engine.Log.Error(str);

    /// <summary>"flag, Date:" and the local time to the millisecond.</summary>
    [ScriptVisible]
    public static void LogDate(string flag) =>
        Corvane.Engine.Log.Info(flag + ", Date:" + HostClock.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture));

    /// <summary>Starts the span that <see cref="LogSpanEnd"/> reports.</summary>
    [ScriptVisible]
    public static void LogSpanStart() => mSpanDate = HostClock.Now;

    /// <summary>"log, Span:" and the time since <see cref="LogSpanStart"/> as [d.]hh:mm:ss[.fffffff].</summary>
    [ScriptVisible]
    public static void LogSpanEnd(string log) =>
        Corvane.Engine.Log.Info(log + ", Span:" + (HostClock.Now - mSpanDate).ToString("c", CultureInfo.InvariantCulture));
}
