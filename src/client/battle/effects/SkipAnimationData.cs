using Corvane.Engine;

/// <summary>One animation component set to a time of its playing clip.</summary>
public class SkipAnimationData : ISkippable
{
    public Animation? anim;

    public SkipAnimationData(Animation? anim) => Init(anim);

    public void Init(Animation? animation) => anim = animation;

    /// <summary>The name of the first playing clip; empty when none plays or the component is gone.</summary>
    public string GetAnimationClipName()
    {
        if (!EngineObject.Exists(anim)) return "";
        foreach (var state in anim!.States)
            if (state.Enabled) return state.Name;
        return "";
    }

    public void Skip(float skipTime)
    {
        var name = GetAnimationClipName();
        if (name.Length == 0 || anim!.GetState(name) is not { } state || state.Length <= 0f) return;
        state.NormalizedTime = skipTime / state.Length;
    }
}
