using System.Numerics;

namespace Corvane;

/// <summary>The kinds of map move report: 6 a world-map joystick move or stop, 1 arrived and 2 run in a 3D scene.</summary>
public static class MapCommandType
{
    public const int Arrived = 1;
    public const int Run = 2;
    public const int MapJoystick = 6;
}
