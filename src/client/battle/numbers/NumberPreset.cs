using Corvane.Engine;

/// <summary>
/// How a number shows itself: a scale set at the start (none keeps it), a canvas-group alpha set at the start (none
/// keeps it), tweens that all start at the call and are placed in time by their delays, and optionally a sequence of
/// scale tweens played one after the other from the call.
/// </summary>
sealed record NumberPreset(float? StartScale, float? StartGroupAlpha, NumberStep[] Steps, NumberStep[]? Sequence = null)
{
    /// <summary>
    /// Starts the preset on a number: on unscaled time when <paramref name="unscaled"/> is set. The tween marked as
    /// the end calls <paramref name="ended"/> with <paramref name="state"/> when it completes.
    /// </summary>
    public void Play(Transform number, Text? text, CanvasGroup? group, bool unscaled, Action<object?> ended, object state)
    {
        if (StartScale is { } scale) number.LocalScale = new System.Numerics.Vector3(scale);
        if (StartGroupAlpha is { } alpha && group is not null) group.Alpha = alpha;
        var ending = Ending(text is not null);
        for (var i = 0; i < Steps.Length; i++)
        {
            var step = Steps[i];
            var tween = Start(step, number, text, group).SetDelay(step.Delay).SetUnscaled(unscaled);
            if (i == ending) tween.OnComplete(ended, state);
        }
        if (Sequence is null) return;
        var sequence = Tweens.Sequence();
        foreach (var step in Sequence) sequence.Append(Start(step, number, text, group));
        sequence.SetUnscaled(unscaled);
    }

    /// <summary>The step marked as the end; when that is a fade of a text the number lacks, its last scale tween.</summary>
    int Ending(bool hasText)
    {
        var marked = Array.FindIndex(Steps, static step => step.Ends);
        if (marked < 0 || hasText || Steps[marked].Move != NumberMove.Fade) return marked;
        return Array.FindLastIndex(Steps, static step => step.Move == NumberMove.Scale);
    }

    static Tween Start(in NumberStep step, Transform number, Text? text, CanvasGroup? group) => step.Move switch
    {
        NumberMove.Scale => Tweens.Scale(number, step.To, step.Duration),
        NumberMove.Rise => Tweens.LocalMoveY(number, step.To.Y, step.Duration),
        NumberMove.Fade => Tweens.Fade(text, step.To.X, step.Duration),
        _ => Tweens.Fade(group, step.To.X, step.Duration),
    };
}
