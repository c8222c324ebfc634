namespace Corvane.Engine;

/// <summary>Draws the current frame of every camera; called once per frame after the late step.</summary>
public interface IFrameRenderer
{
    void Render();

    /// <summary>The name of the graphics device that the frames are drawn on.</summary>
    string DeviceName { get; }
}
