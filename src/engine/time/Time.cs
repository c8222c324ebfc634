namespace Corvane.Engine;

/// <summary>The time of the running engine's current frame. Inside a fixed step, <see cref="Delta"/> is the fixed step.</summary>
[ScriptVisible]
public static class Time
{
    static FrameTime Now => Engine.Current.Time;

    /// <summary>Scaled seconds since the last frame (the fixed step's length inside a fixed step).</summary>
    [ScriptVisible]
    public static float Delta => Now.InFixedStep ? Now.FixedDelta : Now.Delta;

    [ScriptVisible]
    public static float UnscaledDelta => Now.UnscaledDelta;

    [ScriptVisible]
    public static float FixedDelta
    {
        get => Now.FixedDelta;
        set => Now.FixedDelta = Math.Max(value, 0.0001f);
    }

    /// <summary>Multiplies scaled time; 0 stops it and the fixed steps with it.</summary>
    [ScriptVisible]
    public static float Scale
    {
        get => Now.Scale;
        set => Now.Scale = Math.Max(value, 0f);
    }

    /// <summary>Scaled seconds since the engine started, as of this frame (the fixed clock inside a fixed step).</summary>
    [ScriptVisible]
    public static float Elapsed => (float)(Now.InFixedStep ? Now.FixedElapsed : Now.Elapsed);

    /// <summary>Scaled seconds the fixed step has reached, read the same inside a fixed step and outside one.</summary>
    public static float FixedElapsed => (float)Now.FixedElapsed;

    [ScriptVisible]
    public static float UnscaledElapsed => (float)Now.UnscaledElapsed;

    /// <summary>Real seconds since the engine started, read from the clock at the moment of asking.</summary>
    [ScriptVisible]
    public static float RealSinceStart => (float)Now.RealSinceStart;

    [ScriptVisible]
    public static long FrameCount => Now.FrameCount;

    /// <summary>The longest frame that scaled and unscaled time will count, so a stall does not jump the game.</summary>
    [ScriptVisible]
    public static float MaximumDelta
    {
        get => Now.MaximumDelta;
        set => Now.MaximumDelta = Math.Max(value, 0.001f);
    }
}
