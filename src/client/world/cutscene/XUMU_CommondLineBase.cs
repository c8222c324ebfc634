/// <summary>
/// One cutscene command. The player keeps one instance per keyword as a prototype: <see cref="Init"/> reads a line
/// into it, and <see cref="GetClone"/> gives the instance that runs on in the player's running list.
/// </summary>
public abstract class XUMU_CommondLineBase
{
    protected bool m_isEnd;

    /// <summary>Reads the line's fields (field 0 is the keyword) and applies what takes effect at once.</summary>
    public virtual emXUMU_Cmd_InitResule Init(XUMU_AniEvent player, string[] fields) => emXUMU_Cmd_InitResule.NoAdd;

    /// <summary>One frame of the command's work.</summary>
    public virtual void Excute(XUMU_AniEvent player) { }

    public virtual bool IsEnd() => m_isEnd;

    /// <summary>The instance that joins the running list; none for commands that never run on.</summary>
    public virtual XUMU_CommondLineBase? GetClone() => null;

    public void SetEnd(bool flag) => m_isEnd = flag;
}
