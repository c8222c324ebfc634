using Corvane.Engine;

/// <summary>Sets the playback time of every active animator of a subtree.</summary>
public class SkipAnimators : SkipGroup<SkipAnimatorData>
{
    protected override List<SkipAnimatorData> Collect() =>
        SceneObject.GetComponentsInChildren<Animator>().Select(animator => new SkipAnimatorData(animator)).ToList();
}
