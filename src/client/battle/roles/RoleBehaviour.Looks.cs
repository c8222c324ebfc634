using Corvane.Engine;

// Legacy clips, the outline, render-state effects and the role's own timed effects.
public partial class RoleBehaviour
{
    const float MaxAniSpeed = 2f;

    /// <summary>Plays a clip from its start after stopping the others, at most twice its speed.</summary>
    [ScriptVisible]
    public void PlayAni(string aniName, WrapMode wrapMode, float fAniSpeed)
    {
        var anim = GetComponent<Animation>();
        if (anim is null || string.IsNullOrEmpty(aniName) || anim.GetState(aniName) is not { } state) return;
        anim.Stop();
        state.WrapMode = wrapMode;
        state.Speed = MathF.Min(fAniSpeed, MaxAniSpeed);
        anim.Play(aniName);
    }

    /// <summary>Whether the clip is playing (true while it plays, despite the name).</summary>
    [ScriptVisible]
    public bool IsPlayAniEnd(string aniName) => GetComponent<Animation>() is { } anim && !string.IsNullOrEmpty(aniName) && anim.IsPlaying(aniName);

    [ScriptVisible]
    public void StopAni() => GetComponent<Animation>()?.Stop();

    [ScriptVisible]
    public float GetAniTime(string aniName) =>
        GetComponent<Animation>() is { } anim && !string.IsNullOrEmpty(aniName) && anim.GetState(aniName) is { } state ? state.Length : 0f;

    [ScriptVisible]
    public AnimationState? GetAnimationState(Animation? ani, string aniName) =>
        EngineObject.Exists(ani) && !string.IsNullOrEmpty(aniName) ? ani!.GetState(aniName) : null;

    /// <summary>Sets "_Outline" on each renderer's own material copy, inactive renderers included.</summary>
    [ScriptVisible]
    public void SetOutLine(float outLine)
    {
        foreach (var renderer in SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.Material?.SetFloat("_Outline", outLine);
    }

    /// <summary>Hands back every timed effect attached under the role's holder.</summary>
    [ScriptVisible]
    public void ReleaseEffect()
    {
        foreach (var timed in Holder.SceneObject.GetComponentsInChildren<AutoDestroy>(includeInactive: true)) timed.Release();
    }

    [ScriptVisible]
    public void StopAllRenderEffect()
    {
        foreach (var effect in SceneObject.GetComponents<IRenderEffect>()) effect.Resume();
    }
}
