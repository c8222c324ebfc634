using Corvane;

/// <summary>"Sound,name" plays an effect once; the voice lines of plot dialogue play only while that voice is switched on.</summary>
public sealed class XUMU_Cmd_Sound : XUMU_CommondLineBase
{
    public override emXUMU_Cmd_InitResule Init(XUMU_AniEvent player, string[] fields)
    {
        var name = CommandFields.Text(fields, 1);
        if (LuaHelper.GetSoundManager() is not { } sound) return emXUMU_Cmd_InitResule.NoAdd;
        if (!IsVoice(name) || sound.GetIsPlayerPlotDialog()) sound.PlayEffect(name);
        return emXUMU_Cmd_InitResule.NoAdd;
    }

    /// <summary>Plot-dialogue voices: "jq" lines (but not the "jq_" effects), the "xm_" lines and the warp voices.</summary>
    public static bool IsVoice(string name) =>
        (name.StartsWith("jq", StringComparison.Ordinal) && !name.StartsWith("jq_", StringComparison.Ordinal))
        || name.StartsWith("Pipsa_warp", StringComparison.Ordinal) || name.StartsWith("pipsa_warp", StringComparison.Ordinal)
        || name.StartsWith("xm_", StringComparison.Ordinal);
}
