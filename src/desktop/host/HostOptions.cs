namespace Corvane.Desktop;

/// <summary>How the desktop host starts: the window's size and title, or no window at all.</summary>
public sealed record HostOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string Title { get; init; } = "Corvane";

    /// <summary>No window, no drawing: frames still run, for tests and servers.</summary>
    public bool Headless { get; init; }

    /// <summary>An SDL video driver to use ("offscreen" draws without a display); none lets SDL choose.</summary>
    public string? VideoDriver { get; init; }

    /// <summary>Opens the sound device for the attached engine; without it the engine mixes in silence on its frames.</summary>
    public bool Sound { get; init; }

    /// <summary>Keeps each frame's picture so that the last one can be saved after the loop.</summary>
    public bool KeepLastFrame { get; init; }
}
