using Corvane.Engine;

/// <summary>The straight homing projectile of chained skills; <c>duration</c> is in milliseconds.</summary>
[ScriptVisible]
public sealed class ChainFlyItem : HomingFlyItem
{
    protected override bool EndsAtTarget => true;

    [ScriptVisible]
    public void Create(int id, SceneObject? targetObj, float duration, string effectName, int orientation, int isDirection) =>
        Aim(id, targetObj, duration / 1000f, duration / 1000f, FixedTime, effectName, orientation, isDirection);
}
