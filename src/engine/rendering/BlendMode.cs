namespace Corvane.Engine;

/// <summary>How a shader's output is combined with what is already drawn.</summary>
public enum BlendMode
{
    /// <summary>Replaces the colour.</summary>
    Off,

    /// <summary>Source alpha over the destination.</summary>
    Alpha,

    /// <summary>Colour already multiplied by its alpha, over the destination.</summary>
    Premultiplied,

    /// <summary>Adds source times its alpha.</summary>
    Additive,

    /// <summary>Multiplies the destination by the source colour.</summary>
    Multiply,
}
