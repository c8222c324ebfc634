using Corvane.Engine;

namespace Corvane.Desktop.Tests;

public class SdlAudioOutputTests
{
    [Fact]
    public void TheDevicePullsTheMixOnItsOwnThread()
    {
        using var engine = new Engine.Engine(new EngineOptions { Clock = new ManualClock() });
        using var output = new SdlAudioOutput();
        engine.Audio.Attach(output);
        // Here the machine may have no sound card: then the dummy driver pulls, in time as a card would.
        Assert.True(engine.Audio.HasDevice, "no device opened, not even the dummy one");

        var clip = AudioClip.Create("silence", 96000, 1, 48000);
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Play();
        SpinWait.SpinUntil(() => source.TimeSamples >= 4800, TimeSpan.FromSeconds(10));

        Assert.True(source.TimeSamples >= 4800, $"the device pulled only {engine.Audio.FramesMixed} frames through {output.Name}");
        engine.Audio.Detach();
        engine.Shutdown();
    }
}
