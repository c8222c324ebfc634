using Corvane.Engine;

namespace Corvane;

/// <summary>Who a map role is.</summary>
[ScriptVisible]
public enum RoleType
{
    Master = 0,
    NPC = 1,
    OtherPlayer = 2,
    Monster = 3,
}
