/// <summary>"stopAni,actor,clip": stops one clip of an actor.</summary>
public sealed class XUMU_Cmd_StopAni : XUMU_CommondLineBase
{
    public override emXUMU_Cmd_InitResule Init(XUMU_AniEvent player, string[] fields)
    {
        if (player.Actor(fields, 1) is not { } actor) return emXUMU_Cmd_InitResule.Error;
        // The animation may sit on a child of the actor; when there is none, the line does nothing
        // and is not logged.
        XUMU_AniEvent.AnimationOf(actor)?.Stop(CommandFields.Text(fields, 2));
        return emXUMU_Cmd_InitResule.NoAdd;
    }
}
