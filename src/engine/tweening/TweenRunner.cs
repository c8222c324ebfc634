using System.Globalization;
using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// The engine's running tweens, stepped once per frame after the behaviours' frame step. States come from a pool and
/// return to it at the sweep after they end, so a steady stream of tweens allocates nothing once the pool has grown.
/// </summary>
internal sealed class TweenRunner
{
    readonly List<TweenState> running = new(64);
    readonly Stack<TweenState> free = new(64);
    int made;

    public Ease DefaultEase = Ease.OutQuad;

    public int Count
    {
        get
        {
            var count = 0;
            foreach (var state in running)
                if (!state.Done && state.Owner is null) count++;
            return count;
        }
    }

    public void Reserve(int count)
    {
        while (free.Count < count) free.Push(Made());
    }

    /// <summary>The state made last, for the maker to finish setting up.</summary>
    public TweenState Last { get; private set; } = new();

    public TweenState StartSequence() => Start(TweenKind.Sequence, null, default, 0f);

    public TweenState Start(TweenKind kind, object? target, Vector4 end, float duration)
    {
        var state = free.Count > 0 ? free.Pop() : Made();
        Last = state;
        state.Kind = kind;
        state.Target = target;
        state.End = end;
        state.Duration = Clean(duration);
        state.Ease = DefaultEase;
        running.Add(state);
        return state;
    }

