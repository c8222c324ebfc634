namespace Corvane.Engine;

/// <summary>
/// One animation on a track of a <see cref="SkeletonAnimationState"/>: its time, speed, looping, the mix it fades in
/// over, the entry it fades from, and callbacks for its start, each completed loop, its end and its events.
/// </summary>
[ScriptVisible]
public sealed class TrackEntry
{
    internal TrackEntry(int track, SkeletonClip animation, bool loop)
    {
        TrackIndex = track;
        Animation = animation;
        Loop = loop;
    }

    [ScriptVisible]
    public int TrackIndex { get; }

    [ScriptVisible]
    public SkeletonClip Animation { get; }

    [ScriptVisible]
    public bool Loop { get; set; }

    /// <summary>Seconds played, not wrapped.</summary>
    [ScriptVisible]
    public float TrackTime { get; set; }

    [ScriptVisible]
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds over which this entry fades in over the one before it.</summary>
    [ScriptVisible]
    public float MixDuration { get; set; }

    [ScriptVisible]
    public float MixTime { get; internal set; }

    /// <summary>Seconds this queued entry waits after the one before it started; set by <see cref="SkeletonAnimationState.AddAnimation"/>.</summary>
    [ScriptVisible]
    public float Delay { get; set; }

    [ScriptVisible]
    public TrackEntry? MixingFrom { get; internal set; }

    [ScriptVisible]
    public TrackEntry? Next { get; internal set; }

    [ScriptVisible]
    public bool IsComplete => !Loop && TrackTime >= Animation.Duration;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, SkeletonEvent>? Event;

    internal void RaiseStart() => Start?.Invoke(this);
    internal void RaiseComplete() => Complete?.Invoke(this);
    internal void RaiseEnd() => End?.Invoke(this);
    internal void RaiseEvent(SkeletonEvent fired) => Event?.Invoke(this, fired);
}
