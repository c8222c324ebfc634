using SkiaSharp;

namespace Corvane.Engine;

/// <summary>
/// A chain of typefaces loaded from files, looked through in order for each character: Latin and most symbols from
/// the first, Chinese, Japanese and Korean from a later one. Measuring needs no graphics device; drawing rasters the
/// glyphs into the font's <see cref="GlyphAtlas"/>. Advances are cached per character and style at one size and scaled.
/// </summary>
[ScriptVisible]
public sealed class Font : EngineObject
{
    // The size the advances are measured at; they scale linearly to any other.
    const float MeasureSize = 64f;
    static Font? defaultFont;
    readonly List<FontFace> faces = new();
    readonly Dictionary<(int Codepoint, FontStyle Style), GlyphMetrics> metrics = new();
    readonly float[] widthScratch = new float[1];
    readonly SKRect[] boundsScratch = new SKRect[1];
    readonly ushort[] glyphScratch = new ushort[1];
    GlyphAtlas? atlas;

    Font(string name) => Name = name;

    /// <summary>The shared font: DejaVu Sans, then WenQuanYi Micro Hei, from the system's font folders.</summary>
    public static Font Default => defaultFont is { IsAlive: true } f ? f : defaultFont = LoadDefault();

    /// <summary>Ascent above the baseline as a fraction of the size.</summary>
    public float Ascent { get; private set; }

    /// <summary>Descent below the baseline as a fraction of the size (positive).</summary>
    public float Descent { get; private set; }

    /// <summary>Distance from one baseline to the next at line spacing 1, as a fraction of the size.</summary>
    public float LineHeight { get; private set; }

    public int FaceCount => faces.Count;

    public GlyphAtlas Atlas => atlas ??= new GlyphAtlas(this);

    /// <summary>A font from files in fallback order; each entry is a path, with "#n" for the n-th face of a collection.</summary>
    public static Font FromFiles(string name, params string[] paths)
    {
        var font = new Font(name);
        foreach (var entry in paths)
        {
            var (path, index) = SplitIndex(entry);
            if (!File.Exists(path))
            {
                Log.Warning($"Font file \"{path}\" is missing; the font \"{name}\" goes on without it");
                continue;
            }
            if (SKTypeface.FromFile(path, index) is { } typeface) font.faces.Add(new FontFace(typeface, Variant(path, "Bold"), Variant(path, "Oblique"), Variant(path, "BoldOblique")));
        }
        font.MeasureLines();
        return font;
    }

    /// <summary>
    /// A font from the bytes of a font file (TrueType or OpenType), followed by the default font's files for the
    /// characters it lacks; none when the bytes are not a font.
    /// </summary>
    public static Font? FromData(string name, byte[] data)
    {
        if (SKTypeface.FromData(SKData.CreateCopy(data)) is not { } typeface) return null;
        var font = new Font(name);
        font.faces.Add(new FontFace(typeface));
        foreach (var (file, _) in defaultFiles)
        {
            var (path, index) = SplitIndex(file);
            if (File.Exists(path) && SKTypeface.FromFile(path, index) is { } fallback)
                font.faces.Add(new FontFace(fallback, Variant(path, "Bold"), Variant(path, "Oblique"), Variant(path, "BoldOblique")));
        }
        font.MeasureLines();
        return font;
    }

    /// <summary>The glyph sheet of a bitmap font, which draws every character by its code; none for a font of typefaces.</summary>
    public BitmapGlyphs? Bitmap { get; private set; }

    /// <summary>A font drawn from the pictures of a glyph sheet (see <see cref="BitmapGlyphs"/>).</summary>
    public static Font FromBitmap(string name, BitmapGlyphs glyphs) =>
        new(name) { Bitmap = glyphs, Ascent = glyphs.Height, Descent = 0f, LineHeight = glyphs.Height };

    /// <summary>Where a character's glyph comes from and how far it advances, per unit of font size.</summary>
    internal GlyphMetrics Metrics(int codepoint, FontStyle style)
    {
        if (metrics.TryGetValue((codepoint, style), out var known)) return known;
        var found = Resolve(codepoint, style);
        metrics[(codepoint, style)] = found;
        return found;
    }

