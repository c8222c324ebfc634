using Corvane.Engine;

/// <summary>"Slow,yes,scale" sets the global time scale; "Slow,no" restores 1.</summary>
public sealed class XUMU_Cmd_Slow : XUMU_CommondLineBase
{
    public override emXUMU_Cmd_InitResule Init(XUMU_AniEvent player, string[] fields)
    {
        Time.Scale = CommandFields.Yes(fields, 1) ? CommandFields.Float(fields, 2) : 1f;
        return emXUMU_Cmd_InitResule.NoAdd;
    }
}
