/// <summary>"Exit": ends the cutscene and hands the game back to the scripts.</summary>
public sealed class XUMU_Cmd_Exit : XUMU_CommondLineBase
{
    public override emXUMU_Cmd_InitResule Init(XUMU_AniEvent player, string[] fields)
    {
        XUMU_AniEvent.EndCutscene(player);
        return emXUMU_Cmd_InitResule.NoAdd;
    }
}
