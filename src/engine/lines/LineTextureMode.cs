namespace Corvane.Engine;

/// <summary>How a line lays its texture along its length.</summary>
[ScriptVisible]
public enum LineTextureMode
{
    /// <summary>Once over the whole line.</summary>
    Stretch,

    /// <summary>Once per world unit of length.</summary>
    Tile,
}
