namespace Corvane.Engine;

/// <summary>
/// Plays skeleton animations on numbered tracks, higher tracks applied over lower ones. Setting an animation on a
/// track replaces what plays there, fading from it over the mix of the pair; adding one queues it after the current
/// entry. Callbacks go to the entry's own events and to the state's, which hear every entry.
/// </summary>
[ScriptVisible]
public sealed class SkeletonAnimationState
{
    readonly List<TrackEntry?> tracks = new();

    public SkeletonAnimationState(SkeletonData data) => Data = data;

    public SkeletonData Data { get; }

    /// <summary>Multiplies the speed of every track.</summary>
    [ScriptVisible]
    public float TimeScale { get; set; } = 1f;

    public IReadOnlyList<TrackEntry?> Tracks => tracks;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, SkeletonEvent>? Event;

    [ScriptVisible]
    public TrackEntry? GetCurrent(int track) => track < tracks.Count ? tracks[track] : null;

    /// <summary>Plays an animation on a track now; an unknown name logs an error and plays nothing.</summary>
    [ScriptVisible]
    public TrackEntry? SetAnimation(int track, string animationName, bool loop)
    {
        if (Find(animationName) is not { } animation) return null;
        var entry = new TrackEntry(track, animation, loop);
        var current = GetCurrent(track);
        if (current is not null)
        {
            entry.MixDuration = Data.GetMix(current.Animation.Name, animationName);
            // Entries queued after the one replaced go with it.
            current.Next = null;
            if (entry.MixDuration > 0f)
            {
                current.MixingFrom = null;
                entry.MixingFrom = current;
            }
            else Finish(current);
        }
        Put(track, entry);
        Begin(entry);
        return entry;
    }

    /// <summary>Queues an animation after the track's last entry, <paramref name="delay"/> seconds after that one starts.</summary>
    [ScriptVisible]
    public TrackEntry? AddAnimation(int track, string animationName, bool loop, float delay)
    {
        var last = GetCurrent(track);
        if (last is null) return SetAnimationWithDelay(track, animationName, loop, delay);
        while (last.Next is not null) last = last.Next;
        if (Find(animationName) is not { } animation) return null;
        var entry = new TrackEntry(track, animation, loop)
        {
            MixDuration = Data.GetMix(last.Animation.Name, animationName),
        };
        // A delay of 0 or less waits for the previous entry to end (less the mix, so they overlap by it).
        entry.Delay = delay > 0f ? delay : MathF.Max(last.Animation.Duration + delay - entry.MixDuration, 0f);
        last.Next = entry;
        return entry;
    }

    [ScriptVisible]
    public void ClearTrack(int track)
    {
        if (GetCurrent(track) is not { } current) return;
        Finish(current);
        if (current.MixingFrom is { } from) Finish(from);
        tracks[track] = null;
    }

    [ScriptVisible]
    public void ClearTracks()
    {
        for (var i = 0; i < tracks.Count; i++) ClearTrack(i);
    }

    /// <summary>Advances every track by a time, firing events, completions and queued starts.</summary>
    [ScriptVisible]
    public void Update(float deltaTime)
    {
        var dt = deltaTime * TimeScale;
        for (var t = 0; t < tracks.Count; t++)
        {
            if (tracks[t] is not { } entry) continue;
            Advance(entry, dt);
            if (entry.MixingFrom is { } from)
            {
                Advance(from, dt);
                entry.MixTime += dt;
                if (entry.MixTime >= entry.MixDuration)
                {
                    entry.MixingFrom = null;
                    Finish(from);
                }
            }
            if (entry.Next is { } next && entry.TrackTime >= next.Delay)
            {
                var overshoot = entry.TrackTime - next.Delay;
                entry.Next = null;
                if (next.MixDuration > 0f) next.MixingFrom = entry;
                else Finish(entry);
                Put(t, next);
                Begin(next);
                next.TrackTime = overshoot * next.TimeScale;
            }
        }
    }

    /// <summary>Poses the skeleton: the setup pose, then each track in order, fading entries by their mix.</summary>
    [ScriptVisible]
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetToSetupPose();
        foreach (var entry in tracks)
        {
            if (entry is null) continue;
            if (entry.MixingFrom is { } from)
            {
                // The old entry fades out towards the pose beneath it and the new one fades in over that, so that
                // what only one of them keys also comes and goes smoothly.
                var alpha = entry.MixDuration > 0f ? Math.Clamp(entry.MixTime / entry.MixDuration, 0f, 1f) : 1f;
                from.Animation.Apply(skeleton, from.TrackTime, from.Loop, 1f - alpha);
                entry.Animation.Apply(skeleton, entry.TrackTime, entry.Loop, alpha);
            }
            else entry.Animation.Apply(skeleton, entry.TrackTime, entry.Loop, 1f);
        }
    }

    TrackEntry? SetAnimationWithDelay(int track, string animationName, bool loop, float delay)
    {
        var entry = SetAnimation(track, animationName, loop);
        if (entry is not null && delay > 0f) entry.TrackTime = -delay;
        return entry;
    }

    void Advance(TrackEntry entry, float dt)
    {
        var from = entry.TrackTime;
        var to = from + dt * entry.TimeScale;
        entry.TrackTime = to;
        if (to <= 0f || to <= from) return;
        var duration = entry.Animation.Duration;
        var clampedFrom = MathF.Max(from, 0f);
        entry.Animation.FireEvents(clampedFrom, entry.Loop ? to : MathF.Min(to, duration), entry.Loop, this, entry);
        if (duration <= 0f) return;
        var completions = entry.Loop ? (int)MathF.Floor(to / duration) - (int)MathF.Floor(clampedFrom / duration) : (from < duration && to >= duration ? 1 : 0);
        for (var i = 0; i < completions; i++)
        {
            entry.RaiseComplete();
            Complete?.Invoke(entry);
        }
    }

    internal void Fire(TrackEntry entry, SkeletonEvent fired)
    {
        entry.RaiseEvent(fired);
        Event?.Invoke(entry, fired);
    }

    void Begin(TrackEntry entry)
    {
        entry.RaiseStart();
        Start?.Invoke(entry);
    }

    void Finish(TrackEntry entry)
    {
        entry.RaiseEnd();
        End?.Invoke(entry);
    }

    void Put(int track, TrackEntry entry)
    {
        while (tracks.Count <= track) tracks.Add(null);
        tracks[track] = entry;
    }

    SkeletonClip? Find(string name)
    {
        var animation = Data.FindAnimation(name);
        if (animation is null) Log.Error($"Skeleton \"{Data.Name}\" has no animation \"{name}\"");
        return animation;
    }
}
