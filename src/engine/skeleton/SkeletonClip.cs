namespace Corvane.Engine;

/// <summary>A named animation of a skeleton: timelines, and events at times.</summary>
[ScriptVisible]
public sealed class SkeletonClip(string name, SkeletonTimeline[] timelines, SkeletonEvent[] events, float duration)
{
    [ScriptVisible]
    public string Name { get; } = name;

    public SkeletonTimeline[] Timelines { get; } = timelines;

    /// <summary>In order of time.</summary>
    public SkeletonEvent[] Events { get; } = events;

    [ScriptVisible]
    public float Duration { get; } = duration;

    /// <summary>Poses the skeleton at a time, blended by alpha into what it holds.</summary>
    public void Apply(Skeleton skeleton, float time, bool loop, float alpha)
    {
        if (loop && Duration > 0f) time = AnimationCurve.Repeat(time, Duration);
        foreach (var timeline in Timelines) timeline.Apply(skeleton, time, alpha);
    }

    /// <summary>Calls back for every event in (from, to] of the unwrapped time; a looping clip repeats them.</summary>
    internal void FireEvents(float from, float to, bool loop, SkeletonAnimationState state, TrackEntry entry)
    {
        if (Events.Length == 0 || to <= from) return;
        if (!loop || Duration <= 0f)
        {
            foreach (var each in Events)
                if (each.Time > from && each.Time <= to || (from == 0f && each.Time == 0f)) state.Fire(entry, each);
            return;
        }
        for (var cycle = (int)MathF.Floor(from / Duration); cycle <= (int)MathF.Floor(to / Duration); cycle++)
            foreach (var each in Events)
            {
                var t = each.Time + cycle * Duration;
                if (t > from && t <= to || (from == 0f && t == 0f)) state.Fire(entry, each);
            }
    }
}
