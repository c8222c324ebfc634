using Corvane.Engine;

/// <summary>Sets the playback time of every active animator of a subtree.</summary>
public class SkipAnimators : Behaviour
{
    public List<SkipAnimatorData>? datas;

    public void Skip(float skipTime)
    {
        datas ??= SceneObject.GetComponentsInChildren<Animator>().Select(animator => new SkipAnimatorData(animator)).ToList();
        foreach (var data in datas) data.Skip(skipTime);
    }
}