    internal FontFace Face(int index) => faces[index];

    GlyphMetrics Resolve(int codepoint, FontStyle style)
    {
        for (var i = 0; i < faces.Count; i++)
        {
            if (!faces[i].Has(codepoint)) continue;
            var (typeface, fakeBold, fakeItalic) = faces[i].For(style);
            using var font = MakeSkFont(typeface, MeasureSize, fakeBold, fakeItalic);
#pragma warning disable CS0618 // This build of the binding offers the character-to-glyph look-up on the typeface only.
            glyphScratch[0] = typeface.GetGlyph(codepoint);
#pragma warning restore CS0618
            font.GetGlyphWidths(glyphScratch, widthScratch, boundsScratch, null);
            return new GlyphMetrics(i, glyphScratch[0], widthScratch[0] / MeasureSize, true);
        }
        // No face has it: the first face's missing-glyph box, so the gap shows and the layout holds.
        if (faces.Count == 0) return new GlyphMetrics(-1, 0, 0.5f, false);
        using var fallback = MakeSkFont(faces[0].Regular, MeasureSize, false, false);
        glyphScratch[0] = 0;
        fallback.GetGlyphWidths(glyphScratch, widthScratch, boundsScratch, null);
        return new GlyphMetrics(0, 0, widthScratch[0] / MeasureSize, false);
    }

    internal static SKFont MakeSkFont(SKTypeface typeface, float size, bool fakeBold, bool fakeItalic) =>
        new(typeface, size)
        {
            Edging = SKFontEdging.Antialias,
            Subpixel = true,
            Hinting = SKFontHinting.Slight,
            Embolden = fakeBold,
            SkewX = fakeItalic ? -0.22f : 0f,
        };

    void MeasureLines()
    {
        if (faces.Count == 0)
        {
            Ascent = 0.8f;
            Descent = 0.2f;
            LineHeight = 1.2f;
            return;
        }
        using var font = MakeSkFont(faces[0].Regular, MeasureSize, false, false);
        var m = font.Metrics;
        Ascent = -m.Ascent / MeasureSize;
        Descent = m.Descent / MeasureSize;
        LineHeight = (m.Descent - m.Ascent + m.Leading) / MeasureSize;
    }

    /// <summary>The default font's files in fallback order, each with the Debian package that installs it.</summary>
    static readonly (string File, string Package)[] defaultFiles =
    [
        ("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "fonts-dejavu-core"),
        ("/usr/share/fonts/truetype/wqy/wqy-microhei.ttc#0", "fonts-wqy-microhei"),
    ];

    static Font LoadDefault()
    {
        foreach (var (file, package) in defaultFiles)
            if (!File.Exists(SplitIndex(file).Path))
                Log.Error($"The font {SplitIndex(file).Path} is missing: install Debian's {package}.");
        return FromFiles("Default", defaultFiles.Select(entry => entry.File).Where(file => File.Exists(SplitIndex(file).Path)).ToArray());
    }

    // DejaVuSans.ttf has DejaVuSans-Bold.ttf and so on beside it.
    static SKTypeface? Variant(string path, string suffix)
    {
        if (!path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase)) return null;
        var variant = path[..^4] + "-" + suffix + ".ttf";
        return File.Exists(variant) ? SKTypeface.FromFile(variant) : null;
    }

    static (string Path, int Index) SplitIndex(string entry)
    {
        var hash = entry.LastIndexOf('#');
        if (hash > 0 && int.TryParse(entry.AsSpan(hash + 1), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var index))
            return (entry[..hash], index);
        return (entry, 0);
    }

    protected override void OnAssetDestroyed()
    {
        foreach (var face in faces) face.Dispose();
        faces.Clear();
        atlas?.Dispose();
    }
}

/// <summary>A character's face (index in the fallback chain), glyph and advance per unit of size; <see cref="Found"/> false when no face has it.</summary>
internal readonly record struct GlyphMetrics(int Face, ushort Glyph, float Advance, bool Found);
