namespace Corvane.Engine;

/// <summary>Which faces of a triangle are skipped. Front faces wind clockwise as the camera sees them.</summary>
public enum CullMode
{
    Off,
    Back,
    Front,
}
