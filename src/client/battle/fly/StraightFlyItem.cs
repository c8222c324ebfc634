using Corvane.Engine;

/// <summary>The straight homing kinds, which end on reaching their target; <c>duration</c> is in milliseconds.</summary>
public abstract class StraightFlyItem : HomingFlyItem
{
    protected override bool EndsAtTarget => true;

    [ScriptVisible]
    public void Create(int id, SceneObject? targetObj, float duration, string effectName, int orientation, int isDirection) =>
        Aim(id, targetObj, duration / 1000f, duration / 1000f, FixedTime, effectName, orientation, isDirection);
}
