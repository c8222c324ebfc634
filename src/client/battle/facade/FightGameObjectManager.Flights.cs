/*
 * Turns a launch request into a start point in the world and a spawned effect, then hands both to
 * BehaviorFlyItemManager, which flies it. The launches share one order: Launcher, model lookups
 * and TryShotOffset come first and the effect is spawned last, so a failed check leaves no stray
 * effect behind. They differ in how the offset is mirrored or turned and in whether a target
 * object, a distance or a point ends the flight. An item made by CreateSpeedFlyItem is steered
 * later through its uuid.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Engine;

// Projectile launches: the launch point from a shot offset, the effect holder, and the fly-item manager's launch.
// A launch that cannot fly (no manager, no effect name, a malformed offset, a missing role) spawns nothing.
public partial class FightGameObjectManager
{
    /// <summary>
    /// Values of flyType as CreateFlyItem receives it; whatever is neither 2 nor 4 flies in a line.
    /// </summary>
    const int LineFly = 0, ParabolaFly = 2, ChainFly = 4;

    [ScriptVisible]
    public void CreateFlyItem(int id, int targetID, string shotPosStr, int flyItemID, string itemName, int flyType, float duration, int releasePlace,
        int hurtPlace, int orientation, int isDirection, string effectLayer)
    {
        if (Launcher(itemName) is not { } flights) return;
        var from = GetFightRoleObj(id, (FightRolePathType)releasePlace);
        var target = GetFightRoleObj(targetID, (FightRolePathType)hurtPlace);
        if (from is null || target is null || !TryShotOffset(shotPosStr, orientation, out var offset)) return;
        // The offset's z is mirrored when the launcher stands at the greater z. This comes on top
        // of the orientation factor: "1|2|3" with orientation -1 reads as z -3, and the mirroring
        // makes it 3 again.
        if (from.Transform.Position.Z > target.Transform.Position.Z) offset.Z = -offset.Z;
        var point = from.Transform.TransformPoint(offset);
        var origin = from.Transform.Position;
        // Yaw in degrees from launcher to target, with a half turn added for orientation -1.
        var yaw = Euler.FromQuaternion(Euler.LookRotation(target.Transform.Position - origin, Vector3.UnitY)).Y + (orientation == -1 ? 180f : 0f);
        // Only the part beyond origin is rotated, so the launcher stays the pivot: with an upright
        // launcher and a yaw of 180, a point 3 ahead on z ends 3 behind. The quaternion needs
        // radians, hence the conversion.
        var start = origin + Vector3.Transform(point - origin, Quaternion.CreateFromAxisAngle(Axis(from.Transform.Up), yaw * MathF.PI / 180f));
        // The target is given as the effect's master and the launcher as its releaser.
        var effect = mEffectMgr.GetEffect(mEffectMgr.SpawnEffect(itemName, effectLayer, targetID, id));
        if (effect is null) return;
        switch (flyType)
        {
            case ChainFly:
                flights.CreateChainFlyItem(effect, itemName, flyItemID, start.X, start.Y, start.Z, target, duration, orientation, isDirection);
                break;
            case ParabolaFly:
                flights.CreateParabolaFlyItem(effect, itemName, flyItemID, start.X, start.Y, start.Z, target, duration, orientation, isDirection);
                break;
            default:
                flights.CreateLineFlyItem(effect, itemName, flyItemID, start.X, start.Y, start.Z, target, duration, orientation, isDirection);
                break;
        }
    }

    /// <summary>
    /// Flies by speed and distance with no target. The offset starts from the model parent, and the
    /// launching role is both master and releaser of the effect.
    /// </summary>
    [ScriptVisible]
    public void CreateCrossFlyItem(int id, int flyItemID, string shotPosStr, float speed, string itemName, int flyType, float dist, int orientation,
        int isDirection, string effectLayer)
    {
        if (Launcher(itemName) is not { } flights || GetModelParent(id) is not { } holder || !TryShotOffset(shotPosStr, orientation, out var offset)) return;
        // A negative speed mirrors the offset's z, so the start point changes sides with the
        // direction of flight.
        if (speed < 0f) offset.Z = -offset.Z;
        var point = holder.Transform.TransformPoint(offset);
        if (mEffectMgr.GetEffect(mEffectMgr.SpawnEffect(itemName, effectLayer, id, id)) is not { } effect) return;
        flights.CreateCrossFlyItem(effect, flyItemID, point.X, point.Y, point.Z, speed, dist, orientation, isDirection);
    }

    /// <summary><paramref name="duration"/> in milliseconds; <paramref name="hit"/> and <paramref name="time"/> in seconds.</summary>
    [ScriptVisible]
    public void CreateTrailFlyItem(int fromID, int toID, int releaseID, string shotPosStr, string flyItemName, float duration, float hit, float time,
        int releasePlace, int hurtPlace, int orientation, int isDirection, string effectLayer)
    {
        if (Launcher(flyItemName) is not { } flights) return;
        var from = GetFightRoleObj(fromID, (FightRolePathType)releasePlace);
        var target = GetFightRoleObj(toID, (FightRolePathType)hurtPlace);
        if (from is null || target is null || !TryShotOffset(shotPosStr, orientation, out var offset)) return;
        // The same mirroring as in CreateFlyItem, but the point is not turned toward the target
        // afterwards.
        if (from.Transform.Position.Z > target.Transform.Position.Z) offset.Z = -offset.Z;
        var point = from.Transform.TransformPoint(offset);
        var effectId = mEffectMgr.SpawnEffect(flyItemName, effectLayer, toID, releaseID);
        if (mEffectMgr.GetEffect(effectId) is not { } effect) return;
        flights.CreateTrailFlyItem(effect, target, flyItemName, effectId, point.X, point.Y, point.Z, duration, hit, time, orientation, isDirection);
    }

    /// <summary>
    /// The target coordinates pass through untouched; only the start point is worked out here, from
    /// the model parent and the offset.
    /// </summary>
    [ScriptVisible]
    public void CreateSpeedFlyItem(int id, string shotPosStr, int uuid, string flyItemName, float startX, float startY, float startZ, float targetX,
        float targetY, float targetZ, int orientation, int isDirection, string effectLayer)
    {
        if (Launcher(flyItemName) is not { } flights || GetModelParent(id) is not { } holder || !TryShotOffset(shotPosStr, orientation, out var offset)) return;
        var point = holder.Transform.TransformPoint(offset);
        var effectId = mEffectMgr.SpawnEffect(flyItemName, effectLayer, id, id);
        if (mEffectMgr.GetEffect(effectId) is not { } effect) return;
        flights.CreateSpeedFlyItem(uuid, effect, flyItemName, effectId, point.X, point.Y, point.Z, targetX, targetY, targetZ, orientation, isDirection);
    }

    /// <summary>Sends a steerable item to a point in <paramref name="flyTime"/> seconds.</summary>
    [ScriptVisible]
    public void FlySpeedFlyItem(int uuid, float targetX, float targetY, float targetZ, float flyTime, bool disapper) =>
        BehaviorFlyItemManager.GetInstance()?.FlySpeedFlyItem(uuid, targetX, targetY, targetZ, flyTime, disapper);

    /// <summary>
    /// Folds an empty item name and an absent manager into one null, so each launch needs a single
    /// test.
    /// </summary>
    static BehaviorFlyItemManager? Launcher(string itemName) =>
        string.IsNullOrEmpty(itemName) ? null : BehaviorFlyItemManager.GetInstance();

    /// <summary>
    /// Reads "x|y|z", an offset in the launcher's space with z times the orientation; exactly three parts, and a part
    /// that is not a number counts as 0.
    /// </summary>
    internal static bool TryShotOffset(string? shotPosStr, int orientation, out Vector3 offset)
    {
        // Cleared first, so a refused string leaves a zero offset.
        offset = default;
        if (shotPosStr is null) return false;
        var text = shotPosStr.AsSpan();
        Span<float> parts = stackalloc float[3];
        var count = 0;
        while (true)
        {
            var bar = text.IndexOf('|');
            var part = bar < 0 ? text : text[..bar];
            // Tested before the write because parts holds three values: "1|2|3|4" and "1|2|3|" are
            // refused here instead of overrunning it.
            if (count == 3) return false;
            // The invariant culture keeps "0.5" a half on machines whose decimal sign is a comma.
            parts[count++] = float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f;
            if (bar < 0) break;
            text = text[(bar + 1)..];
        }
        // Catches too few parts; an empty string counts as one part and fails here.
        if (count != 3) return false;
        offset = new Vector3(parts[0], parts[1], parts[2] * orientation);
        return true;
    }

    /// <summary>
    /// A rotation axis must have length 1. Normalizing a zero vector would give NaN, so a near-zero
    /// up falls back to the world's y axis.
    /// </summary>
    static Vector3 Axis(Vector3 up) => up.LengthSquared() > 1e-12f ? Vector3.Normalize(up) : Vector3.UnitY;
}
