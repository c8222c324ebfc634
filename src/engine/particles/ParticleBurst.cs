namespace Corvane.Engine;

/// <summary>A number of particles at once at a time of the system's cycle, repeated cycles times, interval apart.</summary>
[ScriptVisible]
[method: ScriptVisible]
public readonly record struct ParticleBurst(float Time, int Count, int Cycles = 1, float Interval = 0.01f);
