/*
 * Sets a ParticleSystem's look from Lua through a script global, reads the values back in C#, and
 * simulates the system to count what it emits.
 */
namespace Corvane.Client.Tests.Script;

/// <summary>Templates cannot hold a particle system's ranges, colours and bursts, so scripts make and set them.</summary>
public sealed class ParticleLookScriptTests
{
    [Fact]
    public void A_script_sets_ranges_colours_and_bursts_that_the_system_then_emits_by()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts();
        var system = new SceneObject("Sparks").AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        // With no steady rate, the bursts are the only source of particles and the count below is
        // exact.
        system.RateOverTime = 0;
        scripts.State["sparks"] = system;

        scripts.Run("""
            sparks.StartLifetime = MinMax.New(0.6, 1.0)
            sparks.StartColor = MinMaxColor.New(Color.New(1, 1, 1, 1), Color.New(1, 0.5, 0, 1))
            sparks.Bursts = { ParticleBurst.New(0, 24), ParticleBurst.New(0.15, 12, 2, 0.05) }
            """);

        Assert.Equal(new MinMax(0.6f, 1f), system.StartLifetime);
        Assert.Equal(new Color(1, 0.5f, 0, 1), system.StartColor.Max);
        Assert.Equal([new ParticleBurst(0, 24), new ParticleBurst(0.15f, 12, 2, 0.05f)], system.Bursts);
        system.Play();
        system.Simulate(0.3f, restart: false);
        // 24 at 0 s, then 12 at 0.15 s and 12 more at 0.2 s. The shortest lifetime is 0.6 s, so
        // none has died by 0.3 s.
        Assert.Equal(24 + 12 * 2, system.ParticleCount);
    }
}
