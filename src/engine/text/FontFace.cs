using SkiaSharp;

namespace Corvane.Engine;

/// <summary>
/// One typeface of a font's fallback chain, with its bold and italic variants where files for them exist; a missing
/// variant is drawn from the regular one, emboldened or slanted.
/// </summary>
internal sealed class FontFace : IDisposable
{
    readonly SKTypeface?[] styles = new SKTypeface?[4];

    public FontFace(SKTypeface regular, SKTypeface? bold = null, SKTypeface? italic = null, SKTypeface? boldItalic = null)
    {
        styles[0] = regular;
        styles[1] = bold;
        styles[2] = italic;
        styles[3] = boldItalic;
    }

    public SKTypeface Regular => styles[0]!;

    /// <summary>The typeface for a style, and whether the missing weight or slant must be made up.</summary>
    public (SKTypeface Typeface, bool FakeBold, bool FakeItalic) For(FontStyle style)
    {
        var index = (int)style & 3;
        if (styles[index] is { } exact) return (exact, false, false);
        if (index == 3 && styles[1] is { } bold) return (bold, false, true);
        if (index == 3 && styles[2] is { } italic) return (italic, true, false);
        return (Regular, (style & FontStyle.Bold) != 0, (style & FontStyle.Italic) != 0);
    }

    // This build of the binding offers the character-to-glyph look-up on the typeface only.
#pragma warning disable CS0618
    public bool Has(int codepoint) => Regular.GetGlyph(codepoint) != 0;
#pragma warning restore CS0618

    public void Dispose()
    {
        foreach (var typeface in styles) typeface?.Dispose();
    }
}
