namespace Corvane.Engine;

/// <summary>
/// A float over time through keys, cubic hermite between two keys (the out slope of the first, the in slope of the
/// second). Before the first key and after the last, the pre- and post-wrap modes clamp, loop or ping-pong the time.
/// </summary>
[ScriptVisible]
public sealed class AnimationCurve
{
    Keyframe[] keys;

    [ScriptVisible]
    public AnimationCurve(params Keyframe[] keys)
    {
        this.keys = Sorted(keys);
    }

    [ScriptVisible]
    public WrapMode PreWrapMode { get; set; } = WrapMode.ClampForever;

    [ScriptVisible]
    public WrapMode PostWrapMode { get; set; } = WrapMode.ClampForever;

    [ScriptVisible]
    public Keyframe[] Keys
    {
        get => (Keyframe[])keys.Clone();
        set => keys = Sorted(value);
    }

    [ScriptVisible]
    public int Length => keys.Length;

    public ReadOnlySpan<Keyframe> KeySpan => keys;

    /// <summary>The time of the last key, 0 without keys.</summary>
    public float EndTime => keys.Length > 0 ? keys[^1].Time : 0f;

    [ScriptVisible]
    public int AddKey(float time, float value)
    {
        var list = new List<Keyframe>(keys) { new(time, value) };
        keys = Sorted(list.ToArray());
        return Array.FindIndex(keys, key => key.Time == time);
    }

    /// <summary>Straight lines between the keys: each key's slopes are those of its neighbouring segments.</summary>
    [ScriptVisible]
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var slope = timeEnd != timeStart ? (valueEnd - valueStart) / (timeEnd - timeStart) : 0f;
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    [ScriptVisible]
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>Flat at both ends, smooth between.</summary>
    [ScriptVisible]
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>Gives every key the slopes of straight lines to its neighbours.</summary>
    public static Keyframe[] WithLinearTangents(ReadOnlySpan<(float Time, float Value)> points)
    {
        var made = new Keyframe[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var inSlope = i > 0 ? Slope(points[i - 1], points[i]) : 0f;
            var outSlope = i + 1 < points.Length ? Slope(points[i], points[i + 1]) : 0f;
            made[i] = new Keyframe(points[i].Time, points[i].Value, inSlope, outSlope);
        }
        return made;
    }

    [ScriptVisible]
    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0f;
        if (keys.Length == 1) return keys[0].Value;
        var start = keys[0].Time;
        var end = keys[^1].Time;
        if (time < start) time = Wrap(time, start, end, PreWrapMode);
        else if (time > end) time = Wrap(time, start, end, PostWrapMode);
        var index = Segment(time);
        return Hermite(keys[index], keys[index + 1], time);
    }

    static float Wrap(float time, float start, float end, WrapMode mode)
    {
        var length = end - start;
        if (length <= 0f) return start;
        switch (mode)
        {
            case WrapMode.Loop:
                return start + Repeat(time - start, length);
            case WrapMode.PingPong:
                var t = Repeat(time - start, length * 2f);
                return start + (t > length ? length * 2f - t : t);
            default:
                return Math.Clamp(time, start, end);
        }
    }

    internal static float Repeat(float t, float length) => t - MathF.Floor(t / length) * length;

    /// <summary>The index of the key that starts the segment holding the time, by bisection.</summary>
    int Segment(float time)
    {
        int low = 0, high = keys.Length - 2;
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (keys[middle].Time <= time) low = middle;
            else high = middle - 1;
        }
        return low;
    }

    static float Hermite(in Keyframe a, in Keyframe b, float time)
    {
        var dt = b.Time - a.Time;
        if (dt <= 0f) return b.Value;
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return time < b.Time ? a.Value : b.Value;
        var t = (time - a.Time) / dt;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = 2 * t3 - 3 * t2 + 1;
        var h10 = t3 - 2 * t2 + t;
        var h01 = -2 * t3 + 3 * t2;
        var h11 = t3 - t2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }

    static float Slope((float Time, float Value) a, (float Time, float Value) b) =>
        b.Time > a.Time ? (b.Value - a.Value) / (b.Time - a.Time) : 0f;

    static Keyframe[] Sorted(Keyframe[] keys)
    {
        var copy = (Keyframe[])keys.Clone();
        // Stable, so that two keys at one time (a jump) keep their order.
        var ordered = copy.OrderBy(key => key.Time).ToArray();
        return ordered;
    }
}
