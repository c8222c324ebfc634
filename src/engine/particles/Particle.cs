using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// One live particle, as <see cref="ParticleSystem.GetParticles"/> hands it out and <see cref="ParticleSystem.SetParticles"/>
/// takes it back. Position and velocity are in the system's simulation space; times in seconds.
/// </summary>
[ScriptVisible]
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float StartLifetime;
    public float RemainingLifetime;
    public float StartSize;
    public Color StartColor;

    /// <summary>Degrees about the view axis.</summary>
    public float Rotation;

    /// <summary>Degrees per second.</summary>
    public float AngularVelocity;

    /// <summary>The fraction of its life gone, 0 at birth and 1 at death.</summary>
    public readonly float Age => StartLifetime > 0f ? 1f - RemainingLifetime / StartLifetime : 1f;
}
