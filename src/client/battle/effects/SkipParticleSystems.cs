using Corvane.Engine;

/// <summary>Sets the time of every active particle system of a subtree.</summary>
public class SkipParticleSystems : Behaviour
{
    public List<SkipParticleSystemData>? datas;

    public void Skip(float skipTime)
    {
        datas ??= SceneObject.GetComponentsInChildren<ParticleSystem>().Select(system => new SkipParticleSystemData(system)).ToList();
        foreach (var data in datas) data.Skip(skipTime);
    }
}
