using System.Numerics;
using Corvane.Engine;

/// <summary>
/// The pooled record of one battle role: its holder, the model path by which a free record is reused, and the scale
/// and rotation the role had when built, given back when the role is parked far out of view.
/// </summary>
[ScriptVisible]
public class FightRoleCacheObj : FightBaseObj
{
    [ScriptVisible] public static Vector3 farawayPos = new(-2000f, -2000f, -2000f);

    [ScriptVisible] public int m_ID;
    [ScriptVisible] public SceneObject? m_Model;
    [ScriptVisible] public FightRolePathObj? m_FightRole;
    [ScriptVisible] public bool m_IsUse = true;
    [ScriptVisible] public string m_Name;
    [ScriptVisible] public string m_Path;
    [ScriptVisible] public float m_Scale;
    [ScriptVisible] public float m_RoleScale;
    [ScriptVisible] public Quaternion m_RoleRotation;

    [ScriptVisible]
    public FightRoleCacheObj(int id, string path, string name, SceneObject? model)
    {
        m_ID = id;
        m_Path = path ?? "";
        m_Name = name ?? "";
        m_Model = model;
        if (!EngineObject.Exists(model)) return;
        m_Scale = model!.Transform.LocalScale.X;
        if (model.Transform.Find(m_Name) is { } role)
        {
            m_RoleScale = role.LocalScale.X;
            m_RoleRotation = role.LocalRotation;
        }
    }

    [ScriptVisible] public bool EqualPath(string path) => m_Path == path;

    [ScriptVisible] public override bool Find(string condition) => m_Path == condition && !m_IsUse && EngineObject.Exists(m_Model);

    [ScriptVisible] public override void Release() => SetUse(false);

    [ScriptVisible] public override void Destroy() => EngineObject.Destroy(m_Model);

    /// <summary>Marks the record in use, or parks it: stops the role's motion, gives back its build-time scale and rotation, and moves it far away.</summary>
    [ScriptVisible]
    public override void SetUse(bool flag)
    {
        if (m_IsUse == flag) return;
        m_IsUse = flag;
        if (flag || !EngineObject.Exists(m_Model)) return;
        var holder = m_Model!.Transform;
        holder.Position = farawayPos;
        if (m_FightRole?.mBehaviour is not { IsAlive: true } behaviour) return;
        behaviour.StopDie();
        behaviour.StopMove();
        behaviour.StopRepel();
        behaviour.StopTeleport();
        var role = behaviour.Transform;
        role.LocalScale = new Vector3(m_RoleScale);
        role.LocalRotation = m_RoleRotation;
        holder.LocalScale = new Vector3(m_Scale);
        // Both growths stop: the holder's scale tween and the model's grow-in, or they would undo the reset.
        behaviour.GetComponent<ScaleTool>()?.Stop();
        holder.SceneObject.GetComponent<ScaleChange>()?.Stop();
        behaviour.GetComponent<ScaleChange>()?.Stop();
        holder.Position = farawayPos;
    }

    [ScriptVisible]
    public void AddFightRolePathObj(int id, SceneObject? holder, int campType, string rolePath, string hitPath, string headPath, string uiPath,
        string bloodPath, string enemyBloodPath, string hudPath, string[]? hitRanList, string rootPath, string qua01Path)
    {
        if (m_FightRole is null)
            m_FightRole = new FightRolePathObj(id, holder, campType, rolePath, hitPath, headPath, uiPath, bloodPath, enemyBloodPath, hudPath, hitRanList, rootPath, qua01Path);
        else
            m_FightRole.Update(id, holder, campType, rolePath, hitPath, headPath, uiPath, bloodPath, enemyBloodPath, hudPath, hitRanList, rootPath, qua01Path);
    }
}
