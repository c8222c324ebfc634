using Corvane.Engine;

/// <summary>The sub-objects of a battle role that effects, cameras and actions address.</summary>
[ScriptVisible]
public enum FightRolePathType
{
    Parent = 0,
    Role = 1,
    Hit = 2,
    Head = 3,
    UI = 4,
    Blood = 5,
    Hud = 6,
    Root = 7,
    HeadFollow = 8,
    HitQua01 = 9,
    Max = 10,
}
