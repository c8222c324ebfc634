namespace Corvane.Engine.Tests;

public class HostClockTests
{
    /// <summary>
    /// Real time outside a frame (durations, stamps, log times) is the running engine's clock, so that a test's clock
    /// decides the date as well as the frame; without an engine the machine's clock stands in.
    /// </summary>
    [Fact]
    public void Durations_and_the_calendar_come_from_the_running_engines_clock()
    {
        var start = new DateTime(2031, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        var clock = new ManualClock { Start = start };
        using (new TestEngine(options => options with { Clock = clock }))
        {
            var before = HostClock.Seconds;
            clock.Advance(90.5);
            Assert.Equal(90.5, HostClock.Seconds - before, 9);
            Assert.Equal(start.AddSeconds(90.5), HostClock.UtcNow);
            Assert.Equal(start.AddSeconds(90.5).ToLocalTime(), HostClock.Now);
            Assert.Equal(DateTimeKind.Local, HostClock.Now.Kind);
        }

        Assert.InRange(HostClock.UtcNow.Year, 2025, 2200);
        Assert.NotEqual(start.AddSeconds(90.5), HostClock.UtcNow);
    }
}
