/*
 * Spawns a role effect through the shared effect path, then ties its line component to sub-objects
 * of two roles. Both public methods run SpawnLine first and Bind last, differing only in whether a
 * missing line component is added between. The returned spawn id is the pooled effect's, and
 * RemoveFightRoleLineEffect takes it back.
 */
using System.Numerics;
using Corvane.Engine;

// Line effects: a beam spawned on one role and stretched to another.
public partial class FightEffectGameObjectManager
{
    public int AddFightRoleLineEffect(int id, int releaseID, string effectName, int rootType, float duration, int orientation, string effectLayer,
        int targetID, int targetRootType)
    {
        var spawned = SpawnLine(id, releaseID, effectName, rootType, duration, orientation, effectLayer, out var holder);
        // No live holder means nothing to bind; the id still goes back, -1 when the name is empty
        // or the role has no such root.
        if (holder is null) return spawned;
        var line = holder.GetComponent<LineEffect>() ?? holder.GetComponentInChildren<LineEffect>();
        Bind(line, id, rootType, targetID, targetRootType);
        return spawned;
    }

    /// <summary>The same, adding and configuring a line effect on the template's line renderer when it has none.</summary>
    public int AddFightRoleLineEffectWithNewComponent(int id, int releaseID, string effectName, int rootType, float duration, int orientation,
        string effectLayer, int targetID, int targetRootType, int am, int m, float i, int r, int c, int x, int y)
    {
        var spawned = SpawnLine(id, releaseID, effectName, rootType, duration, orientation, effectLayer, out var holder);
        if (holder is null) return spawned;
        var line = holder.GetComponent<LineEffect>() ?? holder.GetComponentInChildren<LineEffect>();
        // A recycled holder keeps the component added here, so the parameters are set only when it
        // is first added.
        if (line is null && (holder.GetComponent<LineRenderer>() ?? holder.GetComponentInChildren<LineRenderer>()) is { } renderer)
        {
            line = renderer.SceneObject.AddComponent<LineEffect>();
            line.SetParam(am, m, i, r, c, x, y);
        }
        Bind(line, id, rootType, targetID, targetRootType);
        return spawned;
    }

    int SpawnLine(int id, int releaseID, string effectName, int rootType, float duration, int orientation, string effectLayer, out SceneObject? holder)
    {
        var spawned = SpwanEffectInFightRole(id, releaseID, effectName, (EffectRootType)rootType, duration, false, 0f, 0f, 0f, orientation, effectLayer, 0f);
        holder = GetEffect(spawned);
        if (holder is null) return spawned;
        // Overwrites the spawn's placement and scale: an attached effect with orientation -1
        // arrives with local scale (1, 1, -1) and leaves with (1, 1, 1).
        holder.Transform.Position = Vector3.Zero;
        holder.Transform.LocalScale = Vector3.One;
        return spawned;
    }

    void Bind(LineEffect? line, int id, int rootType, int targetID, int targetRootType)
    {
        var from = mFGOMgr?.GetFightRoleObj(id, ConvertEffectRootType2FightRootPathType(rootType));
        var to = mFGOMgr?.GetFightRoleObj(targetID, ConvertEffectRootType2FightRootPathType(targetRootType));
        // Without both ends the line stays unbound, though the effect remains spawned under its
        // id.
        if (line is not null && from is not null && to is not null) line.SetTransform(from.Transform, to.Transform);
    }
}
