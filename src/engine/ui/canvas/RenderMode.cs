namespace Corvane.Engine;

/// <summary>How a canvas is placed: over the screen in pixels, on a plane before a camera, or as an object in the world.</summary>
public enum RenderMode
{
    ScreenSpaceOverlay,
    ScreenSpaceCamera,
    WorldSpace,
}
