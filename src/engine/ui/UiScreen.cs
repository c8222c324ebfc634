namespace Corvane.Engine;

/// <summary>
/// The size and density of the screen the canvases fit. The host sets it each frame from its window; headless runs
/// and tests keep or set the defaults.
/// </summary>
[ScriptVisible]
public static class UiScreen
{
    [ScriptVisible]
    public static int Width { get; set; } = 1280;

    [ScriptVisible]
    public static int Height { get; set; } = 720;

    /// <summary>Dots per inch; 0 when the host cannot tell.</summary>
    [ScriptVisible]
    public static float Dpi { get; set; } = 96f;
}
