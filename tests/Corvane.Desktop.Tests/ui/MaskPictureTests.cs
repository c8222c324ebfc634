/*
 * Builds canvases with nested masks, a shaped mask and a rectangle clip, draws one frame and
 * probes pixels inside and outside the cut areas. The content is larger than the masks that hold
 * it in most groups, so a failing cut shows as colour where black or the outer mask's blue is
 * expected. Rectangles are given in screen pixels from the bottom left, also for nested elements,
 * so they compare directly with the pixel positions read.
 */
using System.Numerics;
using Corvane.Engine;

namespace Corvane.Desktop.Tests;

/// <summary>Masks and clips as the real renderer draws them: what lies outside is not drawn, however deep they nest.</summary>
[Collection(WindowCollection.Name)]
public sealed class MaskPictureTests(Window window)
{
    static readonly (byte, byte, byte) Black = (0, 0, 0), Blue = (0, 0, 255), Green = (0, 255, 0), Yellow = (255, 255, 0);

    [Fact]
    public void Nested_masks_draw_their_content_only_where_both_cover_and_let_go_after()
    {
        using var frame = window.Begin();
        var root = UiScenery.Canvas().Transform;
        // Outer mask x 40..120, y 30..90, shown in blue; inner mask x 70..130, y 40..80, hidden; its child fills the screen.
        var outer = UiScenery.Image("outer", root, new Rect(40, 30, 80, 60), Color.Blue);
        outer.SceneObject.AddComponent<Mask>();
        var inner = UiScenery.Image("inner", outer.Transform, new Rect(70, 40, 60, 40), Color.Red);
        // Hides the inner image but keeps its shape as a mask: red must appear nowhere.
        inner.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        UiScenery.Image("content", inner.Transform, new Rect(0, 0, Window.Width, Window.Height), Color.Green);
        // A second masked group beside the first starts from a clean stencil, and a later sibling draws unmasked.
        var second = UiScenery.Image("second", root, new Rect(0, 100, 20, 20), Color.Blue);
        second.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        UiScenery.Image("second content", second.Transform, new Rect(0, 0, Window.Width, Window.Height), new Color(1, 1, 0));
        UiScenery.Image("after", root, new Rect(140, 0, 20, 20), new Color(1, 1, 0));
        frame.Frame();

        Assert.Equal(Blue, frame.Pixel(50, 60));
        Assert.Equal(Green, frame.Pixel(100, 60));
        // The masks overlap in columns 70 to 119 and rows 40 to 79; this is just inside the
        // corner. Row 85 is in the outer mask alone and stays blue, column 125 in the inner one
        // alone and stays black.
        Assert.Equal(Green, frame.Pixel(71, 41));
        Assert.Equal(Blue, frame.Pixel(100, 85));
        Assert.Equal(Black, frame.Pixel(125, 60));
        Assert.Equal(Black, frame.Pixel(10, 10));
        Assert.Equal(Yellow, frame.Pixel(10, 110));
        // The second content fills the screen too, but its mask ends at column 20.
        Assert.Equal(Black, frame.Pixel(30, 110));
        Assert.Equal(Yellow, frame.Pixel(150, 10));
    }

    [Fact]
    public void A_mask_cuts_by_its_image_shape_and_a_rectangle_clip_by_its_box()
    {
        using var frame = window.Begin();
        var root = UiScenery.Canvas().Transform;
        // A mask image opaque on its left half only.
        var half = new Texture2D(8, 8) { Filter = TextureFilter.Point };
        for (var y = 0; y < 8; y++)
            for (var x = 0; x < 8; x++) half.SetPixel(x, y, x < 4 ? Color.White : Color.Clear);
        half.Apply();
        // Eight texels stretched over 80 pixels put the opaque four on columns 0 to 39, so column
        // 20 shows the content and column 60 does not, though both are in the rectangle.
        var shaped = UiScenery.Image("shaped", root, new Rect(0, 0, 80, 60), Color.White,
            new Sprite(half, new Rect(0, 0, 8, 8), new Vector2(0.5f), 1f));
        shaped.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        UiScenery.Image("shaped content", shaped.Transform, new Rect(0, 0, 80, 60), Color.Green);
        var clip = UiScenery.Box("clip", root, new Rect(90, 70, 40, 30));
        clip.AddComponent<RectMask2D>();
        // Reaches past the clip box on all four sides. The box keeps columns 90 to 129 and rows 70
        // to 99, and the probes sit on both sides of those limits.
        UiScenery.Image("clipped", clip.Transform, new Rect(80, 60, 80, 60), Color.Blue);
        frame.Frame();

        Assert.Equal(Green, frame.Pixel(20, 30));
        Assert.Equal(Black, frame.Pixel(60, 30));
        Assert.Equal(Blue, frame.Pixel(90, 70));
        Assert.Equal(Blue, frame.Pixel(129, 99));
        Assert.Equal(Black, frame.Pixel(89, 80));
        Assert.Equal(Black, frame.Pixel(130, 80));
        Assert.Equal(Black, frame.Pixel(100, 100));
    }
}
