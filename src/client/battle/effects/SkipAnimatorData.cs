using Corvane.Engine;

/// <summary>One animator set to a playback time.</summary>
public class SkipAnimatorData
{
    public Animator? anr;

    public SkipAnimatorData(Animator? animator) => Init(animator);

    public void Init(Animator? animator) => anr = animator;

    public void Skip(float skipTime)
    {
        if (!EngineObject.Exists(anr)) return;
        // The animator is set by its current state: the time as a share of that state's length.
        var state = anr!.GetCurrentAnimatorStateInfo(0);
        if (state.Length > 0f) anr.Play(state.Name, 0, skipTime / state.Length);
    }
}
