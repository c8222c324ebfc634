namespace Corvane.Engine;

/// <summary>Fills a buffer of interleaved stereo float samples at <see cref="AudioSystem.SampleRate"/>.</summary>
public delegate void AudioRender(Span<float> interleaved);

/// <summary>
/// The host's sound device as the engine sees it: once started, the device's own thread calls the render callback
/// whenever it wants more sound. A host without a device answers false from <see cref="Start"/>, and the engine mixes
/// in silence on its frames instead, so play positions still move.
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>A name for the log: the device or driver that plays.</summary>
    string Name { get; }

    /// <summary>Opens the device and starts pulling from <paramref name="render"/>; false when no device would open.</summary>
    bool Start(AudioRender render);
}
