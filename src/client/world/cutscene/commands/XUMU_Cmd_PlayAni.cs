/// <summary>"playAni,actor,clip,wrap[,mode]": plays an actor's clip at once (mode "1" on a line of five fields) or cross-fades to it.</summary>
public sealed class XUMU_Cmd_PlayAni : XUMU_CommondLineBase
{
    public override emXUMU_Cmd_InitResule Init(XUMU_AniEvent player, string[] fields)
    {
        if (player.Actor(fields, 1) is not { } actor) return emXUMU_Cmd_InitResule.Error;
        var clip = CommandFields.Text(fields, 2);
        var wrap = XUMU_AniEvent.WrapModeConvert(fields.Length > 3 ? fields[3] : null);
        if (XUMU_AniEvent.AnimationOf(actor) is not { } animation || animation.GetState(clip) is not { } state) return emXUMU_Cmd_InitResule.NoAdd;
        state.WrapMode = wrap;
        if (fields.Length == 5 && fields[4] == "1") animation.Play(clip);
        else animation.CrossFade(clip);
        return emXUMU_Cmd_InitResule.NoAdd;
    }
}
