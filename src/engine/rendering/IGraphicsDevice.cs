namespace Corvane.Engine;

/// <summary>
/// The engine's view of the graphics hardware, implemented by the host. The engine hands it passes and sorted draws;
/// the device owns every GPU object and hangs them on the assets' device copies.
/// </summary>
public interface IGraphicsDevice
{
    /// <summary>The size of the window's drawable area in pixels.</summary>
    int BackBufferWidth { get; }

    int BackBufferHeight { get; }

    /// <summary>The graphics device's name as its driver gives it.</summary>
    string Name { get; }

    /// <summary>Binds the pass's target and viewport and clears what the pass asks to clear.</summary>
    void BeginPass(in RenderPass pass);

    void Draw(in DrawCommand command);

    void EndPass();
}
