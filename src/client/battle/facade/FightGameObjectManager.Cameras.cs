/*
 * Gives scripts and battle code one entry point for camera rigs, passing each call straight to
 * mCameraMgr. No argument is checked or changed and no state is kept here, so caching, ids and
 * lifetimes are the spawner's concern. The variants differ in how the rig is placed: at a world
 * point, under a role's sub-object, or at a role's effect root.
 */
using System.Numerics;
using Corvane.Engine;

// Camera rigs, forwarded to the camera-rig spawner.
public partial class FightGameObjectManager
{
    [ScriptVisible]
    public int SpawnCamera(string name, int masterID, int releaseID) => mCameraMgr.SpawnCamera(name, masterID, releaseID);

    [ScriptVisible]
    public void PreCreateCamera(string name) => mCameraMgr.PreCreateCamera(name);

    /// <summary>
    /// Hands back the rig object itself as well as its id, which saves a GetCamera call.
    /// </summary>
    [ScriptVisible]
    public SceneObject CreateCamera(string name, out int cameraID, int masterID, int releaseID) => mCameraMgr.CreateCamera(name, out cameraID, masterID, releaseID);

    /// <summary>
    /// Takes vectors and a Transform and lacks the ScriptVisible mark; the marked variants spell
    /// positions and angles out as plain floats.
    /// </summary>
    public int SpawnCamera(string name, int modelID, int releaseID, Vector3 pos, Vector3 eularAngles, int orientation, Transform? root, bool autoDestroy, float duration) =>
        mCameraMgr.SpawnCamera(name, modelID, releaseID, pos, eularAngles, orientation, root, autoDestroy, duration);

    /// <summary>
    /// The flag travels with the angles, so a deliberate rotation of (0, 0, 0) can be told from no
    /// rotation given.
    /// </summary>
    [ScriptVisible]
    public int SpawnCameraInWorldPlace(string name, int modelID, int releaseID, float x, float y, float z, bool useEularAngles, float eularAnglesX,
        float eularAnglesY, float eularAnglesZ, int orientation) =>
        mCameraMgr.SpawnCameraInWorldPlace(name, modelID, releaseID, x, y, z, useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ, orientation);

    /// <summary>
    /// Here duration sits between the position and the angle flag; among so many floats, a
    /// misplaced argument can still compile.
    /// </summary>
    [ScriptVisible]
    public int SpawnCameraAutoDestroyInWorldPlace(string name, int modelID, int releaseID, float x, float y, float z, float duration, bool useEularAngles,
        float eularAnglesX, float eularAnglesY, float eularAnglesZ, int orientation) =>
        mCameraMgr.SpawnCameraAutoDestroyInWorldPlace(name, modelID, releaseID, x, y, z, duration, useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ, orientation);

    /// <summary>
    /// The place is a FightRolePathType, not the EffectRootType that the fight-role variants take.
    /// </summary>
    [ScriptVisible]
    public int SpawnCameraInParent(string name, int modelID, int releaseID, FightRolePathType path, bool useEularAngles, float eularAnglesX, float eularAnglesY,
        float eularAnglesZ, int orientation) =>
        mCameraMgr.SpawnCameraInParent(name, modelID, releaseID, path, useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ, orientation);

    [ScriptVisible]
    public int SpawnCameraAutoDestroy(string name, int modelID, int releaseID, FightRolePathType path, float duration, bool useEularAngles, float eularAnglesX,
        float eularAnglesY, float eularAnglesZ, int orientation) =>
        mCameraMgr.SpawnCameraAutoDestroy(name, modelID, releaseID, path, duration, useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ, orientation);

    [ScriptVisible]
    public int SpwanCameraInFightRole(int id, int releaseID, string name, EffectRootType type, float duration, bool useEularAngles, float eularAnglesX,
        float eularAnglesY, float eularAnglesZ, int orientation) =>
        mCameraMgr.SpwanCameraInFightRole(id, releaseID, name, type, duration, useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ, orientation);

    /// <summary>
    /// Reaches the same spawner method as SpwanCameraInFightRole, so a change there affects both
    /// entry points.
    /// </summary>
    [ScriptVisible]
    public int SpwanCameraInFightRoleByLua(int id, int releaseID, string name, EffectRootType type, float duration, bool useEularAngles, float eularAnglesX,
        float eularAnglesY, float eularAnglesZ, int orientation) =>
        mCameraMgr.SpwanCameraInFightRole(id, releaseID, name, type, duration, useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ, orientation);

    /// <summary>
    /// Returns no id, unlike the immediate variants, and takes the root type as a plain int.
    /// </summary>
    [ScriptVisible]
    public void SpwanCameraInFightRoleByDelay(int id, int releaseID, string name, int type, float duration, bool useEularAngles, float eularAnglesX,
        float eularAnglesY, float eularAnglesZ, float delay, int orientation) =>
        mCameraMgr.SpwanCameraInFightRoleByDelay(id, releaseID, name, type, duration, useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ, delay, orientation);

    [ScriptVisible]
    public void SetCacheCameraCount(int value) => mCameraMgr.SetCacheCount(value);

    /// <summary>
    /// The result can be null, so callers must test it before use.
    /// </summary>
    [ScriptVisible]
    public SceneObject? GetCamera(int id) => mCameraMgr.GetCamera(id);

    [ScriptVisible]
    public void ReleaseCamera(int fightCameraId) => mCameraMgr.ReleaseCamera(fightCameraId);
}
