namespace Corvane.Engine.Tests;

/// <summary>Measures of mixed samples: the pitch of a tone by its zero crossings, and the loudness of each side.</summary>
public static class Signal
{
    /// <summary>The frequency of the left channel of interleaved stereo, by counting upward zero crossings.</summary>
    public static double Frequency(float[] stereo)
    {
        var frames = stereo.Length / 2;
        var crossings = 0;
        for (var i = 1; i < frames; i++)
            if (stereo[2 * (i - 1)] < 0f && stereo[2 * i] >= 0f) crossings++;
        return crossings * (double)AudioSystem.SampleRate / frames;
    }

    public static float Peak(float[] stereo, int channel)
    {
        var peak = 0f;
        for (var i = channel; i < stereo.Length; i += 2) peak = Math.Max(peak, Math.Abs(stereo[i]));
        return peak;
    }
}
