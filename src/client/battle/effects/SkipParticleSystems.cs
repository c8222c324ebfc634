using Corvane.Engine;

/// <summary>Sets the time of every active particle system of a subtree.</summary>
public class SkipParticleSystems : SkipGroup<SkipParticleSystemData>
{
    protected override List<SkipParticleSystemData> Collect() =>
        SceneObject.GetComponentsInChildren<ParticleSystem>().Select(system => new SkipParticleSystemData(system)).ToList();
}
