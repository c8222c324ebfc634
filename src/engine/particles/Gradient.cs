/*
 * Sorts its own copy of the colour keys once, so that Evaluate can scan forward to the pair around
 * a time and blend it.
 */
namespace Corvane.Engine;

/// <summary>Colours at times from 0 to 1, blended linearly between; before the first and after the last, those keys.</summary>
[ScriptVisible]
public sealed class Gradient
{
    readonly (float Time, Color Color)[] keys;

    /// <summary>
    /// The sort is stable: keys sharing a time keep their given order and make a sharp step.
    /// </summary>
    public Gradient(params (float Time, Color Color)[] keys) => this.keys = keys.OrderBy(key => key.Time).ToArray();

    [ScriptVisible]
    public static Gradient Between(Color from, Color to) => new((0f, from), (1f, to));

    [ScriptVisible]
    public Color Evaluate(float time)
    {
        if (keys.Length == 0) return Color.White;
        if (time <= keys[0].Time) return keys[0].Color;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            var (t0, c0) = keys[i - 1];
            var (t1, c1) = keys[i];
            // Between keys at 0.2 and 0.6, time 0.3 blends by 0.25.
            return Color.Lerp(c0, c1, t1 > t0 ? (time - t0) / (t1 - t0) : 1f);
        }
        return keys[^1].Color;
    }
}
