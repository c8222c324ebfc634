/*
 * Advances a particle system by one slice of time. Step fixes the emitter's placement, ages and
 * moves the live particles, then lets Emit add new ones through Spawn. Live particles fill the
 * front of a fixed array up to count: births append, and a death is filled from the end. Spawn
 * relies on PrepareFrame having run, as Step and the public Emit see to. Births draw from one
 * seeded generator, so changing the order of the draws changes what a given seed produces.
 */
using System.Numerics;

namespace Corvane.Engine;

/// <summary>The step of a particle system: emission by rate and bursts, then ageing and moving every live particle.</summary>
public sealed partial class ParticleSystem
{
    Particle[] particles = [];
    int count;
    bool playing, paused, emitting;
    float time, elapsedDelay, emissionCarry;
    ParticleRandom random = new(1);

    // The placement that emission uses during one step, taken once per step.
    Matrix4x4 emitMatrix;
    Quaternion emitRotation;
    Vector3 shapeScale, speedScale;

    /// <summary>The matrix that takes local-space particles into the world, as the scaling mode says.</summary>
    public Matrix4x4 SimulationToWorld
    {
        get
        {
            // World particles already hold world positions, so nothing is left to apply.
            if (simulationSpace == ParticleSimulationSpace.World) return Matrix4x4.Identity;
            return scalingMode switch
            {
                ParticleScalingMode.Hierarchy => Transform.LocalToWorld,
                ParticleScalingMode.Local => Matrix4x4.CreateScale(Transform.LocalScale) * Placement(),
                _ => Placement(),
            };
        }
    }

    /// <summary>The scale particle sizes are drawn with.</summary>
    internal float SizeScale => scalingMode switch
    {
        ParticleScalingMode.Hierarchy => MaxComponent(Transform.LossyScale),
        ParticleScalingMode.Local => MaxComponent(Transform.LocalScale),
        _ => 1f,
    };

    /// <summary>
    /// A view of the array, not a copy: a later step changes what it shows, and Resize leaves it on
    /// the old array.
    /// </summary>
    internal ReadOnlySpan<Particle> Live => particles.AsSpan(0, count);

    void Step(float dt)
    {
        // A simulation speed of 0 ends here, leaving particles and cycle time as they were.
        if (dt <= 0f) return;
        PrepareFrame();
        // The old particles age by the whole step first; those born in it are aged by their part of it at birth.
        Age(dt);
        if (playing && emitting) Emit(dt);
    }

    void PrepareFrame()
    {
        var transform = Transform;
        emitRotation = transform.Rotation;
        var lossy = transform.LossyScale;
        var local = transform.LocalScale;
        if (simulationSpace == ParticleSimulationSpace.Local)
        {
            // Local particles are scaled when drawn; only the shape mode scales the emitter here.
            emitMatrix = Matrix4x4.Identity;
            emitRotation = Quaternion.Identity;
            shapeScale = scalingMode == ParticleScalingMode.Shape ? lossy : Vector3.One;
            speedScale = Vector3.One;
            return;
        }
        // World particles are drawn without a matrix, so the scale has to enter their birth
        // position and velocity here.
        var scale = scalingMode switch
        {
            ParticleScalingMode.Hierarchy => lossy,
            ParticleScalingMode.Local => local,
            _ => Vector3.One,
        };
        emitMatrix = Placement();
        // In shape mode a doubled scale spreads the births twice as wide, while their speed stays
        // the same.
        shapeScale = scalingMode == ParticleScalingMode.Shape ? lossy : scale;
        speedScale = scale;
    }

    void Emit(float dt)
    {
        if (elapsedDelay < startDelay)
        {
            elapsedDelay += dt;
            if (elapsedDelay < startDelay) return;
            // Only the part of the step after the delay emits: delay 1, 0.98 elapsed and a step of
            // 0.05 leave 0.03.
            dt = elapsedDelay - startDelay;
        }
        var from = time;
        var to = time + dt;
        emissionCarry += rateOverTime.Pick(ref random) * dt;
        // The fraction is carried over: at rate 10, steps of 0.03 add 0.3 each, so the fourth
        // reaches 1.2, emits one and keeps 0.2.
        var byRate = (int)emissionCarry;
        emissionCarry -= byRate;
        // Births sit in the middle of equal parts of the step, so they don't clump: two in a step
        // of 0.1 are aged 0.075 and 0.025.
        for (var i = 0; i < byRate; i++) Spawn(dt * (1f - (i + 0.5f) / byRate));
        EmitBursts(from, MathF.Min(to, duration));
        if (to < duration)
        {
            time = to;
            return;
        }
        if (looping)
        {
            time = to - duration;
            EmitBursts(0f, time, inclusiveStart: true);
        }
        else
        {
            // Emission ends here, but OnFrame keeps stepping while particles are alive, so the
            // last ones live out their time.
            time = duration;
            emitting = false;
            playing = false;
        }
    }

    void EmitBursts(float from, float to, bool inclusiveStart = false)
    {
        for (var b = 0; b < bursts.Length; b++)
        {
            var burst = bursts[b];
            // A cycle count below 1 still fires once. Time 1 with 3 cycles at interval 0.5 gives
            // 1, 1.5 and 2.
            for (var cycle = 0; cycle < Math.Max(burst.Cycles, 1); cycle++)
            {
                var at = burst.Time + cycle * burst.Interval;
                // A burst at 0.1 fires in the step from 0 to 0.1 and not in the one from 0.1 to
                // 0.2. A start of 0 counts as inside, or a burst at time 0 would be missed.
                var inside = (at > from || (at == from && (inclusiveStart || from == 0f))) && at <= to;
                if (!inside) continue;
                for (var i = 0; i < burst.Count; i++) Spawn(to - at);
            }
        }
    }

