/// <summary>
/// "UI,index,show[,extra]": on "yes" shows dialogue entry index as the dialogue line (three fields) or centre entry
/// index as the centre block (four or more); any other show value hides the dialogue line. An index that is not a
/// whole number inside the table does nothing.
/// </summary>
public sealed class XUMU_Cmd_UI : XUMU_CommondLineBase
{
    public override emXUMU_Cmd_InitResule Init(XUMU_AniEvent player, string[] fields)
    {
        var index = CommandFields.Text(fields, 1);
        var show = CommandFields.Text(fields, 2) == "yes";
        var overlay = XuMuUI.m_Instance;
        if (!show)
        {
            overlay?.SetTextActive(false);
            return emXUMU_Cmd_InitResule.NoAdd;
        }
        var dialogue = XUMU_AniEvent.StaticDialogue;
        if (overlay is null || dialogue is null || !CommandFields.TryInt(index, out var at) || at < 0 || at >= dialogue.Length)
            return emXUMU_Cmd_InitResule.NoAdd;
        if (fields.Length == 3)
        {
            overlay.SetCenterActive(false);
            overlay.ShowText(dialogue[at]);
        }
        else if (XUMU_AniEvent.StaticCenterContent is { } centre && at < centre.Length)
        {
            overlay.SetTextActive(false);
            overlay.ShowCenter(centre[at]);
        }
        return emXUMU_Cmd_InitResule.NoAdd;
    }
}
