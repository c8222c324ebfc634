using Corvane.Engine;

namespace Corvane;

/// <summary>
/// The camera that maps a pointer's screen position onto a rectangle's canvas, as the raycaster does: none for an
/// overlay canvas, which takes screen pixels as they are, even when the scene's UI camera object carries a camera;
/// otherwise the given UI camera while it lives, else the canvas's own.
/// </summary>
static class PointerCamera
{
    public static IUiCamera? For(RectTransform area, Camera? uiCamera)
    {
        var canvas = Canvas.FindFor(area)?.RootCanvas;
        if (canvas is null || canvas.RenderMode == RenderMode.ScreenSpaceOverlay) return null;
        return uiCamera is { IsAlive: true } ? uiCamera : canvas.WorldCamera;
    }
}
