namespace Corvane.Engine;

/// <summary>
/// A picture in RGBA8, rows from the top. The pixels live in memory until the texture is destroyed; the graphics
/// device keeps its own copy, uploaded again whenever <see cref="Apply"/> marks a change.
/// </summary>
[ScriptVisible]
public sealed class Texture2D : Texture
{
    byte[]? pixels;

    [ScriptVisible]
    public Texture2D(int width, int height) : base(width, height)
    {
        pixels = new byte[width * height * 4];
    }

    public Texture2D(int width, int height, byte[] rgba) : this(width, height)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("The pixels do not match the size", nameof(rgba));
        pixels = rgba;
    }

    /// <summary>The pixels, RGBA8 rows from the top; empty once destroyed.</summary>
    public Span<byte> Pixels => pixels;

    /// <summary>Memory the texture holds in pixels, for the asset and memory counts.</summary>
    public long ByteSize => pixels?.LongLength ?? 0;

    /// <summary>The pixel at x, y counted from the lower left.</summary>
    [ScriptVisible]
    public Color GetPixel(int x, int y)
    {
        var at = Offset(x, y);
        return pixels is null ? Color.Clear : Color.FromBytes(pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]);
    }

    [ScriptVisible]
    public void SetPixel(int x, int y, Color color)
    {
        if (pixels is null) return;
        var at = Offset(x, y);
        var packed = color.ToRgba32();
        pixels[at] = (byte)packed;
        pixels[at + 1] = (byte)(packed >> 8);
        pixels[at + 2] = (byte)(packed >> 16);
        pixels[at + 3] = (byte)(packed >> 24);
    }

    /// <summary>Marks the pixels as changed, so that the device takes the new ones.</summary>
    [ScriptVisible]
    public void Apply() => Revision++;

    protected override void OnAssetDestroyed()
    {
        pixels = null;
        FreeDeviceCopy();
    }

    // Pixel coordinates count from the lower left, like every other coordinate; the rows are stored from the top.
    int Offset(int x, int y) => ((Height - 1 - Math.Clamp(y, 0, Height - 1)) * Width + Math.Clamp(x, 0, Width - 1)) * 4;
}

public enum TextureFilter
{
    Point,
    Bilinear,
}

public enum TextureWrap
{
    Clamp,
    Repeat,
}
