using Corvane.Engine;

/// <summary>
/// "Time,from,to,step": sets the time scale to from, then raises it by step a second until it reaches to. There is one
/// ramp: the running list holds this very instance, so TimeClose can end it and a second Time line restarts it.
/// </summary>
public sealed class XUMU_Cmd_Time : XUMU_CommondLineBase
{
    float m_timeScale_1;
    float m_timeScale_2;
    float m_timeScaleStep;
    float m_timeScaleSpeedCount;

    public override emXUMU_Cmd_InitResule Init(XUMU_AniEvent player, string[] fields)
    {
        var from = CommandFields.Float(fields, 1);
        var to = CommandFields.Float(fields, 2);
        var step = CommandFields.Float(fields, 3);
        (m_timeScale_1, m_timeScale_2, m_timeScaleStep, m_timeScaleSpeedCount) = (from, to, step, from);
        SetEnd(false);
        Time.Scale = from;
        return emXUMU_Cmd_InitResule.Add;
    }

    public override void Excute(XUMU_AniEvent player)
    {
        if (m_isEnd) return;
        m_timeScaleSpeedCount += m_timeScaleStep * CutsceneClock.WaitDelta;
        if (m_timeScaleSpeedCount >= m_timeScale_2)
        {
            m_timeScaleSpeedCount = m_timeScale_2;
            SetEnd(true);
        }
        Time.Scale = m_timeScaleSpeedCount;
    }

    public override XUMU_CommondLineBase GetClone() => this;
}
