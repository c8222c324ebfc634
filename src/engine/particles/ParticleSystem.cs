using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Emits, moves and ages particles. Particles are kept in one array of <see cref="MaxParticles"/> entries, made when
/// that maximum changes and never in a frame. It advances every frame while playing (on scaled or real time), or by
/// explicit steps with <see cref="Simulate"/>, after which it stays paused so that only the caller moves it.
/// Drawn by a <see cref="ParticleSystemRenderer"/> on the same object.
/// </summary>
[ScriptVisible]
public sealed partial class ParticleSystem : Behaviour
{
    [Saved] float duration = 5f;
    [Saved] bool looping = true;
    [Saved] bool playOnAwake = true;
    [Saved] float startDelay;
    [Saved] MinMax startLifetime = 5f;
    [Saved] MinMax startSpeed = 5f;
    [Saved] MinMax startSize = 1f;
    [Saved] float startSizeMultiplier = 1f;
    [Saved] MinMax startRotation;
    [Saved] MinMax angularVelocity;
    [Saved] MinMaxColor startColor = Color.White;
    [Saved] float gravityModifier;
    [Saved] ParticleSimulationSpace simulationSpace;
    [Saved] ParticleScalingMode scalingMode;
    [Saved] int maxParticles = 1000;
    [Saved] float simulationSpeed = 1f;
    [Saved] bool useUnscaledTime;
    [Saved] MinMax rateOverTime = 10f;
    [Saved] ParticleBurst[] bursts = [];
    [Saved] ParticleShape shape = ParticleShape.Cone;
    [Saved] float radius = 1f;
    [Saved] float angle = 25f;
    [Saved] Vector3 boxSize = Vector3.One;
    [Saved] uint randomSeed;
    [Saved] bool useAutoRandomSeed = true;
    [Saved] AnimationCurve? sizeOverLifetime;
    [Saved] Gradient? colorOverLifetime;

    /// <summary>The acceleration that a gravity modifier of 1 gives, in world units per second squared.</summary>
    public static Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    [ScriptVisible]
    public float Duration { get => duration; set => duration = MathF.Max(value, 0.05f); }

    [ScriptVisible]
    public bool Looping { get => looping; set => looping = value; }

    /// <summary>Plays from the beginning each time its object is shown, the first time included.</summary>
    [ScriptVisible]
    public bool PlayOnAwake { get => playOnAwake; set => playOnAwake = value; }

    [ScriptVisible]
    public float StartDelay { get => startDelay; set => startDelay = MathF.Max(value, 0f); }

    [ScriptVisible]
    public MinMax StartLifetime { get => startLifetime; set => startLifetime = value; }

    [ScriptVisible]
    public MinMax StartSpeed { get => startSpeed; set => startSpeed = value; }

    [ScriptVisible]
    public MinMax StartSize { get => startSize; set => startSize = value; }

    /// <summary>Scales the start size of the particles born from now on.</summary>
    [ScriptVisible]
    public float StartSizeMultiplier { get => startSizeMultiplier; set => startSizeMultiplier = value; }

    /// <summary>Degrees about the view axis.</summary>
    [ScriptVisible]
    public MinMax StartRotation { get => startRotation; set => startRotation = value; }

    /// <summary>Degrees per second.</summary>
    [ScriptVisible]
    public MinMax AngularVelocity { get => angularVelocity; set => angularVelocity = value; }

    [ScriptVisible]
    public MinMaxColor StartColor { get => startColor; set => startColor = value; }

    [ScriptVisible]
    public float GravityModifier { get => gravityModifier; set => gravityModifier = value; }

    [ScriptVisible]
    public ParticleSimulationSpace SimulationSpace { get => simulationSpace; set => simulationSpace = value; }

    [ScriptVisible]
    public ParticleScalingMode ScalingMode { get => scalingMode; set => scalingMode = value; }

