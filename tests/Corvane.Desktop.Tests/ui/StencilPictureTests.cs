using Corvane.Engine;

namespace Corvane.Desktop.Tests;

/// <summary>A guide overlay with its holes cut by the stencil-hole shader, over the button it points at.</summary>
[Collection(WindowCollection.Name)]
public sealed class StencilPictureTests(Window window)
{
    static readonly (byte, byte, byte) Green = (0, 255, 0), Blue = (0, 0, 255), Red = (255, 0, 0);

    [Fact]
    public void Open_holes_show_what_lies_under_the_overlay_and_grey_mode_greys_the_rest()
    {
        using var frame = window.Begin();
        var root = UiScenery.Canvas().Transform;
        var scene = UiScenery.Box("scene", root, new Rect(0, 0, Window.Width, Window.Height));
        UiScenery.Image("backdrop", scene.Transform, new Rect(0, 0, Window.Width, Window.Height), Color.Red);
        UiScenery.Image("button", scene.Transform, new Rect(0, 40, 60, 40), Color.Green);
        // Five cells of 30 by 40 units across the overlay: each hole a circle of 15 units in its cell's middle.
        var overlay = UiScenery.Image("overlay", scene.Transform, new Rect(0, 40, 150, 40), Color.Blue);
        var stencil = overlay.SceneObject.AddComponent<CustomStencil>();
        stencil.SetStencilOnByCount(1);
        frame.Frame();

        Assert.Equal(Green, frame.Pixel(15, 60));
        Assert.Equal(Green, frame.Pixel(26, 60));
        Assert.Equal(Blue, frame.Pixel(15, 78));
        Assert.Equal(Blue, frame.Pixel(45, 60));
        Assert.Equal(Red, frame.Pixel(155, 60));

        // Reopened with the other holes: the second and third cut the button and the backdrop under them.
        stencil._stencilOnOff = [false, true, true, false, false];
        stencil.SetGrayMod(true);
        var picture = new TiledPicture(Window.Width, Window.Height);
        picture.Capture(frame, (RectTransform)scene.Transform);
        picture.Save("stencil-holes.png");
        Assert.Equal(Green, picture.Pixel(45, 60));
        Assert.Equal(Red, picture.Pixel(75, 60));
        Assert.Equal((29, 29, 29), picture.Pixel(15, 60));
        Assert.Equal((29, 29, 29), picture.Pixel(105, 60));
    }
}
