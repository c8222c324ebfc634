namespace Corvane.Engine;

/// <summary>
/// One named clip of an <see cref="Animation"/> and how it plays: its time in seconds, speed, weight in the blend,
/// wrap mode and whether it is playing.
/// </summary>
[ScriptVisible]
public sealed class AnimationState
{
    internal AnimationState(string name, AnimationClip clip, WrapMode wrapMode)
    {
        Name = name;
        Clip = clip;
        WrapMode = wrapMode;
    }

    [ScriptVisible]
    public string Name { get; }

    [ScriptVisible]
    public AnimationClip Clip { get; }

    /// <summary>Seconds played, not wrapped: a looping state past its length keeps counting.</summary>
    [ScriptVisible]
    public float Time { get; set; }

    /// <summary>Time as a fraction of the length.</summary>
    [ScriptVisible]
    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 0f;
        set => Time = value * Length;
    }

    [ScriptVisible]
    public float Speed { get; set; } = 1f;

    [ScriptVisible]
    public float Weight { get; set; }

    [ScriptVisible]
    public WrapMode WrapMode { get; set; }

    [ScriptVisible]
    public float Length => Clip.Length;

    /// <summary>Playing: the state advances and takes part in the pose.</summary>
    [ScriptVisible]
    public bool Enabled { get; set; }

    internal float FadeTarget;
    internal float FadeSpeed;
    internal bool StopWhenFaded;
    internal bool StartedNow;
    internal bool Finished;
    internal BoundClip? Bound;

    /// <summary>The time within the clip that the pose is sampled at.</summary>
    internal float SampleTime
    {
        get
        {
            var length = Length;
            if (length <= 0f) return 0f;
            return WrapMode switch
            {
                WrapMode.Loop => AnimationCurve.Repeat(Time, length),
                WrapMode.PingPong => PingPong(Time, length),
                _ => Math.Clamp(Time, 0f, length),
            };
        }
    }

    static float PingPong(float time, float length)
    {
        var t = AnimationCurve.Repeat(time, length * 2f);
        return t > length ? length * 2f - t : t;
    }
}
