using System.Numerics;
using Corvane.Engine;

/// <summary>
/// A projectile on a spawned effect holder, stepped on the fixed step. Whatever ends it (its own step, its holder's
/// lifetime, a release of the holder) takes it off the manager's list and switches it off, so that a holder reused
/// for a later spawn never carries an old flight.
/// </summary>
[ScriptVisible]
public abstract class BaseFlyItem : View
{
    [ScriptVisible] public int mID;
    [ScriptVisible] public float mDuration;

    /// <summary>True when the item is at most 1 unit from the position.</summary>
    [ScriptVisible]
    public bool Near(Vector3 position) => Vector3.Distance(Transform.Position, position) <= 1f;

    /// <summary>The height of the place where released roles are parked: a target there has left the battle.</summary>
    protected static float ParkedY => FightRoleCacheObj.farawayPos.Y;

    /// <summary>The fixed step's clock, read outside the fixed step too.</summary>
    protected static float FixedTime => Time.FixedElapsed;

    /// <summary>Ends the flight: the holder goes back to its spawner through its lifetime, or is destroyed without one.</summary>
    protected void HandBack()
    {
        Stop();
        if (GetComponent<AutoDestroy>() is { IsAlive: true } timed) timed.Release();
        else Destroy(SceneObject);
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => BehaviorFlyItemManager.GetInstance()?.Forget(this);

    void Stop()
    {
        Enabled = false;
        BehaviorFlyItemManager.GetInstance()?.Forget(this);
    }

    /// <summary>Local Euler angles that look from the item to a point (turned about y for orientation -1), or none.</summary>
    protected void Face(bool toward, Vector3 target, int orientation)
    {
        if (!toward)
        {
            Transform.LocalEulerAngles = Vector3.Zero;
            return;
        }
        FaceAlong(target - Transform.Position, orientation);
    }

    protected void FaceAlong(Vector3 direction, int orientation)
    {
        var angles = Euler.FromQuaternion(Euler.LookRotation(direction, Vector3.UnitY, Transform.Rotation));
        if (orientation == -1) angles.Y += 180f;
        Transform.LocalEulerAngles = angles;
    }
}
