using System.Numerics;

/// <summary>
/// One tween of a number's preset: what it changes, to what, for how many seconds after how long a delay, and
/// whether the number's end comes with it.
/// </summary>
readonly record struct NumberStep(NumberMove Move, Vector3 To, float Duration, float Delay, bool Ends = false)
{
    public static NumberStep Scale(float to, float duration, float delay, bool ends = false) => new(NumberMove.Scale, new Vector3(to), duration, delay, ends);

    public static NumberStep Scale(float x, float y, float z, float duration, float delay, bool ends = false) => new(NumberMove.Scale, new Vector3(x, y, z), duration, delay, ends);

    public static NumberStep Rise(float to, float duration, float delay, bool ends = false) => new(NumberMove.Rise, new Vector3(to), duration, delay, ends);

    public static NumberStep Fade(float to, float duration, float delay, bool ends = false) => new(NumberMove.Fade, new Vector3(to), duration, delay, ends);

    public static NumberStep GroupFade(float to, float duration, float delay) => new(NumberMove.GroupFade, new Vector3(to), duration, delay);
}
