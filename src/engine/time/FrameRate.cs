namespace Corvane.Engine;

/// <summary>The frame rate the host aims for; it waits out the rest of each frame by its own clock.</summary>
[ScriptVisible]
public static class FrameRate
{
    /// <summary>Frames per second; 0 or less runs as fast as the host can.</summary>
    [ScriptVisible]
    public static int Target { get; set; } = 60;
}
