/// <summary>"Delay,seconds": holds every clip of the player and its actors, and lets them go after the wait.</summary>
public sealed class XUMU_Cmd_Delay : XUMU_CommondLineBase
{
    float m_count;
    float m_spaceTime;

    public override emXUMU_Cmd_InitResule Init(XUMU_AniEvent player, string[] fields)
    {
        m_spaceTime = CommandFields.Float(fields, 1);
        player.SetClipSpeed(0f);
        return emXUMU_Cmd_InitResule.Add;
    }

    public override void Excute(XUMU_AniEvent player)
    {
        m_count += CutsceneClock.WaitDelta;
        if (m_count < m_spaceTime) return;
        player.SetClipSpeed(1f);
        SetEnd(true);
    }

    public override XUMU_CommondLineBase GetClone() => new XUMU_Cmd_Delay { m_spaceTime = m_spaceTime };
}
