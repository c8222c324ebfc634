using Corvane.Engine;

/// <summary>Sets the playing clip of every active animation component of a subtree to a time.</summary>
public class SkipAnimations : SkipGroup<SkipAnimationData>
{
    protected override List<SkipAnimationData> Collect() =>
        SceneObject.GetComponentsInChildren<Animation>().Select(anim => new SkipAnimationData(anim)).ToList();
}
