/*
 * Wraps another graphics device and adds the time spent in its pass and draw calls to one running
 * total, while size and name are passed straight through.
 */
using System.Diagnostics;
using Corvane.Engine;

namespace Corvane.Benchmarks.SampleRest;

/// <summary>The window's graphics device, with the time spent inside it (the graphics driver's share of a frame) counted.</summary>
sealed class DriverTimedDevice(IGraphicsDevice inner) : IGraphicsDevice
{
    /// <summary>
    /// Counted in Stopwatch ticks and never reset, so a caller reads it before and after a frame,
    /// subtracts, and divides by Stopwatch.Frequency for seconds.
    /// </summary>
    public long Ticks { get; private set; }

    public int BackBufferWidth => inner.BackBufferWidth;

    public int BackBufferHeight => inner.BackBufferHeight;

    public string Name => inner.Name;

    public void BeginPass(in RenderPass pass)
    {
        var start = Stopwatch.GetTimestamp();
        inner.BeginPass(pass);
        Ticks += Stopwatch.GetTimestamp() - start;
    }

    public void Draw(in DrawCommand command)
    {
        var start = Stopwatch.GetTimestamp();
        inner.Draw(command);
        Ticks += Stopwatch.GetTimestamp() - start;
    }

    public void EndPass()
    {
        var start = Stopwatch.GetTimestamp();
        inner.EndPass();
        Ticks += Stopwatch.GetTimestamp() - start;
    }
}
