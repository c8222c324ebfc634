/*
 * Checks that a canvas in camera mode lies on a plane at a set distance from its camera, and that
 * screen points convert to rectangle-local points through that camera and back. PlaneCamera maps
 * by plain scaling, so each expected number can be worked out by hand. The canvas is set up first,
 * then CanvasUpdates.Run applies it, and only then are positions read.
 */
using System.Numerics;

namespace Corvane.Engine.Tests;

/// <summary>A camera looking along +z from the origin whose screen is a plane of world units, two pixels to the unit.</summary>
sealed class PlaneCamera : IUiCamera
{
    const float PixelsPerUnit = 2f;

    public UiRay ScreenPointToRay(Vector2 screenPoint) => new(new Vector3(screenPoint / PixelsPerUnit, 0), Vector3.UnitZ);

    public Vector2 WorldToScreenPoint(Vector3 world) => new Vector2(world.X, world.Y) * PixelsPerUnit;

    public Matrix4x4 ScreenToPlane(float planeDistance) =>
        Matrix4x4.CreateScale(1 / PixelsPerUnit) * Matrix4x4.CreateTranslation(0, 0, planeDistance);
}

public class CameraCanvasTests
{
    [Fact]
    public void A_camera_canvas_lies_on_the_camera_plane_and_screen_points_still_find_its_rectangles()
    {
        using var ui = new UiTestSupport(800, 600);
        ui.Canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        ui.Canvas.WorldCamera = new PlaneCamera();
        ui.Canvas.PlaneDistance = 50;
        var box = (RectTransform)ui.Add("Box", new Vector2(100, 50), new Vector2(40, 20)).Transform;
        CanvasUpdates.Run();

        Assert.Equal(new Vector3(200, 150, 50), ui.Root.Position);
        Assert.Equal(new Vector2(800, 600), ui.Root.Rect.Size);
        // The box centre is at pixel (500, 350), the canvas centre (400, 300) plus (100, 50), so
        // this point lies 10 right of it and 5 below.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(box, new Vector2(510, 345), ui.Canvas.WorldCamera, out var local));
        Assert.Equal(10, local.X, 3);
        Assert.Equal(-5, local.Y, 3);
        Assert.Equal(new Vector2(500, 350), RectTransformUtility.WorldToScreenPoint(ui.Canvas.WorldCamera, box.Position));
    }
}
