using SkiaSharp;

namespace Corvane.Desktop;

/// <summary>Pictures read back from the device, saved as PNG.</summary>
public static class Screenshot
{
    /// <summary>Encodes RGBA rows from the bottom (as GL reads them) as a PNG the right way up.</summary>
    public static byte[] EncodePng(ReadOnlySpan<byte> rgbaFromBottom, int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var row = width * 4;
        unsafe
        {
            var pixels = new Span<byte>((void*)bitmap.GetPixels(), row * height);
            for (var y = 0; y < height; y++)
                rgbaFromBottom.Slice((height - 1 - y) * row, row).CopyTo(pixels.Slice(y * row, row));
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Decodes a PNG into RGBA rows from the top.</summary>
    public static (byte[] Rgba, int Width, int Height) DecodePng(byte[] png)
    {
        var info = SKBitmap.DecodeBounds(png);
        if (info.Width <= 0) throw new InvalidDataException("The data is not a PNG picture");
        using var bitmap = SKBitmap.Decode(png, info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Unpremul))
            ?? throw new InvalidDataException("The data is not a PNG picture");
        return (bitmap.Bytes, bitmap.Width, bitmap.Height);
    }
}
