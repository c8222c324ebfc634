using Corvane.Engine;

/// <summary>Lets one animator run on unscaled time for the length of its current state, counted on the battle clock.</summary>
[ScriptVisible]
public class PauseAnimatorData : IClockStepped
{
    [ScriptVisible] public Animator? anim;
    [ScriptVisible] public AnimatorUpdateMode originMode;
    [ScriptVisible] public AnimatorStateInfo info;
    [ScriptVisible] public float progressTime;
    [ScriptVisible] public bool isPlaying;

    [ScriptVisible]
    public PauseAnimatorData() { }

    public PauseAnimatorData(Animator? anim) => this.anim = anim;

    [ScriptVisible]
    public void Play(float skipTime)
    {
        if (!EngineObject.Exists(anim)) return;
        originMode = AnimatorModes.Switch(anim!);
        info = anim!.GetCurrentAnimatorStateInfo(0);
        progressTime = skipTime;
        isPlaying = true;
    }

    [ScriptVisible] public void Pause() => isPlaying = false;

    [ScriptVisible] public void Continue() => isPlaying = true;

    /// <summary>Stops the count and gives the animator its own mode back, for a holder switched off before the run ended.</summary>
    public void End()
    {
        isPlaying = false;
        if (anim is not null && AnimatorModes.IsSwitched(anim)) AnimatorModes.Restore(anim, originMode);
    }

    [ScriptVisible]
    public void Update()
    {
        if (!isPlaying || BattleClock.Paused) return;
        progressTime += BattleClock.Delta;
        if (progressTime >= info.Length && EngineObject.Exists(anim)) AnimatorModes.Restore(anim!, originMode);
    }
}
