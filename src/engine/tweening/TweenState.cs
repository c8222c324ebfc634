using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// One pooled tween or sequence. A <see cref="Tween"/> handle names it together with its <see cref="Generation"/>,
/// which grows each time the state goes back to the pool, so a handle kept after the end touches nothing.
/// </summary>
internal sealed class TweenState
{
    public int Generation;
    public TweenKind Kind;
    public object? Target;
    public Vector4 Start;
    public Vector4 End;
    public string? Format;
    public float Duration;
    public float Delay;
    public float Elapsed;
    public Ease Ease;
    public bool Unscaled;
    public bool Paused;
    public bool Started;

    /// <summary>For a rotation: go to the given angles as they stand instead of turning the short way.</summary>
    public bool Exact;

    /// <summary>Finished, killed or completed: it changes nothing more and goes back to the pool at the next sweep.</summary>
    public bool Done;

    /// <summary>Owned by a sequence, which steps it; it is not in the runner's list.</summary>
    public TweenState? Owner;

    public Action? Completed;
    public Action<object?>? CompletedWithState;
    public object? CompletionState;

    /// <summary>
    /// For a sequence: its members and where each begins on the sequence's time. Room for a few from the start, since
    /// any pooled state may come back as a sequence, and growing the list then would allocate in a steady stream.
    /// </summary>
    public readonly List<(TweenState Member, float At)> Members = new(4);

    /// <summary>For a sequence: where the next appended member begins, and where the last one began.</summary>
    public float AppendAt;
    public float LastAt;

    public void Reset()
    {
        Generation++;
        Target = null;
        Format = null;
        Start = End = default;
        Duration = Delay = Elapsed = AppendAt = LastAt = 0f;
        Ease = Ease.Linear;
        Unscaled = Paused = Started = Exact = Done = false;
        Owner = null;
        Completed = null;
        CompletedWithState = null;
        CompletionState = null;
        Members.Clear();
    }

    /// <summary>The time from the start of its delay to its end.</summary>
    public float Length => Delay + Duration;
}
