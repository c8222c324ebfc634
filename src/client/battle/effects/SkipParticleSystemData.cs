/*
 * Assigns the skip time to the wrapped particle system's Time, and leaves a missing or destroyed
 * system alone.
 */
using Corvane.Engine;

/// <summary>One particle system set to a time.</summary>
public class SkipParticleSystemData : ISkippable
{
    public ParticleSystem? ps;

    public SkipParticleSystemData(ParticleSystem? system) => Init(system);

    public void Init(ParticleSystem? system) => ps = system;

    public void Skip(float skipTime)
    {
        if (EngineObject.Exists(ps)) ps!.Time = skipTime;
    }
}
