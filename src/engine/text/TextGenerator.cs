using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Lays a text out in a box: parses its rich-text tags, breaks it into lines by the rules of its scripts, aligns the
/// lines, truncates what does not fit, finds the best-fitting size when asked, and fills a mesh with one quad per
/// visible glyph. Measuring (<see cref="GetPreferredWidth"/>, <see cref="GetPreferredHeight"/>, <see cref="Layout"/>)
/// rasters nothing and needs no graphics device. One generator is reused, so laying out again allocates nothing.
/// </summary>
public sealed class TextGenerator
{
    readonly List<StyledChar> chars = new();
    readonly List<float> advances = new();
    readonly List<TextLine> lines = new();
    float scale = 1f;
    TextSettings last;

    /// <summary>The characters of the last layout, tags taken out.</summary>
    public IReadOnlyList<StyledChar> Characters => chars;

    /// <summary>The lines of the last layout that are shown.</summary>
    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The size the last layout used: the font size, or the best fit.</summary>
    public int FittedSize { get; private set; }

    /// <summary>The widest shown line and the height of the shown lines, in canvas units.</summary>
    public Vector2 ContentSize { get; private set; }

    public float GetPreferredWidth(string? text, TextSettings settings)
    {
        settings.HorizontalOverflow = HorizontalWrapMode.Overflow;
        settings.VerticalOverflow = VerticalWrapMode.Overflow;
        settings.BestFit = false;
        Layout(text, settings);
        return ContentSize.X;
    }

    public float GetPreferredHeight(string? text, TextSettings settings)
    {
        settings.VerticalOverflow = VerticalWrapMode.Overflow;
        settings.BestFit = false;
        Layout(text, settings);
        return ContentSize.Y;
    }

    /// <summary>Lays the text out into <see cref="Lines"/> without drawing it.</summary>
    public void Layout(string? text, in TextSettings settings)
    {
        last = settings;
        var baseSize = Math.Max(1, settings.FontSize);
        var font = settings.Font;
        var bitmap = font.Bitmap;
        // A bitmap font's codes are glyph numbers, so a '<' among them is a glyph, not a tag.
        RichText.Parse(text, settings.RichText && bitmap is null, settings.Style, baseSize, settings.Color, chars);
        advances.Clear();
        for (var i = 0; i < chars.Count; i++)
            advances.Add(bitmap is not null ? bitmap.Advance(chars[i].Codepoint) * chars[i].Size
                : SpriteOf(settings, chars[i].Codepoint) is var sprite and >= 0
                ? settings.Sprites!.Advance(sprite, font) * chars[i].Size
                : font.Metrics(chars[i].Codepoint, chars[i].Style).Advance * chars[i].Size);
        FittedSize = baseSize;
        if (settings.BestFit)
        {
            // The largest size between the bounds at which everything fits; the smallest when nothing does.
            int low = Math.Max(1, Math.Min(settings.MinSize, settings.MaxSize)), high = Math.Max(low, settings.MaxSize);
            while (low < high)
            {
                var middle = (low + high + 1) / 2;
                if (Fits(settings, middle, baseSize)) low = middle;
                else high = middle - 1;
            }
            FittedSize = low;
        }
        Break(settings, FittedSize / (float)baseSize, truncate: settings.VerticalOverflow == VerticalWrapMode.Truncate);
    }

