using Corvane.Engine;

/// <summary>Steps every animation component of a subtree on the battle clock, each by its default clip.</summary>
public class PauseAnimations : Behaviour
{
    public List<PauseAnimationData>? datas;

    public void Play(float skipTime)
    {
        if (datas is null)
        {
            datas = new List<PauseAnimationData>();
            foreach (var anim in SceneObject.GetComponentsInChildren<Animation>()) datas.Add(new PauseAnimationData(anim));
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

    protected override void OnDisable() => Pause();
}
