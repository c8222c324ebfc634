using Corvane.Engine;

/// <summary>The time by which the cutscene player's own waits (Delay, Time) run.</summary>
public static class CutsceneClock
{
    /// <summary>
    /// Scaled frame time, so that a slowed cutscene also waits longer; real time while the time scale is 0, since a
    /// wait that stood still then would hold the cutscene for good.
    /// </summary>
    public static float WaitDelta => Time.Scale > 0f ? Time.Delta : Time.UnscaledDelta;
}
