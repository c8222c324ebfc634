using Corvane.Engine;

namespace Corvane;

/// <summary>The states of a map role's animation machine.</summary>
[ScriptVisible]
public enum FSMStat
{
    Idle = 0,
    Stand = 1,
    Move = 2,
    Attack = 3,
}
