/*
 * Waits until the game time reaches startTime + activeTime, then acts on one role through the
 * battle facade. The active flag picks the path: true shows the holder, false stops the dying, and
 * only there does recycle count. A DelayManager that polls the record drops it once isActive is
 * set.
 */
using Corvane.Engine;

/// <summary>Switches a role's holder on after a delay, or ends its death and parks it (freeing it when asked to recycle).</summary>
public class DelayRoleActive : DelayBase
{
    public int gameObjectID;
    public float startTime;
    public float activeTime;
    public bool active;
    public bool isActive;
    public bool recycle;

    public override bool IsTrigger() => !isActive && Time.Elapsed >= startTime + activeTime;

    public override bool IsFinished() => isActive;

    public override void Trigger()
    {
        // Set before the lookups, so a missing facade or role still finishes the record instead of
        // retrying each frame.
        isActive = true;
        var facade = FightGameObjectManager.GetInstance();
        if (facade is null) return;
        if (active)
        {
            var holder = facade.GetFightRoleObj(gameObjectID, FightRolePathType.Parent);
            if (holder is null) Log.Error($"FightGameObjectManager delayed role activation: the object of fight role {gameObjectID} was not found");
            else holder.SetActive(true);
            return;
        }
        var behaviour = facade.GetFightRoleBehaviour(gameObjectID);
        if (!EngineObject.Exists(behaviour)) return;
        behaviour!.StopDie();
        if (recycle) facade.SetFightRoleUsed(gameObjectID, false);
    }
}
