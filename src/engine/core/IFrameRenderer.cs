namespace Corvane.Engine;

/// <summary>Draws the current frame of every camera; called once per frame after the late step.</summary>
public interface IFrameRenderer
{
    void Render();
}
