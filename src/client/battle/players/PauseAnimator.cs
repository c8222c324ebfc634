using Corvane.Engine;

/// <summary>Runs one animator of its object (or of its subtree) on unscaled time for a state's length.</summary>
[ScriptVisible]
public class PauseAnimator : Behaviour
{
    public PauseAnimatorData? data;

    [ScriptVisible]
    public void Play(bool findChild)
    {
        data ??= new PauseAnimatorData(findChild ? SceneObject.GetComponentInChildren<Animator>() : GetComponent<Animator>());
        data.Play(0f);
    }

    [ScriptVisible] public void Pause() => data?.Pause();

    [ScriptVisible] public void Continue() => data?.Continue();

    protected override void OnFrame() => data?.Update();

    protected override void OnDisable() => data?.End();
}
