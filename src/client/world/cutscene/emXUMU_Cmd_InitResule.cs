/// <summary>What a cutscene command's reading of its line asks of the player.</summary>
public enum emXUMU_Cmd_InitResule
{
    /// <summary>The line took effect at once; nothing runs on.</summary>
    NoAdd = 0,

    /// <summary>The command runs on, one step a frame, in the running list.</summary>
    Add = 1,

    /// <summary>The line is refused and logged.</summary>
    Error = 2,
}
