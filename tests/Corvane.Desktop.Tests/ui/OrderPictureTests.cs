using System.Numerics;
using Corvane.Engine;

namespace Corvane.Desktop.Tests;

/// <summary>What covers what: siblings in hierarchy order, canvases by sorting order, canvases and sprites together.</summary>
[Collection(WindowCollection.Name)]
public sealed class OrderPictureTests(Window window)
{
    static readonly (byte, byte, byte) Red = (255, 0, 0), Green = (0, 255, 0), Blue = (0, 0, 255);

    [Fact]
    public void Later_siblings_cover_earlier_ones_and_a_nested_canvas_with_override_sorting_takes_its_own_place()
    {
        using var frame = window.Begin();
        var root = UiScenery.Canvas(order: 0).Transform;
        UiScenery.Image("first", root, new Rect(10, 10, 60, 60), Color.Red);
        UiScenery.Image("second", root, new Rect(40, 40, 60, 60), Color.Green);
        // A later child canvas that sorts below its parent is covered by the parent's images.
        var below = UiScenery.Box("below", root, new Rect(0, 0, Window.Width, Window.Height)).AddComponent<Canvas>();
        below.OverrideSorting = true;
        below.SortingOrder = -1;
        UiScenery.Image("under", below.Transform, new Rect(60, 20, 40, 20), Color.Blue);
        // A separate canvas with a higher order covers everything of the first, wherever it is in the scene.
        var over = UiScenery.Canvas("over", order: 5).Transform;
        UiScenery.Image("top", over, new Rect(90, 90, 40, 20), Color.Blue);
        var later = UiScenery.Canvas("later", order: 0).Transform;
        UiScenery.Image("later", later, new Rect(0, 90, 20, 20), Color.Green);
        UiScenery.Image("covered by later", root, new Rect(0, 90, 20, 20), Color.Red);
        frame.Frame();

        Assert.Equal(Red, frame.Pixel(20, 20));
        Assert.Equal(Green, frame.Pixel(50, 50));
        Assert.Equal(Red, frame.Pixel(65, 30));
        Assert.Equal(Blue, frame.Pixel(90, 30));
        Assert.Equal(Blue, frame.Pixel(95, 95));
        Assert.Equal(Green, frame.Pixel(10, 100));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_camera_canvas_sorts_with_a_sprite_by_sorting_order(int spriteOrder, bool canvasOnTop)
    {
        using var frame = window.Begin();
        var camera = Scenery.PixelCamera(Color.Black);
        Scenery.Sprite(Scenery.Solid(Color.Red, 40, 40), Vector3.Zero, spriteOrder);
        var canvas = UiScenery.Canvas("camera canvas", RenderMode.ScreenSpaceCamera, order: 1);
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = 5;
        // The camera shows one unit per pixel, so the canvas's pixels are the screen's.
        UiScenery.Image("panel", canvas.Transform, new Rect(70, 50, 40, 40), Color.Green);
        frame.Frame();

        Assert.Equal(canvasOnTop ? Green : Red, frame.Pixel(80, 60));
        Assert.Equal(Red, frame.Pixel(65, 45));
        Assert.Equal(Green, frame.Pixel(105, 85));
    }
}
