/*
 * Checks that a font made from a bitmap sheet treats a text as plain codes: line breaks, spaces
 * and tag characters are drawn as glyphs when the font has them. NumberFont builds the sheet and
 * Settings the layout options; most tests pass both to a TextGenerator and read its lines and the
 * mesh it filled, while the last goes through the Text component.
 */
using System.Numerics;

namespace Corvane.Engine.Tests.Typesetting;

public sealed class BitmapFontTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>A number font whose glyphs fall on the codes a plain text would break, skip or read as a tag.</summary>
    static Font NumberFont()
    {
        var sheet = new Texture2D(64, 16);
        var glyphs = new Dictionary<int, BitmapGlyph>();
        int[] codes = [0, 9, 10, 13, 32, '<', 'b', '>', 40];
        for (var i = 0; i < codes.Length; i++) glyphs[codes[i]] = new BitmapGlyph(new RectInt(i * 6, 0, 5, 8), 6f);
        return Font.FromBitmap("numbers", new BitmapGlyphs(sheet, 8f, glyphs));
    }

    /// <summary>
    /// Size 16 against the font's 8 doubles the sheet's pixels, so the widths expected below are
    /// multiples of 12. Only wrapping and width vary between tests.
    /// </summary>
    static TextSettings Settings(Font font, HorizontalWrapMode wrap = HorizontalWrapMode.Overflow, float width = 400) =>
        new(font, 16, FontStyle.Normal, Color.White, true, 1, TextAnchor.LowerLeft, wrap, VerticalWrapMode.Overflow,
            false, 1, 40, new Vector2(width, 100), Vector2.Zero, 1);

    /// <summary>
    /// Code 1 has no glyph, so the third text draws only its two brackets, and they stand side by
    /// side.
    /// </summary>
    [Theory]
    [InlineData("\n\t \r\0", 5)]
    [InlineData("<b>(", 4)]
    [InlineData("(\u0001(", 2)]
    public void Every_code_with_a_glyph_is_drawn_on_one_line_and_one_without_takes_no_room(string text, int drawn)
    {
        var generator = new TextGenerator();
        var mesh = new UiMeshBuilder();
        generator.Populate(text, Settings(NumberFont()), mesh);
        Assert.Single(generator.Lines);
        Assert.Equal(drawn * 4, mesh.VertexCount);
        // At size 16 a sheet of 8 pixels per unit draws two units per pixel: 6 pixels of advance are 12 units.
        Assert.Equal(drawn * 12f, generator.ContentSize.X, 3);
        Assert.Equal(16f, generator.ContentSize.Y, 3);
        var first = mesh.Vertices[0].Position;
        Assert.Equal(Vector3.Zero, first);
    }

    [Fact]
    public void A_text_keeps_room_for_all_its_codes_so_drawing_more_of_them_later_takes_no_new_arrays()
    {
        var generator = new TextGenerator();
        var mesh = new UiMeshBuilder();
        var settings = Settings(NumberFont());
        // Four codes without glyphs draw nothing, yet must reserve room for four quads; the second
        // text has the same length, so it has to fit into that room.
        generator.Populate("\u0001\u0001\u0001\u0001", settings, mesh);
        Assert.Equal(0, mesh.VertexCount);
        var before = GC.GetAllocatedBytesForCurrentThread();
        generator.Populate("((((", settings, mesh);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(16, mesh.VertexCount);
    }

    /// <summary>
    /// Three glyphs of 12 units fill 36 of the 40 units and a fourth would need 48, so six codes
    /// make two lines of three. End is exclusive, and the spaces and line feeds are drawn too,
    /// which gives 6 × 4 vertices.
    /// </summary>
    [Fact]
    public void A_wrapped_number_breaks_between_any_two_glyphs_even_at_a_space_code()
    {
        var generator = new TextGenerator();
        var mesh = new UiMeshBuilder();
        generator.Populate("  ((\n\n", Settings(NumberFont(), HorizontalWrapMode.Wrap, 40f), mesh);
        Assert.Equal(2, generator.Lines.Count);
        Assert.Equal((0, 3), (generator.Lines[0].Start, generator.Lines[0].End));
        Assert.Equal(36f, generator.Lines[0].Width, 3);
        Assert.Equal(24, mesh.VertexCount);
    }

    [Fact]
    public void A_text_in_a_bitmap_font_samples_the_sheet_and_lays_out_without_tags()
    {
        var font = NumberFont();
        var canvas = new SceneObject("canvas", typeof(RectTransform)).AddComponent<Canvas>();
        var item = new SceneObject("number", typeof(RectTransform));
        item.Transform.SetParent(canvas.Transform, false);
        var text = item.AddComponent<Corvane.Engine.Text>();
        text.Font = font;
        text.FontSize = 16;
        text.Value = "<b>";
        Assert.Same(font.Bitmap!.Sheet, text.MainTexture);
        // Three glyphs of 12 units: had "<b>" been read as a tag, it would have added no width.
        Assert.Equal(36f, text.PreferredWidth, 3);
    }
}
