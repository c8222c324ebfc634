namespace Corvane.Engine;

/// <summary>What sort of device the game runs on.</summary>
[ScriptVisible]
public enum DeviceKind
{
    Unknown,
    Handheld,
    Console,
    Desktop,
}
