using SkiaSharp;

namespace Corvane.Engine;

/// <summary>
/// A texture that glyphs are rastered into on first use, packed in shelves. When full it grows to twice the size (up
/// to <see cref="MaxSize"/>), or at that size starts empty again; either way <see cref="Rebuilt"/> tells the texts to
/// build their meshes anew, since the places of their glyphs are gone.
/// </summary>
public sealed class GlyphAtlas : IDisposable
{
    public const int MaxSize = 4096;
    const int Padding = 1;
    readonly Font font;
    readonly Dictionary<GlyphKey, AtlasGlyph> glyphs = new();
    int shelfX, shelfY, shelfHeight;
    bool changed;

    internal GlyphAtlas(Font font, int size = 512)
    {
        this.font = font;
        Texture = new Texture2D(size, size) { Name = "Glyphs " + font.Name, Filter = TextureFilter.Bilinear };
    }

    public Texture2D Texture { get; private set; }

    /// <summary>Bumped whenever placed glyphs are lost; meshes built before it point at the wrong pixels.</summary>
    public int Generation { get; private set; }

    public int GlyphCount => glyphs.Count;

    /// <summary>Raised after the atlas grew or was emptied.</summary>
    public static event Action<GlyphAtlas>? Rebuilt;

    /// <summary>The glyph's place, rastered now when new; false when it cannot be placed even in an empty atlas.</summary>
    internal bool TryGet(in GlyphKey key, out AtlasGlyph glyph)
    {
        if (glyphs.TryGetValue(key, out glyph)) return true;
        using var bitmap = Raster(key, out var left, out var top);
        var width = bitmap?.Width ?? 0;
        var height = bitmap?.Height ?? 0;
        if (!Place(width, height, out var x, out var y))
        {
            if (!MakeRoom(width, height) || !Place(width, height, out x, out y))
            {
                glyph = default;
                return false;
            }
        }
        if (bitmap is not null) Copy(bitmap, x, y);
        var size = (float)Texture.Width;
        var sizeY = (float)Texture.Height;
        glyph = new AtlasGlyph(left, top, width, height,
            new System.Numerics.Vector2(x / size, 1f - (y + height) / sizeY),
            new System.Numerics.Vector2((x + width) / size, 1f - y / sizeY));
        glyphs[key] = glyph;
        return true;
    }

    /// <summary>Hands the new pixels to the device, once after a batch of new glyphs.</summary>
    internal void ApplyChanges()
    {
        if (!changed) return;
        changed = false;
        Texture.Apply();
    }

    SKBitmap? Raster(in GlyphKey key, out int left, out int top)
    {
        left = top = 0;
        if (key.Face < 0 || key.Face >= font.FaceCount || key.PixelSize <= 0) return null;
        var (typeface, fakeBold, fakeItalic) = font.Face(key.Face).For(key.Style);
        using var skFont = Font.MakeSkFont(typeface, key.PixelSize, fakeBold, fakeItalic);
        Span<ushort> ids = [key.Glyph];
        Span<float> widths = stackalloc float[1];
        Span<SKRect> bounds = stackalloc SKRect[1];
        skFont.GetGlyphWidths(ids, widths, bounds, null);
        var box = bounds[0];
        if (box.Width <= 0 || box.Height <= 0) return null;
        left = (int)MathF.Floor(box.Left) - 1;
        top = (int)MathF.Ceiling(-box.Top) + 1;
        var width = (int)MathF.Ceiling(box.Right) + 1 - left;
        var height = top + (int)MathF.Ceiling(box.Bottom) + 1;
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var path = skFont.GetGlyphPath(key.Glyph);
        canvas.Translate(-left, top);
        if (path is not null) canvas.DrawPath(path, paint);
        return bitmap;
    }

    bool Place(int width, int height, out int x, out int y)
    {
        x = y = 0;
        var w = width + Padding;
        var h = height + Padding;
        if (w > Texture.Width || h > Texture.Height) return false;
        if (shelfX + w > Texture.Width)
        {
            shelfY += shelfHeight;
            shelfX = 0;
            shelfHeight = 0;
        }
        if (shelfY + h > Texture.Height) return false;
        x = shelfX;
        y = shelfY;
        shelfX += w;
        shelfHeight = Math.Max(shelfHeight, h);
        return true;
    }

    bool MakeRoom(int width, int height)
    {
        var size = Texture.Width;
        if (size < MaxSize) size *= 2;
        else if (glyphs.Count == 0) return false;
        var old = Texture;
        Texture = new Texture2D(size, size) { Name = old.Name, Filter = old.Filter };
        EngineObject.DestroyImmediate(old);
        glyphs.Clear();
        shelfX = shelfY = shelfHeight = 0;
        Generation++;
        changed = true;
        Rebuilt?.Invoke(this);
        return width + Padding <= size && height + Padding <= size;
    }

    void Copy(SKBitmap bitmap, int x, int y)
    {
        var source = bitmap.GetPixelSpan();
        var target = Texture.Pixels;
        var rowBytes = bitmap.RowBytes;
        for (var row = 0; row < bitmap.Height; row++)
        {
            var from = source.Slice(row * rowBytes, bitmap.Width * 4);
            from.CopyTo(target.Slice(((y + row) * Texture.Width + x) * 4));
        }
        changed = true;
    }

    public void Dispose()
    {
        EngineObject.DestroyImmediate(Texture);
        glyphs.Clear();
    }
}

/// <summary>A glyph of a face at a raster size and style.</summary>
internal readonly record struct GlyphKey(int Face, ushort Glyph, int PixelSize, FontStyle Style);

/// <summary>A placed glyph: its box in pixels from the pen position (left, and top above the baseline) and its texture coordinates.</summary>
internal readonly record struct AtlasGlyph(int Left, int Top, int Width, int Height, System.Numerics.Vector2 UvMin, System.Numerics.Vector2 UvMax);
