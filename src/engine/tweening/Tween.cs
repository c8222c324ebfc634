namespace Corvane.Engine;

/// <summary>
/// A handle on one running tween or sequence, made by <see cref="Tweens"/>. Its setters return the handle, so a tween
/// is set up in one expression: <c>Tweens.LocalMoveY(t, 50f, 0.3f).SetDelay(0.15f).SetUnscaled(true).OnComplete(done)</c>.
/// Set a tween up in the frame that makes it: it takes its start values at the end of its delay, in a later frame.
/// A handle whose tween has ended (completed or killed) is inert: every call on it does nothing and the queries answer
/// false or 0, even when the pooled tween behind it already serves another caller. The default handle is inert too.
/// </summary>
[ScriptVisible]
public readonly struct Tween
{
    readonly TweenState? state;
    readonly int generation;

    internal Tween(TweenState state)
    {
        this.state = state;
        generation = state.Generation;
    }

    /// <summary>Not yet completed nor killed.</summary>
    [ScriptVisible]
    public bool IsActive => Live is not null;

    /// <summary>Active and not paused.</summary>
    [ScriptVisible]
    public bool IsPlaying => Live is { Paused: false };

    /// <summary>Seconds from the start of the delay to the end; for a sequence, to the end of its last member.</summary>
    [ScriptVisible]
    public float Duration => Live?.Length ?? 0f;

    /// <summary>Seconds of its own time passed since it was made, its delay included.</summary>
    [ScriptVisible]
    public float Elapsed => Live?.Elapsed ?? 0f;

    TweenState? Live => state is not null && state.Generation == generation && !state.Done ? state : null;

    /// <summary>Waits this many seconds of its own time before it starts. Inside a sequence the delay shifts the member.</summary>
    [ScriptVisible]
    public Tween SetDelay(float seconds)
    {
        // A member's place in its sequence was fixed when it joined, so its delay is set before that.
        if (Live is { Owner: null } live) live.Delay = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        return this;
    }

    /// <summary>The curve of this tween; a new tween takes <see cref="Tweens.DefaultEase"/>. A sequence's members keep their own.</summary>
    [ScriptVisible]
    public Tween SetEase(Ease ease)
    {
        if (Live is { } live) live.Ease = ease;
        return this;
    }

    /// <summary>Runs on unscaled time (true), so it goes on while the time scale is 0, or on scaled time (false, the default).</summary>
    [ScriptVisible]
    public Tween SetUnscaled(bool unscaled = true)
    {
        if (Live is { } live) live.Unscaled = unscaled;
        return this;
    }

    /// <summary>Called once when the tween reaches its end or is completed; never when it is killed without completing.</summary>
    [ScriptVisible]
    public Tween OnComplete(Action callback)
    {
        if (Live is { } live) live.Completed = callback;
        return this;
    }

    /// <summary>
    /// Called once with <paramref name="argument"/> when the tween reaches its end. With a static callback (a lambda
    /// that captures nothing) and the argument as its state, setting it allocates nothing.
    /// </summary>
    public Tween OnComplete(Action<object?> callback, object? argument)
    {
        if (Live is { } live)
        {
            live.CompletedWithState = callback;
            live.CompletionState = argument;
        }
        return this;
    }

    /// <summary>For a sequence: adds <paramref name="member"/> after everything added so far.</summary>
    [ScriptVisible]
    public Tween Append(Tween member)
    {
        if (Adoptable(member) is { } adopted)
        {
            var sequence = Live!;
            var at = sequence.AppendAt;
            Tweens.Runner.Place(sequence, adopted, at);
            sequence.AppendAt = at + adopted.Length;
        }
        return this;
    }

    /// <summary>For a sequence: adds <paramref name="member"/> to begin together with the member added last.</summary>
    [ScriptVisible]
    public Tween Join(Tween member)
    {
        if (Adoptable(member) is { } adopted)
        {
            var sequence = Live!;
            var at = sequence.LastAt;
            Tweens.Runner.Place(sequence, adopted, at);
            sequence.AppendAt = Math.Max(sequence.AppendAt, at + adopted.Length);
        }
        return this;
    }

    /// <summary>For a sequence: adds <paramref name="member"/> to begin <paramref name="at"/> seconds into the sequence.</summary>
    [ScriptVisible]
    public Tween Insert(float at, Tween member)
    {
        if (Adoptable(member) is { } adopted && float.IsFinite(at))
            Tweens.Runner.Place(Live!, adopted, Math.Max(at, 0f));
        return this;
    }

    /// <summary>For a sequence: leaves <paramref name="seconds"/> empty after everything added so far.</summary>
    [ScriptVisible]
    public Tween AppendInterval(float seconds)
    {
        if (Live is { Kind: TweenKind.Sequence } sequence && float.IsFinite(seconds) && seconds > 0f)
        {
            sequence.AppendAt += seconds;
            sequence.Duration = Math.Max(sequence.Duration, sequence.AppendAt);
        }
        return this;
    }

    [ScriptVisible]
    public void Pause()
    {
        if (Live is { Owner: null } live) live.Paused = true;
    }

    [ScriptVisible]
    public void Play()
    {
        if (Live is { Owner: null } live) live.Paused = false;
    }

    /// <summary>Stops the tween where it stands; with <paramref name="complete"/> it first jumps to its end and reports completion.</summary>
    [ScriptVisible]
    public void Kill(bool complete = false)
    {
        if (Live is { } live) Tweens.Runner.Kill(live, complete);
    }

    /// <summary>Jumps to the end values and reports completion now.</summary>
    [ScriptVisible]
    public void Complete()
    {
        if (Live is { } live) Tweens.Runner.Complete(live);
    }

    /// <summary>The member's state when this is a live sequence and the member a live top-level tween other than it.</summary>
    TweenState? Adoptable(Tween member)
    {
        if (Live is not { Kind: TweenKind.Sequence } sequence) return null;
        var adopted = member.Live;
        if (adopted is null || adopted == sequence || adopted.Owner is not null || Contains(adopted, sequence)) return null;
        return adopted;
    }

    static bool Contains(TweenState outer, TweenState inner)
    {
        foreach (var (member, _) in outer.Members)
            if (member == inner || Contains(member, inner)) return true;
        return false;
    }
}
