using System.Diagnostics;
using Corvane.Desktop;
using Corvane.Engine;

namespace Corvane.Benchmarks.SampleRest;

/// <summary>
/// Frames of a screen that nothing moves: the managed bytes the main thread allocates in them, and the time of our
/// own work in them (events, the engine's frame, the draw list), which is the frame's time less the time inside the
/// graphics device and the buffer swap.
/// </summary>
sealed class RestingScreen(DesktopHost host, Engine.Engine engine, DriverTimedDevice device)
{
    public (double BytesPerFrame, double OwnMillisecondsPerFrame) Measure(int frames)
    {
        var ownTicks = 0L;
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var driverBefore = device.Ticks;
            var start = Stopwatch.GetTimestamp();
            host.PumpEvents();
            engine.RunFrame();
            ownTicks += Stopwatch.GetTimestamp() - start - (device.Ticks - driverBefore);
            host.Present();
        }
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / (double)frames;
        return (bytes, ownTicks * 1000.0 / Stopwatch.Frequency / frames);
    }
}