    /// <summary>Adds a particle, aged by the part of the step that passed since its birth.</summary>
    void Spawn(float age)
    {
        // A full array drops the birth before any random number is drawn, so the maximum also
        // affects what a seed gives later.
        if (count >= particles.Length) return;
        var (offset, direction) = ShapeSample();
        ref var p = ref particles[count++];
        p.StartLifetime = MathF.Max(startLifetime.Pick(ref random), 1e-4f);
        p.RemainingLifetime = p.StartLifetime;
        var speed = startSpeed.Pick(ref random);
        p.Position = Vector3.Transform(offset * shapeScale, emitMatrix);
        p.Velocity = Vector3.Transform(direction * speed * speedScale, emitRotation);
        p.StartSize = startSize.Pick(ref random) * startSizeMultiplier;
        p.StartColor = startColor.Pick(ref random);
        p.Rotation = startRotation.Pick(ref random);
        p.AngularVelocity = angularVelocity.Pick(ref random);
        // An age of 0, as the public Emit passes, leaves the particle at its birth point.
        if (age > 0f) AgeOne(ref p, age, GravityStep(age));
    }

    (Vector3 Offset, Vector3 Direction) ShapeSample()
    {
        switch (shape)
        {
            case ParticleShape.Sphere:
                {
                    var d = UnitSphere();
                    // The cube root fills the volume evenly: an eighth of the births fall within
                    // half the radius.
                    return (d * radius * MathF.Cbrt(random.NextFloat()), d);
                }
            case ParticleShape.Cone:
                {
                    var (x, y) = UnitDisc();
                    var spread = MathF.Tan(angle * MathF.PI / 180f);
                    // The lean grows with the distance from the centre: straight forward in the
                    // middle, nearly the full angle at the rim.
                    var d = Vector3.Normalize(new Vector3(x * spread, y * spread, 1f));
                    return (new Vector3(x, y, 0f) * radius, d);
                }
            case ParticleShape.Box:
                return (new Vector3(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f)) * boxSize, Vector3.UnitZ);
            case ParticleShape.Circle:
                {
                    var turn = random.NextFloat() * MathF.Tau;
                    var d = new Vector3(MathF.Cos(turn), MathF.Sin(turn), 0f);
                    // The square root fills the area evenly: a quarter of the births fall within
                    // half the radius.
                    return (d * radius * MathF.Sqrt(random.NextFloat()), d);
                }
            default:
                return (Vector3.Zero, Vector3.UnitZ);
        }
    }

    /// <summary>
    /// A point on the surface, not inside. An even height with an even turn covers a sphere evenly.
    /// </summary>
    Vector3 UnitSphere()
    {
        var z = random.Range(-1f, 1f);
        var turn = random.NextFloat() * MathF.Tau;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(turn), r * MathF.Sin(turn), z);
    }

    (float X, float Y) UnitDisc()
    {
        var turn = random.NextFloat() * MathF.Tau;
        var r = MathF.Sqrt(random.NextFloat());
        return (r * MathF.Cos(turn), r * MathF.Sin(turn));
    }

    void Age(float dt)
    {
        var gravity = GravityStep(dt);
        for (var i = 0; i < count;)
        {
            ref var p = ref particles[i];
            if (!AgeOne(ref p, dt, gravity))
            {
                // The last particle takes the dead one's place: order does not matter, and nothing moves but one.
                particles[i] = particles[--count];
                // The index stays, as the particle just moved here has not been aged yet.
                continue;
            }
            i++;
        }
    }

    Vector3 GravityStep(float dt)
    {
        var g = Gravity * gravityModifier * dt;
        // Local particles fall in the system's space, so gravity is turned into it.
        if (simulationSpace == ParticleSimulationSpace.Local) g = Vector3.Transform(g, Quaternion.Inverse(Transform.Rotation));
        return g;
    }

    /// <summary>
    /// The gravity step must be made for the same dt. Velocity changes before position, so from
    /// rest a gravity of -9.81 over 0.1 gives speed -0.981 and a move of -0.0981. A particle that
    /// dies is not moved.
    /// </summary>
    static bool AgeOne(ref Particle p, float dt, Vector3 gravityStep)
    {
        p.RemainingLifetime -= dt;
        if (p.RemainingLifetime <= 0f) return false;
        p.Velocity += gravityStep;
        p.Position += p.Velocity * dt;
        p.Rotation += p.AngularVelocity * dt;
        return true;
    }

    /// <summary>Size and colour of a live particle now, after the over-lifetime multipliers.</summary>
    internal (float Size, Color Color) Look(in Particle p)
    {
        var age = p.Age;
        // The curve multiplies the stored start size, which stays unchanged, so the effect does
        // not build up over frames.
        var size = p.StartSize * (sizeOverLifetime?.Evaluate(age) ?? 1f);
        var color = colorOverLifetime is null ? p.StartColor : p.StartColor * colorOverLifetime.Evaluate(age);
        return (size, color);
    }

    /// <summary>
    /// Rotation comes first; the other way round, the position itself would be turned about the
    /// world's origin.
    /// </summary>
    Matrix4x4 Placement() => Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    /// <summary>
    /// Absolute values keep sizes positive under mirroring: a scale of (-2, 1, 1) gives 2.
    /// </summary>
    static float MaxComponent(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
