/*
 * Gathers the particle systems, animations and animators below its object on the first Play, wraps
 * each in a data record and keeps the records in three arrays. Playing, pausing and continuing
 * pass those arrays to ClockStepped, for one kind or for all three, and OnFrame then steps them
 * while BattleClock runs. Until Play has run the arrays are null, unless other code has filled
 * these public fields.
 */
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
        // Filled only while null, so a replay reuses the same records and components added below
        // the object later are not picked up.
        ppds ??= Array.ConvertAll(SceneObject.GetComponentsInChildren<ParticleSystem>(), ps => new PauseParticleData(ps));
        pads ??= Array.ConvertAll(SceneObject.GetComponentsInChildren<Animation>(), anim => new PauseAnimationData(anim));
        pards ??= Array.ConvertAll(SceneObject.GetComponentsInChildren<Animator>(), animator => new PauseAnimatorData(animator));
        PlayParticle(skipTime);
        PlayAnimation(skipTime);
        PlayAnimator(skipTime);
    }

    [ScriptVisible]
    public void PlayParticle(float skipTime) => ClockStepped.Play(ppds, skipTime);

    /// <summary>Plays every animation record from <paramref name="normalizedTime"/> seconds in (seconds, despite the name).</summary>
    [ScriptVisible]
    public void PlayAnimation(float normalizedTime) => ClockStepped.Play(pads, normalizedTime);

    [ScriptVisible]
    public void PlayAnimator(float normalizedTime) => ClockStepped.Play(pards, normalizedTime);

    [ScriptVisible]
    public void PauseParticle() => ClockStepped.Pause(ppds);

    [ScriptVisible]
    public void PauseAnimation() => ClockStepped.Pause(pads);

    [ScriptVisible]
    public void PauseAnimator() => ClockStepped.Pause(pards);

    [ScriptVisible]
    public void ContinueParticle() => ClockStepped.Continue(ppds);

    [ScriptVisible]
    public void ContinueAnimation() => ClockStepped.Continue(pads);

    [ScriptVisible]
    public void ContinueAnimator() => ClockStepped.Continue(pards);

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
        // A paused battle clock skips the step but leaves the records' own pause state alone.
        if (BattleClock.Paused) return;
        ClockStepped.Step(ppds);
        ClockStepped.Step(pads);
        ClockStepped.Step(pards);
    }

    protected override void OnDisable()
    {
        Pause();
        // Animator records also need End after the pause; the array is still null if the object is
        // disabled before its first Play.
        if (pards is not null) foreach (var data in pards) data.End();
    }
}
