/*
 * Gives scripts and battle code one entry point for effects, passing each call straight to
 * mEffectMgr without checking or changing its arguments. Spawning methods mostly answer an int id;
 * GetEffect turns such an id into the scene object, and ReleaseEffect takes an id as well. The
 * composite actions and projectile launches of this class call mEffectMgr directly, so logic added
 * to these wrappers would not reach them.
 */
using System.Numerics;
using Corvane.Engine;

// Effects, forwarded to the effect spawner.
public partial class FightGameObjectManager
{
    /// <summary>
    /// The layer comes second here but near the end in the placed variants, and the two ids that
    /// follow are both ints, so a swap of them would compile unnoticed.
    /// </summary>
    [ScriptVisible]
    public int SpawnEffect(string name, string effectLayer, int masterID, int releaseID) => mEffectMgr.SpawnEffect(name, effectLayer, masterID, releaseID);

    [ScriptVisible]
    public void PreCreateEffect(string name, string effectLayer) => mEffectMgr.PreCreateEffect(name, effectLayer);

    /// <summary>
    /// Returns the object and its id together, where SpawnEffect gives the id alone and needs
    /// GetEffect to reach the object.
    /// </summary>
    [ScriptVisible]
    public SceneObject CreateEffect(string name, out int effectId, string effectLayer, int masterID, int releaseID) =>
        mEffectMgr.CreateEffect(name, out effectId, effectLayer, masterID, releaseID);

    /// <summary>
    /// A null array is accepted here and handed on as it is.
    /// </summary>
    [ScriptVisible]
    public void PreloadEffect(string[]? names) => mEffectMgr.PreloadEffect(names);

    /// <summary>
    /// The fullest form, with parent, lifetime, scaling and start time all explicit. It takes
    /// vectors and a Transform and lacks the ScriptVisible mark.
    /// </summary>
    public int SpawnEffect(string name, int masterID, int releaseID, Vector3 pos, Vector3 eularAngles, int orientation, string effectLayer,
        Transform? root, bool autoDestroy, float duration, bool autoScale, float skipTime) =>
        mEffectMgr.SpawnEffect(name, masterID, releaseID, pos, eularAngles, orientation, effectLayer, root, autoDestroy, duration, autoScale, skipTime);

    /// <summary>
    /// Position and angles arrive as separate floats. The flag tells a deliberate rotation of (0,
    /// 0, 0) from no rotation given, since both send zeros.
    /// </summary>
    [ScriptVisible]
    public int SpawnEffectInWorldPlace(string name, int masterID, int releaseID, float x, float y, float z, bool useEularAngles, float eularAnglesX,
        float eularAnglesY, float eularAnglesZ, int orientation, string effectLayer, float skipTime) =>
        mEffectMgr.SpawnEffectInWorldPlace(name, masterID, releaseID, x, y, z, useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ, orientation, effectLayer, skipTime);

    /// <summary>
    /// Differs from the plain world variant by the duration, placed between the position and the
    /// angle flag.
    /// </summary>
    [ScriptVisible]
    public int SpawnEffectAutoDestroyInWorldPlace(string name, int masterID, int releaseID, float x, float y, float z, float duration, bool useEularAngles,
        float eularAnglesX, float eularAnglesY, float eularAnglesZ, int orientation, string effectLayer, float skipTime) =>
        mEffectMgr.SpawnEffectAutoDestroyInWorldPlace(name, masterID, releaseID, x, y, z, duration, useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ,
            orientation, effectLayer, skipTime);

    /// <summary>
    /// The parent is one of the role's sub-objects, chosen by a FightRolePathType; the fight-role
    /// variants choose by EffectRootType instead.
    /// </summary>
    [ScriptVisible]
    public int SpawnEffectInParent(string name, int masterID, int releaseID, FightRolePathType path, bool useEularAngles, float eularAnglesX,
        float eularAnglesY, float eularAnglesZ, int orientation, string effectLayer, float skipTime) =>
        mEffectMgr.SpawnEffectInParent(name, masterID, releaseID, path, useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ, orientation, effectLayer, skipTime);

    [ScriptVisible]
    public int SpawnEffectAutoDestroy(string name, int masterID, int releaseID, FightRolePathType path, float duration, bool useEularAngles,
        float eularAnglesX, float eularAnglesY, float eularAnglesZ, int orientation, string effectLayer, float skipTime) =>
        mEffectMgr.SpawnEffectAutoDestroy(name, masterID, releaseID, path, duration, useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ, orientation,
            effectLayer, skipTime);

