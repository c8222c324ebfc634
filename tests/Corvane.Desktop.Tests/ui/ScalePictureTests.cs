using System.Numerics;
using Corvane.Engine;

namespace Corvane.Desktop.Tests;

/// <summary>Sizes in pixels: sliced borders, text at every window size, a scaler after the window changes size.</summary>
[Collection(WindowCollection.Name)]
public sealed class ScalePictureTests(Window window)
{
    static readonly (byte, byte, byte) Red = (255, 0, 0), Green = (0, 255, 0);

    [Fact]
    public void A_sliced_border_keeps_its_size_as_the_image_grows()
    {
        using var frame = window.Begin();
        var root = UiScenery.Canvas().Transform;
        var texture = new Texture2D(12, 12) { Filter = TextureFilter.Point };
        for (var y = 0; y < 12; y++)
            for (var x = 0; x < 12; x++)
                texture.SetPixel(x, y, x < 4 || y < 4 || x >= 8 || y >= 8 ? Color.Red : Color.Green);
        texture.Apply();
        // At the canvas's hundred pixels per unit, a sprite of a hundred pixels per unit maps its pixels one to one.
        var sprite = new Sprite(texture, new Rect(0, 0, 12, 12), new Vector2(0.5f), 100f, new Vector4(4, 4, 4, 4));
        var image = UiScenery.Image("sliced", root, new Rect(10, 10, 30, 30), Color.White, sprite);
        image.Type = ImageType.Sliced;
        foreach (var size in new[] { new Vector2(30, 30), new Vector2(130, 90) })
        {
            image.RectTransform.SizeDelta = size;
            frame.Frame();
            var middleY = 10 + (int)size.Y / 2;
            var middleX = 10 + (int)size.X / 2;
            Assert.Equal(Red, frame.Pixel(10, middleY));
            Assert.Equal(Red, frame.Pixel(13, middleY));
            Assert.Equal(Green, frame.Pixel(14, middleY));
            Assert.Equal(Green, frame.Pixel(10 + (int)size.X - 5, middleY));
            Assert.Equal(Red, frame.Pixel(10 + (int)size.X - 4, middleY));
            Assert.Equal(Red, frame.Pixel(middleX, 10 + (int)size.Y - 1));
            Assert.Equal(Green, frame.Pixel(middleX, 10 + (int)size.Y - 5));
        }
    }

    [Fact]
    public void A_scaler_lays_the_canvas_out_again_and_text_stays_sharp_after_the_window_changes_size()
    {
        // SDL's offscreen driver keeps the drawable it started with when the window grows, so the window shrinks here.
        const int Small = 2;
        using var frame = window.Begin();
        var root = UiScenery.Canvas();
        var scaler = root.SceneObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(Window.Width / Small, Window.Height / Small);
        // A corner badge anchored to the upper right, and a label in the middle, in units of the reference size.
        var badge = UiScenery.Image("badge", root.Transform, new Rect(0, 0, 10, 5), Color.Green).RectTransform;
        badge.AnchorMin = badge.AnchorMax = badge.Pivot = Vector2.One;
        badge.AnchoredPosition = Vector2.Zero;
        var label = UiScenery.Box("label", root.Transform, new Rect(5, 10, 70, 40)).AddComponent<Text>();
        label.Value = "HHHH";
        label.FontSize = 16;
        label.Alignment = TextAnchor.MiddleCenter;
        frame.Frame();
        Assert.Equal(2f, root.ScaleFactor);
        AssertBadgeInCorner(frame, Window.Width, Window.Height, 20, 10);
        var large = Sharpness(frame, new RectInt(0, 0, Window.Width, Window.Height));

        try
        {
            frame.Host.Resize(Window.Width / Small, Window.Height / Small);
            frame.Frame();
            Assert.Equal((Window.Width / Small, Window.Height / Small), (Screen.Width, Screen.Height));
            Assert.Equal(1f, root.ScaleFactor);
            AssertBadgeInCorner(frame, Window.Width / Small, Window.Height / Small, 10, 5);
            var small = Sharpness(frame, new RectInt(0, 0, Window.Width / Small, Window.Height / Small));
            // Glyphs rastered at the screen's own size keep their edges a pixel or so wide at either size: the grey
            // pixels stay fewer than the bright ones. Glyphs stretched from a smaller raster would spread each edge
            // over twice as many grey pixels, and glyphs squeezed from a larger one would lose their bright stems.
            // Glyphs rastered at the screen's own size cross from dark to bright within about one grey pixel at
            // either size; glyphs stretched from a smaller raster spread each edge over two or more.
            Assert.True(small.Edges > 20 && large.Edges > 2 * small.Edges, $"small: {small}, large: {large}");
            Assert.True(small.GreyPerEdge < 1.3 && large.GreyPerEdge < 1.3, $"small: {small}, large: {large}");
        }
        finally
        {
            frame.Host.Resize(Window.Width, Window.Height);
            frame.Host.PumpEvents();
        }
    }

    static void AssertBadgeInCorner(Window.Lease frame, int width, int height, int badgeWidth, int badgeHeight)
    {
        Assert.Equal(Green, frame.Pixel(width - 1, height - 1));
        Assert.Equal(Green, frame.Pixel(width - badgeWidth, height - badgeHeight));
        Assert.Equal(((byte)0, (byte)0, (byte)0), frame.Pixel(width - badgeWidth - 1, height - badgeHeight - 1));
    }

    /// <summary>The crossings from black to bright or back along the rows of white text on black, and the grey pixels a crossing takes on average.</summary>
    static (int Edges, double GreyPerEdge) Sharpness(Window.Lease frame, RectInt area)
    {
        var pixels = new byte[area.Width * area.Height * 4];
        frame.Device.BindScreen();
        frame.Device.ReadPixels(area, pixels);
        int edges = 0, greys = 0;
        for (var y = 0; y < area.Height; y++)
        {
            var last = 0;
            var run = 0;
            for (var x = 0; x < area.Width; x++)
            {
                var at = (y * area.Width + x) * 4;
                // The green badge is not text.
                var value = pixels[at + 1] == pixels[at] ? pixels[at] : 0;
                var level = value <= 32 ? -1 : value >= 224 ? 1 : 0;
                if (level == 0)
                {
                    run++;
                    continue;
                }
                if (last == -level)
                {
                    edges++;
                    greys += run;
                }
                last = level;
                run = 0;
            }
        }
        return (edges, edges == 0 ? double.NaN : (double)greys / edges);
    }
}
