using Corvane.Engine;

/// <summary>
/// A homing projectile with trails that reaches its target in <c>hit</c> seconds and stays there until its
/// <c>duration</c> (milliseconds) is over; its trails last <c>time</c> seconds.
/// </summary>
[ScriptVisible]
public sealed class TrailFlyItem : HomingFlyItem
{
    protected override bool EndsAtTarget => false;

    [ScriptVisible]
    public void Create(int id, SceneObject? targetObj, float duration, float hit, float time, string effectName, int orientation, int isDirection)
    {
        Aim(id, targetObj, duration / 1000f, hit, Time.Elapsed, effectName, orientation, isDirection);
        foreach (var trail in SceneObject.GetComponentsInChildren<TrailRenderer>(includeInactive: true)) trail.Time = time;
    }
}
