using Corvane.Engine;

/// <summary>Shows an effect as it looks some seconds into its play: its animations, animators and particle systems set to that time.</summary>
public class SkipEffect : Behaviour
{
    public SkipAnimations? animations;
    public SkipAnimators? animators;
    public SkipParticleSystems? particles;

    public void Skip(float skipTime)
    {
        animations ??= GetComponent<SkipAnimations>() ?? SceneObject.AddComponent<SkipAnimations>();
        animators ??= GetComponent<SkipAnimators>() ?? SceneObject.AddComponent<SkipAnimators>();
        particles ??= GetComponent<SkipParticleSystems>() ?? SceneObject.AddComponent<SkipParticleSystems>();
        animations.Skip(skipTime);
        animators.Skip(skipTime);
        particles.Skip(skipTime);
    }
}