    /// <summary>Steps every top-level tween by its time's delta, then returns the ended ones to the pool.</summary>
    public void Run(float delta, float unscaledDelta)
    {
        // Tweens started by a completion below wait for the next frame, as every new tween does.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var state = running[i];
            if (state.Done || state.Paused || state.Owner is not null) continue;
            state.Elapsed += state.Unscaled ? unscaledDelta : delta;
            Evaluate(state);
        }
        Sweep();
    }

    /// <summary>Brings a state to its end values and reports its completion, as though its time had run out.</summary>
    public void Complete(TweenState state)
    {
        if (state.Done) return;
        state.Elapsed = state.Kind == TweenKind.Sequence ? state.Length : float.MaxValue;
        Evaluate(state);
        if (!state.Done) Finish(state);
    }

    public void Kill(TweenState state, bool complete)
    {
        if (complete) Complete(state);
        state.Done = true;
    }

    /// <summary>Kills every tween, top-level or inside a sequence, that changes <paramref name="target"/> or, with an object, one of its components.</summary>
    public int Kill(object target, bool complete, bool wholeObject)
    {
        var killed = 0;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var state = running[i];
            if (!state.Done && state.Owner is null) killed += KillMatching(state, target, complete, wholeObject);
        }
        return killed;
    }

    public int KillAll(bool complete)
    {
        var killed = 0;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var state = running[i];
            if (state.Done || state.Owner is not null) continue;
            Kill(state, complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Pauses (or plays) every top-level tween; answers how many changed.</summary>
    public int SetAllPaused(bool paused)
    {
        var changed = 0;
        foreach (var state in running)
        {
            if (state.Done || state.Owner is not null || state.Paused == paused) continue;
            state.Paused = paused;
            changed++;
        }
        return changed;
    }

    /// <summary>Moves <paramref name="member"/> into <paramref name="sequence"/>, beginning at <paramref name="at"/> on its time.</summary>
    public void Place(TweenState sequence, TweenState member, float at)
    {
        member.Owner = sequence;
        member.Elapsed = 0f;
        member.Started = false;
        member.Paused = false;
        sequence.Members.Add((member, at));
        sequence.LastAt = at;
        sequence.Duration = Math.Max(sequence.Duration, at + member.Length);
    }

    int KillMatching(TweenState state, object target, bool complete, bool wholeObject)
    {
        if (Matches(state.Target, target, wholeObject))
        {
            Kill(state, complete);
            return 1;
        }
        if (state.Kind != TweenKind.Sequence) return 0;
        var killed = 0;
        foreach (var (member, _) in state.Members)
            if (!member.Done) killed += KillMatching(member, target, complete, wholeObject);
        return killed;
    }

    static bool Matches(object? tweened, object target, bool wholeObject) =>
        ReferenceEquals(tweened, target)
        || (wholeObject && tweened is Component component && ReferenceEquals(component.OwnerOrNone, target));

    void Evaluate(TweenState state)
    {
        if (state.Kind == TweenKind.Sequence)
        {
            EvaluateSequence(state);
            return;
        }
        if (state.Target is EngineObject target && !target.IsAlive)
        {
            // Its object is gone: nothing is left to change or to report.
            state.Done = true;
            return;
        }
        if (state.Elapsed < state.Delay) return;
        if (!state.Started)
        {
            state.Start = Read(state);
            state.Started = true;
            if (state.Kind == TweenKind.LocalEulerAngles && !state.Exact) state.End = Nearest(state.Start, state.End);
        }
        var share = state.Duration <= 0f ? 1f : Math.Min((state.Elapsed - state.Delay) / state.Duration, 1f);
        Write(state, Vector4.Lerp(state.Start, state.End, Easing.Evaluate(state.Ease, share)));
        if (share >= 1f) Finish(state);
    }

    void EvaluateSequence(TweenState sequence)
    {
        var local = sequence.Elapsed - sequence.Delay;
        if (local < 0f) return;
        sequence.Started = true;
        // At the end every member ends too, whatever rounding left of its share of the time.
        var ended = local >= sequence.Duration;
        // Members in the order they were added, so that one following another on a target starts from its end.
        for (var i = 0; i < sequence.Members.Count && !sequence.Done; i++)
        {
            var (member, at) = sequence.Members[i];
            if (member.Done || local < at) continue;
            member.Elapsed = ended ? float.MaxValue : local - at;
            Evaluate(member);
        }
        if (!sequence.Done && ended) Finish(sequence);
    }

    void Finish(TweenState state)
    {
        // Done first: a callback that kills or completes this tween again finds nothing to do.
        state.Done = true;
        try
        {
            state.Completed?.Invoke();
            state.CompletedWithState?.Invoke(state.CompletionState);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    void Sweep()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var state = running[i];
            if (state.Owner is not null) continue;
            if (state.Done) Recycle(state);
            else running[kept++] = state;
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    // Room in the pool for every state made, so that the sweep after a burst of tweens ends never grows it.
    TweenState Made()
    {
        free.EnsureCapacity(++made);
        return new TweenState();
    }

    void Recycle(TweenState state)
    {
        foreach (var (member, _) in state.Members) Recycle(member);
        state.Reset();
        free.Push(state);
    }

    static Vector4 Read(TweenState state) => state.Kind switch
    {
        TweenKind.LocalMove => new Vector4(((Transform)state.Target!).LocalPosition, 0f),
        TweenKind.LocalMoveX => new Vector4(((Transform)state.Target!).LocalPosition.X),
        TweenKind.LocalMoveY => new Vector4(((Transform)state.Target!).LocalPosition.Y),
        TweenKind.LocalMoveZ => new Vector4(((Transform)state.Target!).LocalPosition.Z),
        TweenKind.Scale => new Vector4(((Transform)state.Target!).LocalScale, 0f),
        TweenKind.LocalEulerAngles => new Vector4(((Transform)state.Target!).LocalEulerAngles, 0f),
        TweenKind.GroupAlpha => new Vector4(((CanvasGroup)state.Target!).Alpha),
        TweenKind.GraphicAlpha => new Vector4(((Graphic)state.Target!).Color.A),
        TweenKind.GraphicColor => ((Graphic)state.Target!).Color.ToVector4(),
        // A counted number starts where its caller said, kept in Start from the beginning.
        TweenKind.TextNumber => state.Start,
        _ => default,
    };

    static void Write(TweenState state, Vector4 value)
    {
        switch (state.Kind)
        {
            case TweenKind.LocalMove:
                ((Transform)state.Target!).LocalPosition = new Vector3(value.X, value.Y, value.Z);
                break;
            case TweenKind.LocalMoveX:
            case TweenKind.LocalMoveY:
            case TweenKind.LocalMoveZ:
                var transform = (Transform)state.Target!;
                var position = transform.LocalPosition;
                if (state.Kind == TweenKind.LocalMoveX) position.X = value.X;
                else if (state.Kind == TweenKind.LocalMoveY) position.Y = value.X;
                else position.Z = value.X;
                transform.LocalPosition = position;
                break;
            case TweenKind.Scale:
                ((Transform)state.Target!).LocalScale = new Vector3(value.X, value.Y, value.Z);
                break;
            case TweenKind.LocalEulerAngles:
                ((Transform)state.Target!).LocalEulerAngles = new Vector3(value.X, value.Y, value.Z);
                break;
            case TweenKind.GroupAlpha:
                ((CanvasGroup)state.Target!).Alpha = value.X;
                break;
            case TweenKind.GraphicAlpha:
                var graphic = (Graphic)state.Target!;
                var color = graphic.Color;
                graphic.Color = new Color(color.R, color.G, color.B, value.X);
                break;
            case TweenKind.GraphicColor:
                ((Graphic)state.Target!).Color = new Color(value.X, value.Y, value.Z, value.W);
                break;
            case TweenKind.TextNumber:
                ((Text)state.Target!).Value = value.X.ToString(state.Format, CultureInfo.InvariantCulture);
                break;
        }
    }

    /// <summary>The target angles moved by whole turns so that each axis turns the short way from the start.</summary>
    static Vector4 Nearest(Vector4 start, Vector4 end) =>
        new(start.X + Shortest(end.X - start.X), start.Y + Shortest(end.Y - start.Y), start.Z + Shortest(end.Z - start.Z), 0f);

    static float Shortest(float turn)
    {
        turn %= 360f;
        if (turn > 180f) turn -= 360f;
        else if (turn < -180f) turn += 360f;
        return turn;
    }

    static float Clean(float seconds) => float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
}
