using Corvane.Engine;

/// <summary>
/// Waits a length of scaled time that changes from one yield to the next, without a new wait each time. While scaled
/// time stands still the wait does not end, so a stepped animation freezes with the game.
/// </summary>
sealed class ScaledFrameWait : Wait
{
    // The frame's delta is added to the elapsed time as a double and waited for as a float; the rounding between the
    // two must not cost a frame.
    const float Tolerance = 1e-5f;
    float until;

    public float Seconds { get; set; }

    protected override void Begin() => until = Time.Elapsed + Seconds - Tolerance;

    protected override bool IsOver() => Time.Elapsed >= until;
}
