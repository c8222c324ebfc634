using Corvane.Engine;

/// <summary>"TimeClose": ends the running time ramp and restores the time scale 1.</summary>
public sealed class XUMU_Cmd_TimeClose : XUMU_CommondLineBase
{
    public override emXUMU_Cmd_InitResule Init(XUMU_AniEvent player, string[] fields)
    {
        player.GetCmd("Time")?.SetEnd(true);
        Time.Scale = 1f;
        return emXUMU_Cmd_InitResule.NoAdd;
    }
}
