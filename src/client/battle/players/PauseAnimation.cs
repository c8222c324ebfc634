using Corvane.Engine;

/// <summary>Plays the animation component of its own object on the battle clock, for clips that must move while time is stopped.</summary>
[ScriptVisible]
public class PauseAnimation : Behaviour
{
    public PauseAnimationData? data;

    [ScriptVisible]
    public void Play(string aniName, float speed, WrapMode mode, float skipTime) => Record().Play(aniName, mode, skipTime);

    [ScriptVisible]
    public void Play() => Record().Play(0f);

    [ScriptVisible] public void Pause() => data?.Pause();

    [ScriptVisible] public void Continue() => data?.Continue();

    PauseAnimationData Record() => data ??= new PauseAnimationData(GetComponent<Animation>());

    protected override void OnFrame() => data?.Update();

    protected override void OnDisable()
    {
        if (data is not null) data.isPlaying = false;
    }
}
