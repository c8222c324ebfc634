using System.Numerics;
using Corvane.Engine;

/// <summary>
/// "Move,actor,x|y|z,speed,ex|ey|ez": turns the actor to the Euler angles at once and slides it from where it stands
/// to the local position, speed being the share of the way per second of scaled time.
/// </summary>
public sealed class XUMU_Cmd_Move : XUMU_CommondLineBase
{
    Transform? m_obj;
    Vector3 m_startPos;
    Vector3 m_endPos;
    float m_speed;
    float m_Xishu;

    public override emXUMU_Cmd_InitResule Init(XUMU_AniEvent player, string[] fields)
    {
        // A bad index, empty or negative included, moves nothing and leaves the cutscene going.
        if (player.Actor(fields, 1) is not { } actor)
        {
            Log.Error("XUMU_Cmd_Move 下标错误>>>>>>>>" + CommandFields.Text(fields, 1));
            return emXUMU_Cmd_InitResule.NoAdd;
        }
        m_obj = actor.Transform;
        m_endPos = CommandFields.Vector(fields, 2);
        m_speed = CommandFields.Float(fields, 3);
        m_obj.LocalEulerAngles = CommandFields.Vector(fields, 4);
        m_startPos = m_obj.LocalPosition;
        return emXUMU_Cmd_InitResule.Add;
    }

    public override void Excute(XUMU_AniEvent player)
    {
        m_Xishu += m_speed * Time.Delta;
        if (m_Xishu > 1f)
        {
            m_Xishu = 1f;
            SetEnd(true);
        }
        if (m_obj is { IsAlive: true } moved) moved.LocalPosition = m_startPos + (m_endPos - m_startPos) * m_Xishu;
    }

    public override XUMU_CommondLineBase GetClone() =>
        new XUMU_Cmd_Move { m_obj = m_obj, m_startPos = m_startPos, m_endPos = m_endPos, m_speed = m_speed };
}
