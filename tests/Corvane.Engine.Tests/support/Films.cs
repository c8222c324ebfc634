using System.Diagnostics;

namespace Corvane.Engine.Tests;

/// <summary>
/// A film made by ffmpeg whose every frame shows its own number as a grey level, with a 1 kHz tone, and the waits a
/// test of a real decoder needs: frames run on the hand-driven clock until something holds, with a deadline.
/// </summary>
public static class Films
{
    public const int Rate = 10;
    public const double Seconds = 3;

    static readonly Lazy<string> counting = new(() =>
    {
        var path = Path.Combine(MediaFiles.Folder, "counting.mp4");
        // Luma 16 + 7n in the video range: each frame's grey tells its number n apart from its neighbours'.
        MediaFiles.Ffmpeg("-f", "lavfi", "-i", $"testsrc=size=64x48:rate={Rate}:duration={Seconds}",
            "-f", "lavfi", "-i", $"sine=frequency=1000:sample_rate=48000:duration={Seconds}",
            "-vf", "geq=lum='16+7*N':cb=128:cr=128", "-c:v", "libx264", "-pix_fmt", "yuv420p", "-crf", "0", "-g", "10",
            "-c:a", "aac", "-shortest", path);
        return path;
    });

    public static string Counting => counting.Value;

    /// <summary>The frame number shown in a pixel of the counting film.</summary>
    public static int NumberIn(Color pixel) => (int)Math.Round(pixel.R * 255 * 219 / 255.0 / 7.0);

    /// <summary>Runs frames of <paramref name="step"/> seconds until <paramref name="done"/> holds; fails after a while.</summary>
    public static void Until(TestEngine engine, Func<bool> done, double step = 1.0 / 60)
    {
        var deadline = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(deadline.Elapsed < TimeSpan.FromSeconds(20), "the decoder did not get there in time");
            engine.Frames(1, step);
            // The decoder is a real process: give it the processor between frames, unless it is there already.
            SpinWait.SpinUntil(done, 1);
        }
    }
}
