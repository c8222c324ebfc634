/*
 * Starts or stops the background music entirely within Init, so nothing joins the player's running
 * list.
 */
using Corvane;

/// <summary>"Music,yes,name" plays background music on a loop; "Music,no" stops it.</summary>
public sealed class XUMU_Cmd_Music : XUMU_CommondLineBase
{
    public override emXUMU_Cmd_InitResule Init(XUMU_AniEvent player, string[] fields)
    {
        var play = CommandFields.Yes(fields, 1);
        var name = play ? CommandFields.Text(fields, 2) : "";
        // Without a sound manager the line has no effect, and NoAdd keeps Commond from logging it.
        if (LuaHelper.GetSoundManager() is not { } sound) return emXUMU_Cmd_InitResule.NoAdd;
        if (play) sound.PlayBacksound(name, true);
        else sound.StopBacksound();
        return emXUMU_Cmd_InitResule.NoAdd;
    }
}
