using System.Globalization;
using Corvane.Engine;

// Effects on a role by the kind of its root: at once, later, and the buff and line effects that the scripts take back by id.
public partial class FightEffectGameObjectManager
{
    /// <summary>
    /// An effect on a role by the kind of its root, timed when <paramref name="duration"/> is above 0; the role is the
    /// effect's master, and an effect at a world position takes the release role's scale.
    /// </summary>
    public int SpwanEffectInFightRole(int id, int releaseID, string name, EffectRootType type, float duration, bool useEularAngles,
        float eularAnglesX, float eularAnglesY, float eularAnglesZ, int orientation, string effectLayer, float skipTime)
    {
        if (string.IsNullOrEmpty(name) || !mHolders.TryPlaceOnRole(id, type, out var parent, out var at)) return -1;
        return SpawnEffect(name, id, releaseID, at, SpawnHolders.Angles(useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ), orientation, effectLayer,
            parent, duration > 0f, duration, autoScale: parent is null, skipTime);
    }

    public int SpwanEffectInFightRoleByLua(int id, int releaseID, string name, EffectRootType type, float duration, bool useEularAngles,
        float eularAnglesX, float eularAnglesY, float eularAnglesZ, int orientation, string effectLayer) =>
        SpwanEffectInFightRole(id, releaseID, name, type, duration, useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ, orientation, effectLayer, 0f);

    /// <summary>
    /// The same spawn later: while time is stopped on a battle timer (keys made unique by the facade's counter),
    /// otherwise after <paramref name="delay"/> seconds of game time, or at once.
    /// </summary>
    public void SpwanEffectInFightRoleByDelay(int id, int releaseID, string name, int type, float duration, bool useEularAngles,
        float eularAnglesX, float eularAnglesY, float eularAnglesZ, float delay, int orientation, string effectLayer)
    {
        var stopped = mFGOMgr?.IsStopTime == true;
        if (stopped && PauseTimerManager.GetInstance() is { } timers)
        {
            var key = string.Concat(id.ToString(CultureInfo.InvariantCulture), name, mFGOMgr!.GetRandomNum().ToString(CultureInfo.InvariantCulture),
                Time.Elapsed.ToString(CultureInfo.InvariantCulture));
            timers.AddTimer(key, delay, () => SpwanEffectInFightRole(id, releaseID, name, (EffectRootType)type, duration, useEularAngles,
                eularAnglesX, eularAnglesY, eularAnglesZ, orientation, effectLayer, 0f));
            return;
        }
        // Without a battle timer a delay asked for while time is stopped waits on game time, so it shows when time runs again.
        if (stopped || delay > 0f)
        {
            mTotalDelayEffect.Add(new DelayEffectData { effectLayer = effectLayer ?? "" }.Schedule(id, releaseID, name, type, duration, useEularAngles,
                eularAnglesX, eularAnglesY, eularAnglesZ, delay, orientation));
            return;
        }
        SpwanEffectInFightRole(id, releaseID, name ?? "", (EffectRootType)type, duration, useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ, orientation, effectLayer, 0f);
    }

    public FightRolePathType ConvertEffectRootType2FightRootPathType(int type) => EffectRoots.PathOf(type);

    public int AddFightRoleBuffEffect(int id, int releaseID, string effectName, int rootType, float duration, int orientation, string effectLayer) =>
        SpwanEffectInFightRole(id, releaseID, effectName, (EffectRootType)rootType, duration, false, 0f, 0f, 0f, orientation, effectLayer, 0f);

    public void RemoveFightRoleBuffEffect(int effectObjID)
    {
        var record = mTotalEffectCache.Get(effectObjID);
        if (record is null) return;
        record.mIsUse = false;
        if (EngineObject.Exists(record.mObj) && record.mObj!.GetComponent<AutoDestroy>() is { } timed) timed.Release();
    }

    public void RemoveFightRoleLineEffect(int effectObjID) => RemoveFightRoleBuffEffect(effectObjID);
}
