using System.Numerics;
using Corvane.Engine;

namespace Corvane;

/// <summary>A screen position in the canvas's units, measured from the screen's centre (half the pixel count rounded down).</summary>
public static class CanvasPoint
{
    public static Vector3 Of(Vector2 screen, Vector2 canvasSize) =>
        new((screen.X - Screen.Width / 2) * canvasSize.X / Screen.Width, (screen.Y - Screen.Height / 2) * canvasSize.Y / Screen.Height, 0f);
}
