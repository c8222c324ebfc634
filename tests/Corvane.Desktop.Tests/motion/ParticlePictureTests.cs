/*
 * Follows one burst of particles across the screen by simulating set times and reading pixels. The
 * emitter stands at pixel 40 and the speed is 100 units a second, so ages 0.1 and 0.5 put the
 * burst at pixels 50 and 90.
 */
using System.Numerics;
using Corvane.Engine;

namespace Corvane.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class ParticlePictureTests(Window window)
{
    [Fact]
    public void Particles_move_away_from_the_emitter_and_are_gone_after_their_lifetime()
    {
        using var frame = window.Begin();
        Scenery.PixelCamera(Color.Black);
        var item = new SceneObject("sparks");
        item.Transform.Position = new Vector3(-40, 0, 0);
        // Forward turned to the right, so that the particles fly along x.
        item.Transform.EulerAngles = new Vector3(0, 90, 0);
        var system = item.AddComponent<ParticleSystem>();
        system.Stop();
        system.Shape = ParticleShape.Point;
        system.StartSpeed = 100f;
        system.StartSize = 6f;
        system.StartLifetime = 0.6f;
        system.StartColor = Color.Green;
        system.Looping = false;
        system.Duration = 0.05f;
        // With no steady rate, the burst of three at time zero is the sole source; from a point
        // shape they fly along one line.
        system.RateOverTime = 0f;
        system.Bursts = [new ParticleBurst(0f, 3)];
        system.UseAutoRandomSeed = false;
        item.AddComponent<ParticleSystemRenderer>();

        system.Simulate(0.1f);
        frame.Frame();
        Assert.Equal((0, 255, 0), frame.Pixel(80 - 30, 60));
        Assert.Equal((0, 0, 0), frame.Pixel(80 + 10, 60));

        // Without a restart the time adds up, here to 0.5 seconds.
        system.Simulate(0.4f, restart: false);
        frame.Frame();
        Assert.Equal((0, 0, 0), frame.Pixel(80 - 30, 60));
        Assert.Equal((0, 255, 0), frame.Pixel(80 + 10, 60));

        // The age is now 0.7, past the 0.6 lifetime; a particle still alive would be at pixel 110.
        system.Simulate(0.2f, restart: false);
        frame.Frame();
        Assert.Equal(0, system.ParticleCount);
        Assert.Equal((0, 0, 0), frame.Pixel(80 + 30, 60));
    }
}
