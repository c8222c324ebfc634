using Corvane.Engine;

/// <summary>Sets the playing clip of every active animation component of a subtree to a time.</summary>
public class SkipAnimations : Behaviour
{
    public List<SkipAnimationData>? datas;

    public void Skip(float skipTime)
    {
        datas ??= SceneObject.GetComponentsInChildren<Animation>().Select(anim => new SkipAnimationData(anim)).ToList();
        foreach (var data in datas) data.Skip(skipTime);
    }
}
