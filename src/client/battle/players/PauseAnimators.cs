using Corvane.Engine;

/// <summary>Runs every animator of a subtree on unscaled time for its state's length.</summary>
public class PauseAnimators : Behaviour
{
    public List<PauseAnimatorData>? datas;

    public void Play(float skipTime)
    {
        if (datas is null)
        {
            datas = new List<PauseAnimatorData>();
            foreach (var animator in SceneObject.GetComponentsInChildren<Animator>()) datas.Add(new PauseAnimatorData(animator));
        }
        foreach (var data in datas) data.Play(skipTime);
    }

    public void Pause()
    {
        if (datas is null) return;
        foreach (var data in datas) data.Pause();
    }

    public void Continue()
    {
        if (datas is null) return;
        foreach (var data in datas) data.Continue();
    }

    protected override void OnFrame()
    {
        if (datas is null || BattleClock.Paused) return;
        foreach (var data in datas) data.Update();
    }

    protected override void OnDisable()
    {
        if (datas is null) return;
        foreach (var data in datas) data.End();
    }
}
