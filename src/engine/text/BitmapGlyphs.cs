using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// The glyphs of a bitmap font: pictures cut from one sheet, each under the code of the character it draws. Any code
/// may hold a glyph, control codes and the space included, since a number font numbers its glyphs by style and digit;
/// a text in such a font therefore has no line breaks, spaces or tags: every character is drawn by its code, and a
/// code without a glyph takes no room. Glyphs stand on the baseline and are drawn at the font size over
/// <see cref="PixelSize"/>, the sheet's pixels per font-size unit.
/// </summary>
public sealed class BitmapGlyphs
{
    readonly Dictionary<int, BitmapGlyph> glyphs;

    public BitmapGlyphs(Texture2D sheet, float pixelSize, IReadOnlyDictionary<int, BitmapGlyph> glyphs)
    {
        Sheet = sheet;
        PixelSize = pixelSize > 0f && float.IsFinite(pixelSize) ? pixelSize : 1f;
        this.glyphs = new Dictionary<int, BitmapGlyph>(glyphs);
        var tallest = 0;
        foreach (var glyph in this.glyphs.Values) tallest = Math.Max(tallest, glyph.Area.Height);
        Height = tallest / PixelSize;
    }

    public Texture2D Sheet { get; }

    /// <summary>Sheet pixels that make one unit of font size.</summary>
    public float PixelSize { get; }

    /// <summary>The tallest glyph, per unit of font size: the line's height and ascent.</summary>
    public float Height { get; }

    public int Count => glyphs.Count;

    public bool TryGet(int code, out BitmapGlyph glyph) => glyphs.TryGetValue(code, out glyph);

    /// <summary>How far the pen moves after the code's glyph, per unit of font size; 0 for a code without one.</summary>
    public float Advance(int code) => glyphs.TryGetValue(code, out var glyph) ? glyph.Advance / PixelSize : 0f;

    /// <summary>The glyph's corners on the sheet in texture coordinates.</summary>
    public (Vector2 Min, Vector2 Max) Uv(in BitmapGlyph glyph)
    {
        var width = (float)Sheet.Width;
        var height = (float)Sheet.Height;
        var area = glyph.Area;
        return (new Vector2(area.X / width, area.Y / height), new Vector2((area.X + area.Width) / width, (area.Y + area.Height) / height));
    }
}