    /// <summary>The most particles alive at once; emission beyond it is dropped. Lowering it drops the oldest.</summary>
    [ScriptVisible]
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            maxParticles = Math.Max(value, 0);
            if (particles.Length != maxParticles) Resize();
        }
    }

    [ScriptVisible]
    public float SimulationSpeed { get => simulationSpeed; set => simulationSpeed = value; }

    [ScriptVisible]
    public bool UseUnscaledTime { get => useUnscaledTime; set => useUnscaledTime = value; }

    /// <summary>Particles per second while emitting.</summary>
    [ScriptVisible]
    public MinMax RateOverTime { get => rateOverTime; set => rateOverTime = value; }

    [ScriptVisible]
    public ParticleBurst[] Bursts { get => (ParticleBurst[])bursts.Clone(); set => bursts = (ParticleBurst[])value.Clone(); }

    [ScriptVisible]
    public ParticleShape Shape { get => shape; set => shape = value; }

    [ScriptVisible]
    public float Radius { get => radius; set => radius = MathF.Max(value, 0f); }

    /// <summary>The cone's half angle in degrees.</summary>
    [ScriptVisible]
    public float Angle { get => angle; set => angle = Math.Clamp(value, 0f, 90f); }

    [ScriptVisible]
    public Vector3 BoxSize { get => boxSize; set => boxSize = value; }

    /// <summary>The seed of a system without an automatic seed; the same seed gives the same particles.</summary>
    [ScriptVisible]
    public uint RandomSeed { get => randomSeed; set => randomSeed = value; }

    [ScriptVisible]
    public bool UseAutoRandomSeed { get => useAutoRandomSeed; set => useAutoRandomSeed = value; }

    /// <summary>A multiplier of the start size over the particle's life (0 to 1); none keeps the size.</summary>
    [ScriptVisible]
    public AnimationCurve? SizeOverLifetime { get => sizeOverLifetime; set => sizeOverLifetime = value; }

    /// <summary>A multiplier of the start colour over the particle's life (0 to 1); none keeps the colour.</summary>
    [ScriptVisible]
    public Gradient? ColorOverLifetime { get => colorOverLifetime; set => colorOverLifetime = value; }

    /// <summary>Seconds into the current cycle.</summary>
    [ScriptVisible]
    public float Time
    {
        get => time;
        set => time = Math.Clamp(value, 0f, duration);
    }

    [ScriptVisible]
    public int ParticleCount => count;

    [ScriptVisible]
    public bool IsPlaying => playing && !paused;

    [ScriptVisible]
    public bool IsPaused => paused;

    [ScriptVisible]
    public bool IsStopped => !playing && count == 0;

    [ScriptVisible]
    public bool IsEmitting => playing && emitting;

    /// <summary>Playing, or with particles still alive; with children, any of them.</summary>
    [ScriptVisible]
    public bool IsLiving(bool withChildren = true)
    {
        if (!withChildren) return playing || count > 0;
        foreach (var system in Family(true))
            if (system.playing || system.count > 0) return true;
        return false;
    }

    /// <summary>Copies the live particles into the array, as many as fit; returns how many.</summary>
    [ScriptVisible]
    public int GetParticles(Particle[] into)
    {
        var n = Math.Min(into.Length, count);
        Array.Copy(particles, into, n);
        return n;
    }

    /// <summary>Replaces the live particles with the first <paramref name="size"/> of the array (at most the maximum).</summary>
    [ScriptVisible]
    public void SetParticles(Particle[] from, int size)
    {
        count = Math.Clamp(size, 0, Math.Min(from.Length, particles.Length));
        Array.Copy(from, particles, count);
        // A particle whose life was set to nothing is gone at once.
        for (var i = count - 1; i >= 0; i--)
            if (particles[i].RemainingLifetime <= 0f) particles[i] = particles[--count];
    }

    [ScriptVisible]
    public void Play(bool withChildren = true)
    {
        foreach (var system in Family(withChildren)) system.Start();
    }

    [ScriptVisible]
    public void Stop(bool withChildren = true, ParticleStopBehavior stopBehavior = ParticleStopBehavior.StopEmitting)
    {
        foreach (var system in Family(withChildren))
        {
            system.playing = false;
            system.paused = false;
            system.time = 0f;
            if (stopBehavior == ParticleStopBehavior.StopEmittingAndClear) system.count = 0;
        }
    }

    [ScriptVisible]
    public void Pause(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
            if (system.playing || system.count > 0) system.paused = true;
    }

    [ScriptVisible]
    public void Clear(bool withChildren = true)
    {
        foreach (var system in Family(withChildren)) system.count = 0;
    }

    /// <summary>Emits a number of particles now, as if they were born in this instant.</summary>
    [ScriptVisible]
    public void Emit(int number)
    {
        PrepareFrame();
        for (var i = 0; i < number; i++) Spawn(0f);
    }

    /// <summary>
    /// Advances by <paramref name="t"/> seconds at once, in steps of at most a thirtieth, and leaves the system paused.
    /// With <paramref name="restart"/> it first goes back to its start (cleared, reseeded, time 0).
    /// </summary>
    [ScriptVisible]
    public void Simulate(float t, bool withChildren = true, bool restart = true, bool fixedTimeStep = true)
    {
        foreach (var system in Family(withChildren)) system.SimulateOne(t, restart, fixedTimeStep);
    }

    protected override void OnCreate() => Resize();

    // Each time the object is shown, the first time included: a pooled effect shown again plays from its beginning,
    // as it did when it was made, instead of keeping the finished or paused state it was hidden in.
    protected override void OnEnable()
    {
        if (playOnAwake) Restart();
    }

    protected override void OnFrame()
    {
        if (!playing && count == 0) return;
        if (paused) return;
        var dt = useUnscaledTime ? global::Corvane.Engine.Time.UnscaledDelta : global::Corvane.Engine.Time.Delta;
        Step(dt * simulationSpeed);
    }

    void SimulateOne(float t, bool restart, bool fixedTimeStep)
    {
        if (restart) Restart();
        else if (!playing && count == 0) Start();
        paused = true;
        const float largest = 1f / 30f;
        var left = t * simulationSpeed;
        while (left > 1e-6f)
        {
            var dt = fixedTimeStep ? MathF.Min(left, largest) : left;
            Step(dt);
            left -= dt;
        }
    }

    void Start()
    {
        if (!playing)
        {
            time = 0f;
            elapsedDelay = 0f;
            emissionCarry = 0f;
            if (count == 0) Reseed();
        }
        playing = true;
        emitting = true;
        paused = false;
    }

    /// <summary>Back to the start of a first play: no particles, time 0, a new seed, emitting.</summary>
    void Restart()
    {
        count = 0;
        time = 0f;
        elapsedDelay = 0f;
        emissionCarry = 0f;
        Reseed();
        playing = true;
        emitting = true;
        paused = false;
    }

    void Reseed()
    {
        var seed = useAutoRandomSeed ? (uint)Random.Shared.Next(1, int.MaxValue) : randomSeed;
        random = new ParticleRandom(seed);
    }

    void Resize()
    {
        var made = new Particle[maxParticles];
        count = Math.Min(count, maxParticles);
        Array.Copy(particles, made, count);
        particles = made;
    }

    readonly List<ParticleSystem> family = new(1);

    /// <summary>This system and, with children, those on the objects below it; kept in a list for reuse.</summary>
    List<ParticleSystem> Family(bool withChildren)
    {
        family.Clear();
        if (!withChildren)
        {
            family.Add(this);
            return family;
        }
        SceneObject.GetComponentsInChildren(family, includeInactive: false);
        if (!family.Contains(this)) family.Insert(0, this);
        return family;
    }
}
