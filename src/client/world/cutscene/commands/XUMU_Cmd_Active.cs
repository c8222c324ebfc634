/// <summary>"Active,actor,yes/no": shows or hides an actor.</summary>
public sealed class XUMU_Cmd_Active : XUMU_CommondLineBase
{
    public override emXUMU_Cmd_InitResule Init(XUMU_AniEvent player, string[] fields)
    {
        // An index that is not whole, outside AllObject or on a destroyed actor gives Error, so
        // Commond logs the line.
        if (player.Actor(fields, 1) is not { } actor) return emXUMU_Cmd_InitResule.Error;
        actor.SetActive(CommandFields.Yes(fields, 2));
        return emXUMU_Cmd_InitResule.NoAdd;
    }
}
