using Corvane.Engine;

namespace Corvane.Desktop.Tests;

/// <summary>
/// A picture larger than the test window, put together from window-sized tiles: each frame shows one tile of the
/// content, moved under the window, and its pixels are copied into place. Rows run from the bottom, as the screen's.
/// </summary>
public sealed class TiledPicture
{
    readonly byte[] pixels;

    public TiledPicture(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Draws every tile: <paramref name="content"/> is moved so that the tile's lower left sits at the window's.</summary>
    public void Capture(Window.Lease frame, RectTransform content)
    {
        var tile = new byte[Window.Width * Window.Height * 4];
        for (var y = 0; y < Height; y += Window.Height)
            for (var x = 0; x < Width; x += Window.Width)
            {
                content.AnchoredPosition = new System.Numerics.Vector2(-x, -y);
                frame.Frame();
                frame.Device.BindScreen();
                frame.Device.ReadPixels(new RectInt(0, 0, Window.Width, Window.Height), tile);
                for (var row = 0; row < Window.Height && y + row < Height; row++)
                {
                    var count = Math.Min(Window.Width, Width - x) * 4;
                    Array.Copy(tile, row * Window.Width * 4, pixels, ((y + row) * Width + x) * 4, count);
                }
            }
    }

    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        var at = (y * Width + x) * 4;
        return (pixels[at], pixels[at + 1], pixels[at + 2]);
    }

    /// <summary>Writes the picture as PNG beside the tests, for a person to look at.</summary>
    public string Save(string name)
    {
        var opaque = pixels.ToArray();
        for (var i = 3; i < opaque.Length; i += 4) opaque[i] = 255;
        var path = Path.Combine(AppContext.BaseDirectory, name);
        File.WriteAllBytes(path, Screenshot.EncodePng(opaque, Width, Height));
        return path;
    }
}
