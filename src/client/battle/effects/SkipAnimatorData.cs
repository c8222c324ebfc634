/*
 * Writes the skip time to the wrapped animator's StateTime, and does nothing once that animator is
 * missing or destroyed.
 */
using Corvane.Engine;

/// <summary>One animator set to a playback time.</summary>
public class SkipAnimatorData : ISkippable
{
    public Animator? anr;

    public SkipAnimatorData(Animator? animator) => Init(animator);

    public void Init(Animator? animator) => anr = animator;

    public void Skip(float skipTime)
    {
        if (EngineObject.Exists(anr)) anr!.StateTime = skipTime;
    }
}
