using Corvane.Engine;

namespace Corvane;

/// <summary>The eight facings of a map role, clockwise from north.</summary>
[ScriptVisible]
public enum RoleOrientation
{
    North = 0,
    NorthEast = 1,
    East = 2,
    SouthEast = 3,
    South = 4,
    SouthWest = 5,
    West = 6,
    NorthWest = 7,
}