    /// <summary>Lays the text out and fills <paramref name="mesh"/> with its glyphs, rastered at the canvas scale.</summary>
    public void Populate(string? text, in TextSettings settings, UiMeshBuilder mesh)
    {
        // Room for a quad per character, drawn or not (a code without a glyph, a tag): a text whose length stays then
        // never grows its mesh, whatever it draws, as a pooled number does when it shows another number.
        var length = text?.Length ?? 0;
        mesh.Reserve(4 * length, 6 * length);
        if (settings.Font.Bitmap is not null)
        {
            mesh.Clear();
            Layout(text, settings);
            Fill(settings, mesh);
            return;
        }
        var atlas = settings.Font.Atlas;
        var generation = atlas.Generation;
        // An atlas that fills up while glyphs are placed starts again empty; then place them all once more.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            mesh.Clear();
            Layout(text, settings);
            Fill(settings, mesh);
            if (atlas.Generation == generation) break;
            generation = atlas.Generation;
        }
        atlas.ApplyChanges();
    }

    /// <summary>
    /// Where the caret stands before character <paramref name="index"/> (after the last one at the end), in the text's
    /// own space as the last layout placed it: the lower end of the caret line and the line's height.
    /// </summary>
    public bool TryGetCaret(int index, out Vector2 bottom, out float height)
    {
        bottom = default;
        height = 0;
        if (last.Font is null) return false;
        var extents = last.Extents;
        var box = new Rect(-last.Pivot.X * extents.X, -last.Pivot.Y * extents.Y, extents.X, extents.Y);
        var alignX = (int)last.Alignment % 3 * 0.5f;
        var alignY = (int)last.Alignment / 3 * 0.5f;
        var top = box.YMax - (box.Height - ContentSize.Y) * alignY;
        if (lines.Count == 0)
        {
            height = Math.Max(1, last.FontSize) * last.Font.LineHeight;
            bottom = new Vector2(box.X + box.Width * alignX, top - height);
            return true;
        }
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var isLast = l == lines.Count - 1;
            if (index >= line.Start && (index < line.End || isLast || index == line.End && lines[l + 1].Start > index))
            {
                var x = box.X + (box.Width - line.Width) * alignX;
                for (var i = line.Start; i < Math.Min(index, line.End); i++) x += advances[i] * scale;
                bottom = new Vector2(x, top - line.Height);
                height = line.Height;
                return true;
            }
            top -= line.Height;
        }
        return false;
    }

    bool Fits(in TextSettings settings, int size, int baseSize)
    {
        Break(settings, size / (float)baseSize, truncate: false);
        if (ContentSize.Y > settings.Extents.Y + 0.01f) return false;
        if (settings.HorizontalOverflow == HorizontalWrapMode.Wrap)
        {
            // A word too long for the line was split inside; that does not fit.
            foreach (var line in lines)
                if (line.Width > settings.Extents.X + 0.01f) return false;
        }
        else if (ContentSize.X > settings.Extents.X + 0.01f) return false;
        return true;
    }

    void Break(in TextSettings settings, float sizeScale, bool truncate)
    {
        scale = sizeScale;
        lines.Clear();
        var wrap = settings.HorizontalOverflow == HorizontalWrapMode.Wrap;
        var maxWidth = MathF.Max(0, settings.Extents.X);
        var start = 0;
        var width = 0f;
        var lastBreak = -1;
        var count = chars.Count;
        // In a bitmap font every code is a glyph: none ends a line or is a space, and a line may break between any two.
        var bitmap = settings.Font.Bitmap is not null;
        for (var i = 0; i < count; i++)
        {
            var c = chars[i].Codepoint;
            if (c == '\n' && !bitmap)
            {
                EndLine(settings, start, i);
                start = i + 1;
                width = 0;
                lastBreak = -1;
                continue;
            }
            var advance = advances[i] * scale;
            if (wrap && i > start && !IsSpace(c, bitmap) && width + advance > maxWidth + 0.01f)
            {
                if (lastBreak >= start)
                {
                    EndLine(settings, start, lastBreak + 1);
                    start = lastBreak + 1;
                    while (start < i && IsSpace(chars[start].Codepoint, bitmap)) start++;
                }
                else
                {
                    EndLine(settings, start, i);
                    start = i;
                }
                width = 0;
                for (var k = start; k < i; k++) width += advances[k] * scale;
                lastBreak = -1;
            }
            width += advance;
            if (i + 1 < count && (bitmap || LineBreaking.CanBreakBetween(c, chars[i + 1].Codepoint))) lastBreak = i;
        }
        EndLine(settings, start, count);
        var height = 0f;
        var widest = 0f;
        var shown = 0;
        for (; shown < lines.Count; shown++)
        {
            if (truncate && height + lines[shown].Height > settings.Extents.Y + 0.01f) break;
            height += lines[shown].Height;
            widest = MathF.Max(widest, lines[shown].Width);
        }
        if (shown < lines.Count) lines.RemoveRange(shown, lines.Count - shown);
        ContentSize = new Vector2(widest, height);
    }

    void EndLine(in TextSettings settings, int start, int end)
    {
        var size = 0f;
        var width = 0f;
        var visibleEnd = end;
        var bitmap = settings.Font.Bitmap is not null;
        while (visibleEnd > start && IsSpace(chars[visibleEnd - 1].Codepoint, bitmap)) visibleEnd--;
        for (var i = start; i < end; i++) size = MathF.Max(size, chars[i].Size * scale);
        for (var i = start; i < visibleEnd; i++) width += advances[i] * scale;
        if (size == 0) size = Math.Max(1, settings.FontSize) * scale;
        var font = settings.Font;
        var spacing = float.IsFinite(settings.LineSpacing) ? settings.LineSpacing : 1f;
        lines.Add(new TextLine(start, end, width, size * font.LineHeight * spacing, size * font.Ascent));
    }

    void Fill(in TextSettings settings, UiMeshBuilder mesh)
    {
        var font = settings.Font;
        if (font.Bitmap is { } bitmap)
        {
            FillBitmap(settings, bitmap, mesh);
            return;
        }
        var atlas = font.Atlas;
        var extents = settings.Extents;
        var box = new Rect(-settings.Pivot.X * extents.X, -settings.Pivot.Y * extents.Y, extents.X, extents.Y);
        var alignX = (int)settings.Alignment % 3 * 0.5f;
        var alignY = (int)settings.Alignment / 3 * 0.5f;
        var top = box.YMax - (box.Height - ContentSize.Y) * alignY;
        var pixels = settings.ScaleFactor > 0 && float.IsFinite(settings.ScaleFactor) ? settings.ScaleFactor : 1f;
        foreach (var line in lines)
        {
            var baseline = top - line.Ascent;
            var pen = box.X + (box.Width - line.Width) * alignX;
            for (var i = line.Start; i < line.End; i++)
            {
                var c = chars[i];
                var advance = advances[i] * scale;
                if (SpriteOf(settings, c.Codepoint) is var sprite and >= 0) AddSprite(settings, sprite, c, pen, baseline, advance, mesh);
                else if (c.Codepoint > ' ' && !LineBreaking.IsSpace(c.Codepoint))
                {
                    var metrics = font.Metrics(c.Codepoint, c.Style);
                    var pixelSize = (int)MathF.Round(c.Size * scale * pixels);
                    if (pixelSize > 0 && atlas.TryGet(new GlyphKey(metrics.Face, metrics.Glyph, Math.Min(pixelSize, 512), c.Style), out var glyph) && glyph.Width > 0)
                    {
                        var glyphScale = pixelSize > 512 ? pixelSize / 512f / pixels : 1f / pixels;
                        var min = new Vector2(pen + glyph.Left * glyphScale, baseline + (glyph.Top - glyph.Height) * glyphScale);
                        var max = new Vector2(pen + (glyph.Left + glyph.Width) * glyphScale, baseline + glyph.Top * glyphScale);
                        mesh.AddQuad(min, max, c.Color, glyph.UvMin, glyph.UvMax);
                    }
                }
                pen += advance;
            }
            top -= line.Height;
        }
    }

    /// <summary>Each code's glyph from the sheet, standing on the baseline, at the font size over the sheet's pixel size.</summary>
    void FillBitmap(in TextSettings settings, BitmapGlyphs bitmap, UiMeshBuilder mesh)
    {
        var extents = settings.Extents;
        var box = new Rect(-settings.Pivot.X * extents.X, -settings.Pivot.Y * extents.Y, extents.X, extents.Y);
        var alignX = (int)settings.Alignment % 3 * 0.5f;
        var alignY = (int)settings.Alignment / 3 * 0.5f;
        var top = box.YMax - (box.Height - ContentSize.Y) * alignY;
        foreach (var line in lines)
        {
            var baseline = top - line.Ascent;
            var pen = box.X + (box.Width - line.Width) * alignX;
            for (var i = line.Start; i < line.End; i++)
            {
                var c = chars[i];
                if (bitmap.TryGet(c.Codepoint, out var glyph) && glyph.Area.Width > 0 && glyph.Area.Height > 0)
                {
                    var perPixel = c.Size * scale / bitmap.PixelSize;
                    var (uvMin, uvMax) = bitmap.Uv(glyph);
                    var min = new Vector2(pen, baseline);
                    mesh.AddQuad(min, min + new Vector2(glyph.Area.Width, glyph.Area.Height) * perPixel, c.Color, uvMin, uvMax);
                }
                pen += advances[i] * scale;
            }
            top -= line.Height;
        }
    }

    static bool IsSpace(int c, bool bitmap) => !bitmap && LineBreaking.IsSpace(c);

    static int SpriteOf(in TextSettings settings, int codepoint) =>
        settings.Sprites is { } sprites && InlineSprites.IndexOf(codepoint) is var index and >= 0 && index < sprites.SpriteCount ? index : -1;

    /// <summary>A sprite from descent to ascent on the line, untinted but for the text's opacity; z = 1 marks it for the shader.</summary>
    void AddSprite(in TextSettings settings, int index, in StyledChar c, float pen, float baseline, float width, UiMeshBuilder mesh)
    {
        var font = settings.Font;
        var size = c.Size * scale;
        var (uvMin, uvMax) = settings.Sprites!.GetSprite(index).UvRect;
        var first = mesh.VertexCount;
        mesh.AddQuad(new Vector2(pen, baseline - size * font.Descent), new Vector2(pen + width, baseline + size * font.Ascent),
            Color.White with { A = c.Color.A }, uvMin, uvMax);
        foreach (ref var vertex in mesh.Vertices[first..]) vertex.Uv0.Z = 1f;
    }
}

/// <summary>A laid-out line: characters [Start, End), its width without trailing spaces, its height and its ascent.</summary>
public readonly record struct TextLine(int Start, int End, float Width, float Height, float Ascent);
