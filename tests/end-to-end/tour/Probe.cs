using SkiaSharp;

namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>Pixel checks for the steps: a colour at a place, within a little of what the content paints.</summary>
public static class Probe
{
    /// <summary>Whether the pixel is the colour, each channel within <paramref name="tolerance"/>.</summary>
    public static bool Is(SKBitmap picture, int x, int y, SKColor colour, int tolerance = 6)
    {
        var pixel = picture.GetPixel(x, y);
        return Math.Abs(pixel.Red - colour.Red) <= tolerance && Math.Abs(pixel.Green - colour.Green) <= tolerance
            && Math.Abs(pixel.Blue - colour.Blue) <= tolerance;
    }

    /// <summary>The brightest pixel of the area by its weakest channel: above 200 where light text is drawn.</summary>
    public static int Brightest(SKBitmap picture, SKRectI area)
    {
        var most = 0;
        for (var y = area.Top; y < area.Bottom; y++)
            for (var x = area.Left; x < area.Right; x++)
            {
                var pixel = picture.GetPixel(x, y);
                most = Math.Max(most, Math.Min(pixel.Red, Math.Min(pixel.Green, pixel.Blue)));
            }
        return most;
    }

    /// <summary>Whether two pictures agree over the area, each channel of each pixel within a little.</summary>
    public static bool Same(SKBitmap a, SKBitmap b, SKRectI area)
    {
        for (var y = area.Top; y < area.Bottom; y++)
            for (var x = area.Left; x < area.Right; x++)
                if (!Is(a, x, y, b.GetPixel(x, y), tolerance: 12)) return false;
        return true;
    }
}
