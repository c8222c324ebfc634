using Corvane.Engine;

/// <summary>Steps every particle system, animation component and animator of a subtree on the battle clock.</summary>
[ScriptVisible]
public class PauseParticleSystem : Behaviour
{
    public PauseParticleData[]? ppds;
    public PauseAnimationData[]? pads;
    public PauseAnimatorData[]? pards;

    [ScriptVisible]
    public void Play(float skipTime)
    {
        ppds ??= Array.ConvertAll(SceneObject.GetComponentsInChildren<ParticleSystem>(), ps => new PauseParticleData(ps));
        pads ??= Array.ConvertAll(SceneObject.GetComponentsInChildren<Animation>(), anim => new PauseAnimationData(anim));
        pards ??= Array.ConvertAll(SceneObject.GetComponentsInChildren<Animator>(), animator => new PauseAnimatorData(animator));
        PlayParticle(skipTime);
        PlayAnimation(skipTime);
        PlayAnimator(skipTime);
    }

    [ScriptVisible]
    public void PlayParticle(float skipTime)
    {
        if (ppds is null) return;
        foreach (var data in ppds) data.Play(skipTime);
    }

    /// <summary>Plays every animation record from <paramref name="normalizedTime"/> seconds in (seconds, despite the name).</summary>
    [ScriptVisible]
    public void PlayAnimation(float normalizedTime)
    {
        if (pads is null) return;
        foreach (var data in pads) data.Play(normalizedTime);
    }

    [ScriptVisible]
    public void PlayAnimator(float normalizedTime)
    {
        if (pards is null) return;
        foreach (var data in pards) data.Play(normalizedTime);
    }

    [ScriptVisible]
    public void PauseParticle()
    {
        if (ppds is null) return;
        foreach (var data in ppds) data.Pause();
    }

    [ScriptVisible]
    public void PauseAnimation()
    {
        if (pads is null) return;
        foreach (var data in pads) data.Pause();
    }

    [ScriptVisible]
    public void PauseAnimator()
    {
        if (pards is null) return;
        foreach (var data in pards) data.Pause();
    }

    [ScriptVisible]
    public void ContinueParticle()
    {
        if (ppds is null) return;
        foreach (var data in ppds) data.Continue();
    }

    [ScriptVisible]
    public void ContinueAnimation()
    {
        if (pads is null) return;
        foreach (var data in pads) data.Continue();
    }

    [ScriptVisible]
    public void ContinueAnimator()
    {
        if (pards is null) return;
        foreach (var data in pards) data.Continue();
    }

    [ScriptVisible]
    public void Pause()
    {
        PauseParticle();
        PauseAnimation();
        PauseAnimator();
    }

    [ScriptVisible]
    public void Continue()
    {
        ContinueParticle();
        ContinueAnimation();
        ContinueAnimator();
    }

    protected override void OnFrame()
    {
        if (BattleClock.Paused) return;
        if (ppds is not null) foreach (var data in ppds) data.Update();
        if (pads is not null) foreach (var data in pads) data.Update();
        if (pards is not null) foreach (var data in pards) data.Update();
    }

    protected override void OnDisable()
    {
        Pause();
        if (pards is not null) foreach (var data in pards) data.End();
    }
}
