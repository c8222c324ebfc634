namespace Corvane.Engine.Tests;

/// <summary>A sound device that the test drives: each pull mixes the next frames and hands back the samples.</summary>
public sealed class PullOutput : IAudioOutput
{
    AudioRender? render;

    public string Name => "test";

    public bool Start(AudioRender callback)
    {
        render = callback;
        return true;
    }

    /// <summary>The next <paramref name="seconds"/> of the mix, interleaved stereo.</summary>
    public float[] Pull(double seconds)
    {
        var buffer = new float[(int)(seconds * AudioSystem.SampleRate) * AudioSystem.Channels];
        // In device-sized pieces, as a device would ask.
        for (var at = 0; at < buffer.Length; at += 2048) render!(buffer.AsSpan(at, Math.Min(2048, buffer.Length - at)));
        return buffer;
    }

    public void Dispose() => render = null;
}
