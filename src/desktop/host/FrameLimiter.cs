using System.Diagnostics;

namespace Corvane.Desktop;

/// <summary>
/// Holds frames to a target rate by waiting out the rest of each frame. The display's swap interval cannot be relied
/// upon (virtual displays refuse it), so the host keeps its own. A frame that runs late moves the schedule rather than
/// letting the next frames hurry to catch up.
/// </summary>
public sealed class FrameLimiter
{
    long nextDue = Stopwatch.GetTimestamp();

    /// <summary>Waits until the next frame is due at the given rate; 0 or less does not wait.</summary>
    public void Wait(int framesPerSecond)
    {
        if (framesPerSecond <= 0) return;
        var period = Stopwatch.Frequency / framesPerSecond;
        var now = Stopwatch.GetTimestamp();
        nextDue += period;
        if (nextDue < now - period)
        {
            nextDue = now;
            return;
        }
        while (true)
        {
            var left = nextDue - Stopwatch.GetTimestamp();
            if (left <= 0) return;
            var milliseconds = left * 1000 / Stopwatch.Frequency;
            // Sleep for all but the last millisecond, whose end a sleep would overshoot; yield through that one.
            if (milliseconds > 1) Thread.Sleep((int)(milliseconds - 1));
            else Thread.Yield();
        }
    }
}
