namespace Corvane.Engine;

/// <summary>How a full-screen movie's picture fits the screen.</summary>
[ScriptVisible]
public enum FullScreenMovieScalingMode
{
    /// <summary>At its own size in pixels, centred.</summary>
    None,

    /// <summary>As large as fits whole, keeping its aspect; bars of the background colour fill the rest.</summary>
    AspectFit,

    /// <summary>Covering the screen, keeping its aspect; what overhangs is cut off.</summary>
    AspectFill,

    /// <summary>Stretched to the screen.</summary>
    Fill,
}
