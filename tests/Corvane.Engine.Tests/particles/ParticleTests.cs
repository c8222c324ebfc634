/*
 * Drives particle systems by Emit, by explicit Simulate steps or by engine frames, then reads back
 * counts, play states and particle buffers. Every test creates its TestEngine before any scene
 * object, and nearly all build their systems through the System helper, which hands them back
 * stopped and with a set seed. Simulate restarts the system unless restart: false is passed, so a
 * test that carries on from earlier particles has to say so. Expected counts follow from rate
 * times time, plus bursts, minus those past their lifetime.
 */
using System.Numerics;

namespace Corvane.Engine.Tests;

public class ParticleTests
{
    /// <summary>
    /// The setup callback runs after the defaults, so a test names just what differs from them.
    /// Automatic seeding is off and the seed is 7 for every system, so two systems set up alike
    /// draw the same random values, which the comparing tests rely on.
    /// </summary>
    static ParticleSystem System(Action<ParticleSystem>? setup = null, string name = "effect")
    {
        var item = new SceneObject(name);
        var system = item.AddComponent<ParticleSystem>();
        system.Stop();
        system.UseAutoRandomSeed = false;
        system.RandomSeed = 7;
        system.Shape = ParticleShape.Point;
        system.StartLifetime = 1f;
        system.StartSpeed = 2f;
        system.RateOverTime = 10f;
        setup?.Invoke(system);
        return system;
    }

    [Fact]
    public void Emission_by_rate_and_bursts_counts_out_over_explicit_steps_and_particles_die_at_their_lifetime()
    {
        using var engine = new TestEngine();
        // Steps of quarter seconds and a rate of 8 keep every time exact in binary.
        var system = System(s =>
        {
            s.RateOverTime = 8f;
            // The second burst fires 2 particles at 0.5, 0.625 and 0.75 s, so its cycles fall into
            // different Simulate calls below.
            s.Bursts = [new ParticleBurst(0.25f, 5), new ParticleBurst(0.5f, 2, Cycles: 3, Interval: 0.125f)];
        });
        // From 0 to 0.25 s the rate gives 0.25 * 8 = 2, and the burst due exactly at the end of
        // the step already counts.
        system.Simulate(0.25f, fixedTimeStep: false);
        Assert.Equal(2 + 5, system.ParticleCount);
        // From 0.25 to 0.5 s come 2 by rate and the first cycle of the second burst. Without
        // restart: false the clock would go back to zero.
        system.Simulate(0.25f, restart: false, fixedTimeStep: false);
        Assert.Equal(7 + 2 + 2, system.ParticleCount);
        // From 0.5 to 1 s come 4 by rate and the two remaining cycles of 2, and nobody has yet
        // outlived the second.
        system.Simulate(0.5f, restart: false, fixedTimeStep: false);
        Assert.Equal(11 + 4 + 4, system.ParticleCount);
        // At 1.25 s those born by 0.25 s have lived their second: the first two by rate and the first burst.
        system.Simulate(0.25f, restart: false, fixedTimeStep: false);
        Assert.Equal(19 + 2 - 7, system.ParticleCount);
        // Simulate leaves the system paused, so engine frames would not move it on until it is
        // played.
        Assert.True(system.IsPaused);
    }

