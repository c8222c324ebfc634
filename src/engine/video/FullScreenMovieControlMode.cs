namespace Corvane.Engine;

/// <summary>How the player of a full-screen movie may end it early. No mode draws controls on the desktop stand-in.</summary>
[ScriptVisible]
public enum FullScreenMovieControlMode
{
    /// <summary>Full controls: the back key or a tap (standing for the "done" control) ends the movie.</summary>
    Full,

    /// <summary>Minimal controls: as <see cref="Full"/>.</summary>
    Minimal,

    /// <summary>Any touch, click or key ends the movie.</summary>
    CancelOnInput,

    /// <summary>Nothing ends the movie before its end.</summary>
    Hidden,
}
