using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Makes tweens: changes of a transform, a canvas group or a graphic from its value at the tween's start to a target
/// over a duration, eased. Every tween starts playing on its own; the engine steps them once per frame, after the
/// behaviours' frame step and before their late step, on scaled time unless set to unscaled. Tweens are pooled: once
/// the pool has grown to the most tweens alive at once, making, running and ending tweens allocates nothing (a
/// completion callback that captures nothing and <see cref="Tween.OnComplete(Action{object}, object)"/> keep it so).
/// A tween whose target is destroyed ends silently at its next step. A call with no target answers an inert handle.
/// Durations and delays are seconds; a duration of 0 or less jumps to the target at the tween's first step.
/// </summary>
[ScriptVisible]
public static class Tweens
{
    internal static TweenRunner Runner => Engine.Current.Tweening;

    /// <summary>The ease that new tweens take (out-quad unless set).</summary>
    [ScriptVisible]
    public static Ease DefaultEase
    {
        get => Runner.DefaultEase;
        set => Runner.DefaultEase = value;
    }

    /// <summary>How many tweens and sequences are alive (not counting sequence members).</summary>
    [ScriptVisible]
    public static int Count => Runner.Count;

    /// <summary>Grows the pool to at least <paramref name="count"/> free tweens, so that the first busy frame allocates nothing.</summary>
    [ScriptVisible]
    public static void Reserve(int count) => Runner.Reserve(Math.Clamp(count, 0, 100_000));

    [ScriptVisible]
    public static Tween LocalMove(Transform? target, Vector3 to, float duration) =>
        Make(TweenKind.LocalMove, target, new Vector4(to, 0f), duration);

    [ScriptVisible]
    public static Tween LocalMoveX(Transform? target, float to, float duration) => Make(TweenKind.LocalMoveX, target, new Vector4(to), duration);

    [ScriptVisible]
    public static Tween LocalMoveY(Transform? target, float to, float duration) => Make(TweenKind.LocalMoveY, target, new Vector4(to), duration);

    [ScriptVisible]
    public static Tween LocalMoveZ(Transform? target, float to, float duration) => Make(TweenKind.LocalMoveZ, target, new Vector4(to), duration);

    /// <summary>Tweens the local scale.</summary>
    [ScriptVisible]
    public static Tween Scale(Transform? target, Vector3 to, float duration) => Make(TweenKind.Scale, target, new Vector4(to, 0f), duration);

    /// <summary>Tweens the local scale to (<paramref name="to"/>, <paramref name="to"/>, <paramref name="to"/>).</summary>
    [ScriptVisible]
    public static Tween Scale(Transform? target, float to, float duration) => Make(TweenKind.Scale, target, new Vector4(to, to, to, 0f), duration);

    /// <summary>
    /// Tweens the local Euler angles (degrees, applied z, x, y). Each angle turns the short way to the target unless
    /// <paramref name="exact"/> is set, when the angles go from the ones read at the start to exactly the ones given
    /// (read angles lie from 0 to 360, so an exact tween to 360 from 0 turns once around).
    /// </summary>
    [ScriptVisible]
    public static Tween LocalRotate(Transform? target, Vector3 eulerAngles, float duration, bool exact = false)
    {
        var tween = Make(TweenKind.LocalEulerAngles, target, new Vector4(eulerAngles, 0f), duration);
        if (target is not null) Runner.Last.Exact = exact;
        return tween;
    }

    /// <summary>Tweens the alpha of a canvas group (0 to 1).</summary>
    [ScriptVisible]
    public static Tween Fade(CanvasGroup? target, float to, float duration) => Make(TweenKind.GroupAlpha, target, new Vector4(to), duration);

    /// <summary>Tweens the alpha of a graphic's colour (a text, an image), keeping its red, green and blue.</summary>
    [ScriptVisible]
    public static Tween Fade(Graphic? target, float to, float duration) => Make(TweenKind.GraphicAlpha, target, new Vector4(to), duration);

    /// <summary>Tweens a graphic's whole colour.</summary>
    [ScriptVisible]
    public static Tween Color(Graphic? target, Color to, float duration) => Make(TweenKind.GraphicColor, target, to.ToVector4(), duration);

    /// <summary>
    /// Counts a number in a text from <paramref name="from"/> to <paramref name="to"/>, written each step with the
    /// .NET numeric <paramref name="format"/> ("0" whole numbers, "0.0" one decimal) in the invariant culture. Each
    /// step writes a new text, so this one allocates while it runs.
    /// </summary>
    [ScriptVisible]
    public static Tween Number(Text? target, float from, float to, float duration, string format = "0")
    {
        var tween = Make(TweenKind.TextNumber, target, new Vector4(to), duration);
        if (target is not null)
        {
            Runner.Last.Start = new Vector4(from);
            Runner.Last.Format = string.IsNullOrEmpty(format) ? "0" : format;
        }
        return tween;
    }

    /// <summary>
    /// An empty sequence: add tweens made in the same frame with <see cref="Tween.Append"/>, <see cref="Tween.Join"/>,
    /// <see cref="Tween.Insert"/> and <see cref="Tween.AppendInterval"/>. A member then runs on the sequence's time
    /// (its delay, its time kind, its pause) and is no longer paused, played or stepped by itself.
    /// </summary>
    [ScriptVisible]
    public static Tween Sequence() => new(Runner.StartSequence());

    /// <summary>Kills every tween of <paramref name="target"/>, inside sequences too; answers how many.</summary>
    [ScriptVisible]
    public static int Kill(object? target, bool complete = false) => target is null ? 0 : Runner.Kill(target, complete, wholeObject: false);

    /// <summary>Kills every tween of <paramref name="target"/> and of its components (its transform, its texts, its group).</summary>
    [ScriptVisible]
    public static int KillObject(SceneObject? target, bool complete = false) => target is null ? 0 : Runner.Kill(target, complete, wholeObject: true);

    [ScriptVisible]
    public static int KillAll(bool complete = false) => Runner.KillAll(complete);

    /// <summary>Pauses every tween and sequence that plays; answers how many it paused.</summary>
    [ScriptVisible]
    public static int PauseAll() => Runner.SetAllPaused(true);

    /// <summary>Plays every paused tween and sequence, whoever paused it; answers how many it resumed.</summary>
    [ScriptVisible]
    public static int PlayAll() => Runner.SetAllPaused(false);

    static Tween Make(TweenKind kind, object? target, Vector4 end, float duration) =>
        target is null ? default : new Tween(Runner.Start(kind, target, end, duration));
}