    /// <summary>
    /// The role's id comes first and the name third, the reverse of the SpawnEffect family, where
    /// the name leads.
    /// </summary>
    [ScriptVisible]
    public int SpwanEffectInFightRole(int id, int releaseID, string name, EffectRootType type, float duration, bool useEularAngles, float eularAnglesX,
        float eularAnglesY, float eularAnglesZ, int orientation, string effectLayer, float skipTime) =>
        mEffectMgr.SpwanEffectInFightRole(id, releaseID, name, type, duration, useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ, orientation, effectLayer, skipTime);

    /// <summary>
    /// Has no skipTime parameter and goes to a spawner method of its own, unlike its camera
    /// counterpart, which shares the ordinary one.
    /// </summary>
    [ScriptVisible]
    public int SpwanEffectInFightRoleByLua(int id, int releaseID, string name, EffectRootType type, float duration, bool useEularAngles, float eularAnglesX,
        float eularAnglesY, float eularAnglesZ, int orientation, string effectLayer) =>
        mEffectMgr.SpwanEffectInFightRoleByLua(id, releaseID, name, type, duration, useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ, orientation, effectLayer);

    /// <summary>
    /// Returns no id, so the caller cannot look up or release the effect through this call. The
    /// root type is a plain int, and the delay stands between the angles and the orientation.
    /// </summary>
    [ScriptVisible]
    public void SpwanEffectInFightRoleByDelay(int id, int releaseID, string name, int type, float duration, bool useEularAngles, float eularAnglesX,
        float eularAnglesY, float eularAnglesZ, float delay, int orientation, string effectLayer) =>
        mEffectMgr.SpwanEffectInFightRoleByDelay(id, releaseID, name, type, duration, useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ, delay, orientation, effectLayer);

    [ScriptVisible]
    public void SetCacheEffectCount(int value) => mEffectMgr.SetCacheCount(value);

    /// <summary>
    /// Null is a possible answer, even for an id just returned by a spawn; the projectile launches
    /// test for it before flying anything.
    /// </summary>
    [ScriptVisible]
    public SceneObject? GetEffect(int id) => mEffectMgr.GetEffect(id);

    [ScriptVisible]
    public void ReleaseEffect(int fightEffectId) => mEffectMgr.ReleaseEffect(fightEffectId);

    [ScriptVisible]
    public void SetEffectScale(int effectID, float interval, float scaleX, float scaleY, float scaleZ) =>
        mEffectMgr.SetEffectScale(effectID, interval, scaleX, scaleY, scaleZ);

    [ScriptVisible]
    public void SetRoleMasterEffectLayer(int masterID, string effectLayer) => mEffectMgr.SetRoleMasterEffectLayer(masterID, effectLayer);

    /// <summary>
    /// The root type is passed as a plain int, without a cast to EffectRootType. Keep the returned
    /// id, since RemoveFightRoleBuffEffect takes an effect object's id.
    /// </summary>
    [ScriptVisible]
    public int AddFightRoleBuffEffect(int id, int releaseID, string effectName, int rootType, float duration, int orientation, string effectLayer) =>
        mEffectMgr.AddFightRoleBuffEffect(id, releaseID, effectName, rootType, duration, orientation, effectLayer);

    [ScriptVisible]
    public void RemoveFightRoleBuffEffect(int effectObjID) => mEffectMgr.RemoveFightRoleBuffEffect(effectObjID);

    /// <summary>
    /// Line effects have their own removal method in the spawner, separate from the one for buff
    /// effects.
    /// </summary>
    [ScriptVisible]
    public void RemoveLineEffect(int effectObjID) => mEffectMgr.RemoveFightRoleLineEffect(effectObjID);

    /// <summary>
    /// Needs both ends of the line: the role with its root type, and the target with its own.
    /// </summary>
    [ScriptVisible]
    public int AddLineEffect(int id, int releaseID, string effectName, int rootType, float duration, int orientation, string effectLayer, int targetID, int targetRootType) =>
        mEffectMgr.AddFightRoleLineEffect(id, releaseID, effectName, rootType, duration, orientation, effectLayer, targetID, targetRootType);

    /// <summary>
    /// Returns nothing, unlike AddLineEffect, so the caller gets no id for RemoveLineEffect. The
    /// last seven arguments are forwarded in the order received; all but one are ints, so keep that
    /// order when editing.
    /// </summary>
    [ScriptVisible]
    public void AddLineEffectWithNewComponent(int id, int releaseID, string effectName, int rootType, float duration, int orientation, string effectLayer,
        int targetID, int targetRootType, int am, int m, float i, int r, int c, int x, int y) =>
        mEffectMgr.AddFightRoleLineEffectWithNewComponent(id, releaseID, effectName, rootType, duration, orientation, effectLayer, targetID, targetRootType, am, m, i, r, c, x, y);
}
