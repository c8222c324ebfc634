using Corvane.Engine;

/// <summary>A straight homing projectile; <c>duration</c> is in milliseconds.</summary>
[ScriptVisible]
public sealed class LineFlyItem : HomingFlyItem
{
    protected override bool EndsAtTarget => true;

    [ScriptVisible]
    public void Create(int id, SceneObject? targetObj, float duration, string effectName, int orientation, int isDirection) =>
        Aim(id, targetObj, duration / 1000f, duration / 1000f, FixedTime, effectName, orientation, isDirection);
}
