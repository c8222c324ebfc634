using Corvane.Engine;

// The battle clock: pause, stopped time, time scale and speed rate, and the battle delta they give.
public partial class FightGameObjectManager
{
    float mTimeScale = 1f;
    float mSpeedRate = 1f;

    /// <summary>While set, the battle's stepped components do not advance.</summary>
    [ScriptVisible] public bool IsPause { get; private set; }

    /// <summary>While set, the engine's time scale is held at 0.</summary>
    [ScriptVisible] public bool IsStopTime { get; private set; }

    /// <summary>Reads the effective scale; writing stores the time scale and, unless time is stopped, applies the new effective scale.</summary>
    [ScriptVisible]
    public float TimeScale
    {
        get => EffectiveScale;
        set
        {
            mTimeScale = value;
            ApplyUnlessStopped();
        }
    }

    /// <summary>Multiplies normal and fast play; slow motion (a time scale below 1) ignores it.</summary>
    [ScriptVisible]
    public float SpeedRate
    {
        get => mSpeedRate;
        set
        {
            mSpeedRate = value;
            ApplyUnlessStopped();
        }
    }

    /// <summary>
    /// Seconds of battle for the step being run: the unscaled frame delta while time is stopped, else the step's
    /// delta (which already carries the engine's time scale), in both cases times the effective scale.
    /// </summary>
    [ScriptVisible]
    public float DeltaTime => (IsStopTime ? Time.UnscaledDelta : Time.Delta) * EffectiveScale;

    float EffectiveScale => mTimeScale >= 1f ? mTimeScale * mSpeedRate : mTimeScale;

    // Stopped time holds the engine's scale at 0; the new scale waits for ContinueTime.
    void ApplyUnlessStopped()
    {
        if (!IsStopTime) Time.Scale = EffectiveScale;
    }

    /// <summary>Pauses the battle: every tween of the process and the clock-stepped players of the effects in use.</summary>
    [ScriptVisible]
    public void Pause()
    {
        if (IsPause) return;
        IsPause = true;
        Tweens.PauseAll();
        mEffectMgr.Pause();
    }

    [ScriptVisible]
    public void Continue()
    {
        if (!IsPause) return;
        IsPause = false;
        Tweens.PlayAll();
        mEffectMgr.Continue();
    }

    [ScriptVisible]
    public void StopTime()
    {
        Time.Scale = 0f;
        IsStopTime = true;
    }

    [ScriptVisible]
    public void ContinueTime()
    {
        Time.Scale = EffectiveScale;
        IsStopTime = false;
    }
}
