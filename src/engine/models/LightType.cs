namespace Corvane.Engine;

public enum LightType
{
    /// <summary>Parallel rays along the light's forward axis, as from the sun.</summary>
    Directional,

    /// <summary>The same light from every side, added to every lit surface.</summary>
    Ambient,
}
