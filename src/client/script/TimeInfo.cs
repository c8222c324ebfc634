using Corvane.Lua;

namespace Corvane;

/// <summary>One timer entry of <see cref="TimerManager"/>: when it was added, how long it waits, what it calls.</summary>
public sealed class TimeInfo
{
    /// <summary>Seconds on the timer's clock when it was added.</summary>
    public float statrTime;

    /// <summary>True: the game clock (the fixed-step clock for fixed-step timers); false: real time since start.</summary>
    public bool effectByTimeScale;

    /// <summary>One-shot: the delay after <see cref="statrTime"/>; countdown: the time that remains, in seconds.</summary>
    public float callTime;

    public LuaFunction? func;

    /// <summary>One-shot: fired; countdown: still counting.</summary>
    public bool isCall;

    public LuaTable? luaParams;

    public LuaFunction? endfunc;
}
