/*
 * Takes the script's calls for skills, health, look-at-camera, respawn, death and effect
 * visibility and lets them end without effect. Each body is empty, so arguments are never read,
 * nulls and unknown ids pass, and no state changes. After SetFightRoleDie(3), for example, role 3
 * is still registered and shown; SetFightRoleDelayActive and SetFightRoleDieBehavior are what
 * reach the model spawner and the role's behaviour.
 */
using Corvane.Engine;

// Members the battle scripts call that have nothing to show in this client.
public partial class FightGameObjectManager
{
    [ScriptVisible]
    public void StartASkill(string effectName, float duration, string modelPath, string modelName, SceneObject? modelParent, string modelParentAniName,
        string aniName, string modelEffectName, SceneObject? effectParent, float modelEffectDuration, SceneObject? camera, string effectLayer)
    { }

    [ScriptVisible]
    public void SetFightRoleHP(int id, float percent) { }

    [ScriptVisible]
    public void SetFightRoleLookAtCamera(int id, SceneObject? camera) { }

    [ScriptVisible]
    public void SetFightRoleArrLookAtCamera(int[]? ids, SceneObject? camera) { }

    [ScriptVisible]
    public void SetFightRoleRespawn(int id, int releaseID, int camp, float x, float y, float z, SceneObject? camera, string bornEffect, int bornEffectParent,
        float bornEffectDuration, int orientation, float bornScaleDutation, bool immediately, string effectLayer)
    { }

    [ScriptVisible]
    public void SetFightRoleDie(int id) { }

    [ScriptVisible]
    public void SetEffectActive(SceneObject? effect, bool active) { }
}
