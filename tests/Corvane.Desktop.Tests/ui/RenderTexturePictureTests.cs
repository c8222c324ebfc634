using System.Numerics;
using Corvane.Engine;

namespace Corvane.Desktop.Tests;

/// <summary>A camera's render texture shown on a canvas, as a page shows a small world of its own.</summary>
[Collection(WindowCollection.Name)]
public sealed class RenderTexturePictureTests(Window window)
{
    [Fact]
    public void A_raw_image_shows_a_render_texture_upright_and_the_premultiplied_material_blends_its_half_alpha_once()
    {
        using var frame = window.Begin();
        // The camera clears its texture to transparent and draws a half-transparent red square over its lower half.
        var texture = new RenderTexture(32, 32);
        var offscreen = Scenery.PixelCamera(new Color(0, 0, 0, 0));
        offscreen.Tag = "Untagged";
        offscreen.OrthographicSize = 16;
        offscreen.TargetTexture = texture;
        offscreen.CullingMask = 1 << 9;
        var square = Scenery.Sprite(Scenery.Solid(new Color(1, 0, 0, 0.5f), 32, 16), new Vector3(0, -8, 0));
        square.SceneObject.Layer = 9;
        var main = Scenery.PixelCamera(Color.Black);
        main.CullingMask = 0;

        var root = UiScenery.Canvas().Transform;
        UiScenery.Image("backdrop", root, new Rect(0, 0, Window.Width, Window.Height), Color.Blue);
        var premultiplied = new Material("Corvane/UI Premultiplied");
        foreach (var (x, material) in new[] { (20f, premultiplied), (80f, (Material?)null) })
        {
            var shown = UiScenery.Box("shown", root, new Rect(x, 20, 32, 32)).AddComponent<RawImage>();
            shown.Texture = texture;
            if (material is not null) shown.Material = material;
        }
        frame.Frame();

        // Red at half alpha over blue, its lower half only; the upper half lets the blue through.
        var (r, g, b) = frame.Pixel(36, 28);
        Assert.InRange(r, 125, 130);
        Assert.Equal(0, g);
        Assert.InRange(b, 125, 130);
        Assert.Equal(((byte)0, (byte)0, (byte)255), frame.Pixel(36, 44));
        // The plain UI material applies the alpha a second time: the red comes out at a quarter.
        Assert.InRange(frame.Pixel(96, 28).Item1, 60, 68);
    }
}
