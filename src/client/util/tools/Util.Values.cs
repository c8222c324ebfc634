using System.Globalization;
using Corvane.Engine;

namespace Corvane;

// Conversions, random numbers, times and string sets for the scripts.
public partial class Util
{
    static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>A script number or numeric text as an int, a fraction rounded to the nearest, halves to even.</summary>
    [ScriptVisible]
    public static int Int(object o) => checked((int)Math.Round(Number(o), MidpointRounding.ToEven));

    [ScriptVisible]
    public static long Long(object o) => checked((long)Math.Round(Number(o), MidpointRounding.ToEven));

    /// <summary>The value as a float, rounded to two decimals, halves to even.</summary>
    [ScriptVisible]
    public static float Float(object o) => (float)Math.Round(Number(o), 2, MidpointRounding.ToEven);

    /// <summary>A uniform integer from min inclusive to max exclusive; scripts reach it with two whole numbers.</summary>
    [ScriptVisible]
    public static int Random(int min, int max) => max <= min ? min : System.Random.Shared.Next(min, max);

    /// <summary>A uniform float from min to max, both inclusive.</summary>
    [ScriptVisible]
    public static float Random(float min, float max) => min + (max - min) * (System.Random.Shared.Next(FloatSteps + 1) / (float)FloatSteps);

    // A float's 24 bits of precision, so that both ends can be drawn.
    const int FloatSteps = 1 << 24;

    /// <summary>The text after the last "_" (role_12_345 gives 345); the whole text without one.</summary>
    [ScriptVisible]
    public static string Uid(string uid) => uid[(uid.LastIndexOf('_') + 1)..];

    /// <summary>Milliseconds since 1970-01-01 UTC, the fraction cut off.</summary>
    [ScriptVisible]
    public static long GetTime() => (HostClock.UtcNow.Ticks - UnixEpoch.Ticks) / TimeSpan.TicksPerMillisecond;

    /// <summary>The same count of milliseconds with its fraction, to the tick.</summary>
    [ScriptVisible]
    public static double GetTimeEx() => (HostClock.UtcNow.Ticks - UnixEpoch.Ticks) / (double)TimeSpan.TicksPerMillisecond;

    /// <summary>
    /// Appends to <paramref name="result"/> each distinct string of <paramref name="strArray"/> once, in order of first
    /// appearance, skipping those it already holds. Both come back to scripts as extra results.
    /// </summary>
    [ScriptVisible]
    public static void StringArrayTrim(ref string[] strArray, ref List<string> result)
    {
        result ??= [];
        var seen = new HashSet<string>(result, StringComparer.Ordinal);
        foreach (var text in strArray ?? []) if (seen.Add(text)) result.Add(text);
    }

    static double Number(object o) => o switch
    {
        string text => double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture),
        _ => Convert.ToDouble(o, CultureInfo.InvariantCulture),
    };
}