    [Fact]
    public void The_start_size_multiplier_scales_the_particles_born_after_it_is_set()
    {
        using var engine = new TestEngine();
        var system = System(s => s.StartSize = 2f);
        system.Emit(1);
        // The multiplier works on top of StartSize instead of replacing it: 2 * 3 = 6 for the next
        // particle, while the one already born keeps 2.
        system.StartSizeMultiplier = 3f;
        system.Emit(1);
        var live = new Particle[2];
        system.GetParticles(live);
        Assert.Equal((2f, 6f), (live[0].StartSize, live[1].StartSize));
        Assert.Equal(6f, system.Look(live[1]).Size);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_a_restart_starts_over()
    {
        using var engine = new TestEngine();
        var a = System(s => { s.Shape = ParticleShape.Cone; s.StartSpeed = new MinMax(1f, 3f); });
        var b = System(s => { s.Shape = ParticleShape.Cone; s.StartSpeed = new MinMax(1f, 3f); });
        // At a rate of 10, births fall on 0.1 to 0.5 s. Ending at 0.55 s, half way between two
        // births, keeps rounding from changing the count of 5.
        a.Simulate(0.55f);
        b.Simulate(0.3f);
        // The same 0.55 s in two parts must give the same particles, so the draws may not depend
        // on how the time is cut up.
        b.Simulate(0.25f, restart: false);
        var first = new Particle[10];
        var second = new Particle[10];
        Assert.Equal(a.GetParticles(first), b.GetParticles(second));
        // Speeds are drawn between 1 and 3, so equal lengths show equal draws; four decimals leave
        // room for rounding.
        for (var i = 0; i < 5; i++) Assert.Equal(first[i].Velocity.Length(), second[i].Velocity.Length(), 4);
        // Restarting is the default, so 0.1 s yields one particle; carrying on to 0.65 s would
        // show six.
        a.Simulate(0.1f);
        Assert.Equal(1, a.ParticleCount);
    }

    [Fact]
    public void The_start_size_multiplier_scales_every_drawn_start_size()
    {
        using var engine = new TestEngine();
        var plain = System(s => s.StartSize = new MinMax(1f, 3f));
        // Both systems draw the same sizes from the shared seed, so each scaled particle can be
        // compared with the plain one at the same index.
        var scaled = System(s => { s.StartSize = new MinMax(1f, 3f); s.StartSizeMultiplier = 2f; });
        plain.Simulate(0.55f);
        scaled.Simulate(0.55f);
        var (first, second) = (new Particle[10], new Particle[10]);
        Assert.Equal(plain.GetParticles(first), scaled.GetParticles(second));
        for (var i = 0; i < 5; i++) Assert.Equal(first[i].StartSize * 2f, second[i].StartSize, 4);
    }

    [Fact]
    public void Particles_fall_with_gravity_along_their_velocity_and_writing_them_back_changes_them()
    {
        using var engine = new TestEngine();
        var system = System(s => s.GravityModifier = 1f);
        system.Emit(3);
        // The system is stopped and not restarted, so the three emitted particles age but none
        // join by rate; otherwise 0.5 s at 10 per second would add five.
        system.Simulate(0.5f, restart: false);
        var read = new Particle[8];
        var n = system.GetParticles(read);
        Assert.Equal(3, n);
        // Speed 2 along z for 0.5 s gives 1. Under standard gravity the fall is about 0.5 * 9.81 *
        // 0.25 = 1.23, and the loose bound below allows for stepping.
        Assert.Equal(1f, read[0].Position.Z, 3);
        Assert.True(read[0].Position.Y < -1f);
        for (var i = 0; i < n; i++) read[i].Velocity *= 2f;
        // A particle written back with no lifetime left is dropped. It is the last of the three,
        // so index 0 still means the same particle afterwards.
        read[2].RemainingLifetime = 0f;
        system.SetParticles(read, n);
        Assert.Equal(2, system.ParticleCount);
        var again = new Particle[8];
        system.GetParticles(again);
        Assert.Equal(read[0].Velocity, again[0].Velocity);
    }

    [Fact]
    public void Max_particles_caps_emission_and_a_lower_cap_drops_the_rest()
    {
        using var engine = new TestEngine();
        var system = System(s => { s.RateOverTime = 1000f; s.MaxParticles = 30; });
        // The rate alone would give 500 particles in this half second.
        system.Simulate(0.5f);
        Assert.Equal(30, system.ParticleCount);
        // Lowering the cap trims the live particles at once, without a further step.
        system.MaxParticles = 12;
        Assert.Equal(12, system.ParticleCount);
    }

    [Fact]
    public void World_particles_stay_behind_a_moving_system_and_local_ones_go_with_it()
    {
        using var engine = new TestEngine();
        // With no start speed, a particle's place in the world can change only through the
        // system's own movement.
        var world = System(s => { s.SimulationSpace = ParticleSimulationSpace.World; s.StartSpeed = 0f; });
        var local = System(s => s.StartSpeed = 0f);
        world.Emit(1);
        local.Emit(1);
        world.Transform.Position = new Vector3(5, 0, 0);
        local.Transform.Position = new Vector3(5, 0, 0);
        var p = new Particle[1];
        world.GetParticles(p);
        // Positions are in simulation space, so both systems are read through SimulationToWorld to
        // compare them in the world.
        Assert.Equal(Vector3.Zero, Vector3.Transform(p[0].Position, world.SimulationToWorld));
        local.GetParticles(p);
        Assert.Equal(new Vector3(5, 0, 0), Vector3.Transform(p[0].Position, local.SimulationToWorld));
    }

    /// <summary>
    /// The parent is scaled by 3 and the system by 2, so the hierarchy gives 6 and the own scale 2.
    /// Shape mode leaves the speed at 1 but spreads the births by the full 6.
    /// </summary>
    [Theory]
    [InlineData(ParticleScalingMode.Hierarchy, 6f, 6f)]
    [InlineData(ParticleScalingMode.Local, 2f, 2f)]
    [InlineData(ParticleScalingMode.Shape, 1f, 6f)]
    public void Scaling_modes_take_the_hierarchy_the_own_or_only_the_shapes_scale(ParticleScalingMode mode, float speedScale, float shapeScale)
    {
        using var engine = new TestEngine();
        var parent = new SceneObject("parent");
        parent.Transform.LocalScale = new Vector3(3, 3, 3);
        var system = System(s =>
        {
            s.SimulationSpace = ParticleSimulationSpace.World;
            s.ScalingMode = mode;
            s.Shape = ParticleShape.Box;
            s.BoxSize = new Vector3(0, 0, 0);
        });
        system.Transform.SetParent(parent.Transform, false);
        system.Transform.LocalScale = new Vector3(2, 2, 2);
        system.Emit(1);
        var p = new Particle[1];
        system.GetParticles(p);
        Assert.Equal(2f * speedScale, p[0].Velocity.Z, 4);
        // The first particle has to go, or it would take one of the 50 places read below.
        system.Clear();
        system.BoxSize = new Vector3(0, 0, 1);
        system.Shape = ParticleShape.Box;
        system.Emit(50);
        var many = new Particle[50];
        system.GetParticles(many);
        // A box of depth 1 reaches 0.5 either way before scaling. Among 50 births one is expected
        // beyond 0.4, so for a scale of 6 the furthest lies between 2.4 and 3.
        Assert.InRange(many.Max(each => MathF.Abs(each.Position.Z)), 0.4f * shapeScale, 0.5f * shapeScale);
    }

    [Fact]
    public void A_once_system_stops_emitting_after_its_duration_and_play_stop_pause_do_what_they_say()
    {
        using var engine = new TestEngine();
        var system = System(s => { s.Looping = false; s.Duration = 0.5f; });
        system.Play();
        // One second passes: 0.5 s of emission gives 5 particles, born by 0.5 s and living a
        // second, so all are still alive though emission is over.
        engine.Frames(30, 1.0 / 30);
        Assert.Equal(5, system.ParticleCount);
        Assert.False(system.IsEmitting);
        Assert.True(system.IsLiving());
        engine.Frames(30, 1.0 / 30);
        Assert.Equal(0, system.ParticleCount);
        // Once emission is over and the last particle has died, the system counts as stopped
        // without a call to Stop.
        Assert.True(system.IsStopped);
        system.Looping = true;
        system.Play();
        engine.Frames(3, 0.1);
        system.Pause();
        var held = system.ParticleCount;
        engine.Frames(3, 0.1);
        Assert.Equal(held, system.ParticleCount);
        system.Stop(stopBehavior: ParticleStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void A_system_that_plays_on_awake_plays_from_its_beginning_again_when_its_holder_is_shown_again()
    {
        using var engine = new TestEngine();
        // A pooled effect: a holder, hidden when handed back and shown when taken again, over systems on its children.
        var holder = new SceneObject("holder");
        ParticleSystem Spark(string name, bool playOnAwake)
        {
            var item = new SceneObject(name);
            item.Transform.SetParent(holder.Transform, false);
            // The object is hidden while the component is added and set up, so that PlayOnAwake
            // and the burst are in place when it is first enabled.
            item.SetActive(false);
            var system = item.AddComponent<ParticleSystem>();
            system.PlayOnAwake = playOnAwake;
            system.Looping = false;
            system.Duration = 0.5f;
            system.StartLifetime = 0.25f;
            system.RateOverTime = 0f;
            system.Bursts = [new ParticleBurst(0f, 6)];
            item.SetActive(true);
            return system;
        }
        var onAwake = Spark("on awake", playOnAwake: true);
        var byHand = Spark("by hand", playOnAwake: false);
        engine.Frames(2);
        Assert.Equal((6, 0), (onAwake.ParticleCount, byHand.ParticleCount));

        // One shown to its end, one paused half way by explicit steps, as the battle clock leaves them.
        engine.Frames(60);
        Assert.True(onAwake.IsStopped);
        byHand.Play();
        // The burst at time 0 fires within this step, and Simulate then leaves the system paused
        // at 0.1 s with 6 live particles.
        byHand.Simulate(0.1f, restart: false);
        holder.SetActive(false);
        holder.SetActive(true);
        Assert.True(onAwake.IsPlaying);
        // Showing the holder resets the clock and clears the particles at once; the burst itself
        // waits for the next frame.
        Assert.Equal((0f, 0), (onAwake.Time, onAwake.ParticleCount));
        engine.Frames(1);
        Assert.Equal(6, onAwake.ParticleCount);
        // One that does not play on awake is left as it was hidden.
        Assert.Equal((true, 6), (byHand.IsPaused, byHand.ParticleCount));

        // A pause left by Simulate must not outlast hiding and showing either, when the system
        // plays on awake.
        onAwake.Simulate(0.1f);
        Assert.True(onAwake.IsPaused);
        holder.SetActive(false);
        holder.SetActive(true);
        Assert.True(onAwake.IsPlaying);
    }

    [Fact]
    public void Children_follow_with_children_and_keep_still_without()
    {
        using var engine = new TestEngine();
        var parent = System();
        var child = System(name: "child");
        child.Transform.SetParent(parent.Transform, false);
        parent.Simulate(0.5f, withChildren: false);
        Assert.Equal(0, child.ParticleCount);
        // This run restarts and includes the child, so the child gets 0.5 * 10 = 5 particles.
        parent.Simulate(0.5f);
        Assert.Equal(5, child.ParticleCount);
    }
}
