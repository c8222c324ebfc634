using System.Numerics;

namespace Corvane.Engine;

/// <summary>What a camera or world canvas asks of its camera: rays for pointers, and the plane a camera canvas lies on.</summary>
public sealed partial class Camera : IUiCamera
{
    UiRay IUiCamera.ScreenPointToRay(Vector2 screenPoint)
    {
        var ray = ScreenPointToRay(new Vector3(screenPoint, 0f));
        return new UiRay(ray.Origin, ray.Direction);
    }

    Vector2 IUiCamera.WorldToScreenPoint(Vector3 world)
    {
        var screen = WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// Screen pixels (x, y, 0) onto the plane this far in front of the camera, facing it: one pixel there covers one
    /// pixel of the viewport, so that a canvas on the plane fills the view as an overlay would.
    /// </summary>
    Matrix4x4 IUiCamera.ScreenToPlane(float planeDistance)
    {
        var pixels = PixelRect;
        var halfHeight = orthographic ? orthographicSize : planeDistance * MathF.Tan(fieldOfView * MathF.PI / 360f);
        var perPixel = pixels.Height > 0 ? 2f * halfHeight / pixels.Height : 1f;
        var centre = new Vector3(pixels.X + pixels.Width / 2f, pixels.Y + pixels.Height / 2f, 0f);
        return Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateScale(perPixel) * Matrix4x4.CreateTranslation(0, 0, planeDistance)
            * CameraToWorld;
    }
}
