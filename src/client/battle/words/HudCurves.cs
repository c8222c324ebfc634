using Corvane.Engine;

namespace Corvane;

/// <summary>
/// The curves floating words are made with, as (seconds, value) keys with flat tangents. Each call makes a new curve,
/// so that scripts may change one value type's curves without touching another's.
/// </summary>
static class HudCurves
{
    /// <summary>Full from the start to 0.2 s, gone by 1.5 s.</summary>
    public static AnimationCurve Alpha() => Curve((0.2f, 1f), (1.5f, 0f));

    /// <summary>The horizontal path, which words do not follow.</summary>
    public static AnimationCurve PathX() => Curve((1f, 0f), (1f, 0f));

    /// <summary>Waits at 50 for 0.3 s after the rise starts, then eases up to 200 by 1.5 s.</summary>
    public static AnimationCurve Rise() => Curve((0f, 50f), (0.3f, 50f), (1.5f, 200f));

    /// <summary>Pops from nothing to 5 at 0.1 s and settles at 3 from 0.2 s.</summary>
    public static AnimationCurve Pop() => Curve((0f, 0f), (0.1f, 5f), (0.2f, 3f));

    public static AnimationCurve Still() => Curve((1f, 0f), (1f, 0f));

    /// <summary>From 1 up to 2 at 0.1 s and back to 1 at 0.5 s.</summary>
    public static AnimationCurve Pulse() => Curve((0f, 1f), (0.1f, 2f), (0.5f, 1f));

    static AnimationCurve Curve(params (float Time, float Value)[] keys) =>
        new(Array.ConvertAll(keys, static key => new Keyframe(key.Time, key.Value)));
}
