using Corvane.Engine;

/// <summary>Steps every animation component of a subtree on the battle clock, each by its default clip.</summary>
public class PauseAnimations : ClockSteppedGroup<PauseAnimationData>
{
    protected override List<PauseAnimationData> Collect() =>
        SceneObject.GetComponentsInChildren<Animation>().Select(anim => new PauseAnimationData(anim)).ToList();
}
