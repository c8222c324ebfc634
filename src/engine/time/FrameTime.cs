namespace Corvane.Engine;

/// <summary>
/// The time of the current frame, advanced once per frame from the host clock. Scaled time stops when
/// <see cref="Scale"/> is 0; unscaled time follows the clock, capped per frame by <see cref="MaximumDelta"/>.
/// </summary>
internal sealed class FrameTime
{
    readonly IClock clock;
    readonly double start;
    double lastFrameClock;

    public FrameTime(IClock clock)
    {
        this.clock = clock;
        start = lastFrameClock = clock.Seconds;
    }

    public float Scale = 1f;
    public float FixedDelta = 0.02f;
    public float MaximumDelta = 1f / 3f;

    public float Delta;
    public float UnscaledDelta;
    public double Elapsed;
    public double UnscaledElapsed;
    public double FixedElapsed;
    public long FrameCount;
    public bool InFixedStep;

    public double RealSinceStart => clock.Seconds - start;

    public void BeginFrame()
    {
        var now = clock.Seconds;
        UnscaledDelta = (float)Math.Min(now - lastFrameClock, MaximumDelta);
        lastFrameClock = now;
        Delta = UnscaledDelta * Scale;
        Elapsed += Delta;
        UnscaledElapsed += UnscaledDelta;
        FrameCount++;
    }

    /// <summary>Answers whether another fixed step is due, and moves fixed time past it when so.</summary>
    public bool NextFixedStep()
    {
        if (FixedDelta <= 0f || FixedElapsed + FixedDelta > Elapsed + 1e-9) return false;
        FixedElapsed += FixedDelta;
        return true;
    }
}
