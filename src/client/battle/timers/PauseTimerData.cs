using Corvane.Lua;

/// <summary>One keyed battle timer: seconds left, its callbacks, and whether it runs through a battle pause.</summary>
public class PauseTimerData
{
    public float endTime;
    public bool isCall;
    public LuaFunction? func;
    public LuaTable? param;
    public Action? action;
    public bool isIgnoreFightPause;
}
