/// <summary>"Stop,yes" freezes every clip of the player and its actors; "Stop,no" lets them go on.</summary>
public sealed class XUMU_Cmd_Stop : XUMU_CommondLineBase
{
    public override emXUMU_Cmd_InitResule Init(XUMU_AniEvent player, string[] fields)
    {
        player.SetClipSpeed(CommandFields.Yes(fields, 1) ? 0f : 1f);
        return emXUMU_Cmd_InitResule.NoAdd;
    }
}
