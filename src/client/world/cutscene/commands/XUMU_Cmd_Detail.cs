/// <summary>"Detail,show,title,type,camp,skill,grow" fills and shows the overlay's role card from five translation ids; any other value hides it.</summary>
public sealed class XUMU_Cmd_Detail : XUMU_CommondLineBase
{
    public override emXUMU_Cmd_InitResule Init(XUMU_AniEvent player, string[] fields)
    {
        var show = CommandFields.Text(fields, 1) == "show";
        if (XuMuUI.m_Instance is not { } overlay) return emXUMU_Cmd_InitResule.NoAdd;
        if (!show)
        {
            overlay.CloseDetail();
            return emXUMU_Cmd_InitResule.NoAdd;
        }
        overlay.ShowDetail(CommandFields.Text(fields, 2), CommandFields.Text(fields, 3), CommandFields.Text(fields, 4),
            CommandFields.Text(fields, 5), CommandFields.Text(fields, 6));
        return emXUMU_Cmd_InitResule.NoAdd;
    }
}
