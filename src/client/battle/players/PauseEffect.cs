/*
 * Play finds or adds three players on its own object and starts each with the same skip; Pause and
 * Continue are handed on to them and do nothing before the first Play.
 */
using Corvane.Engine;

/// <summary>Puts a whole effect on the battle clock: its animations, animators and particle systems.</summary>
public class PauseEffect : Behaviour
{
    public PauseAnimations? animations;
    public PauseAnimators? animators;
    public PauseParticleSystem? particles;

    public void Play(float skipTime)
    {
        // Reusing a component already there keeps a replay from adding a second one that would
        // step the same animations twice a frame.
        animations = GetComponent<PauseAnimations>() ?? SceneObject.AddComponent<PauseAnimations>();
        animators = GetComponent<PauseAnimators>() ?? SceneObject.AddComponent<PauseAnimators>();
        particles = GetComponent<PauseParticleSystem>() ?? SceneObject.AddComponent<PauseParticleSystem>();
        animations.Play(skipTime);
        animators.Play(skipTime);
        particles.Play(skipTime);
    }

    public void Pause()
    {
        animations?.Pause();
        animators?.Pause();
        particles?.Pause();
    }

    public void Continue()
    {
        animations?.Continue();
        animators?.Continue();
        particles?.Continue();
    }
}
