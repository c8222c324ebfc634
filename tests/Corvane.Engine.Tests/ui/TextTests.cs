/*
 * Checks text layout, glyph fallback, rich text parsing, measuring and the mesh a Text component
 * draws. Most tests use TextGenerator or RichText alone, with settings from Box. Line widths are
 * not written as numbers: Width measures a sample string with the same font and the test adds or
 * takes away one unit, so the expected breaks do not hang on exact glyph sizes. Only the last test
 * needs a canvas, where CanvasUpdates.Run builds the mesh.
 */
using System.Numerics;

namespace Corvane.Engine.Tests;

public class TextTests
{
    /// <summary>
    /// The base settings wrap at the width and let lines run past the height; tests that need best
    /// fit or truncation change them using a with expression.
    /// </summary>
    static TextSettings Box(float width, float height = 1000, int size = 20) => new(Font.Default, size, FontStyle.Normal, Color.White, true, 1f,
        TextAnchor.UpperLeft, HorizontalWrapMode.Wrap, VerticalWrapMode.Overflow, false, 10, 40, new Vector2(width, height), new Vector2(0.5f), 1f);

    /// <summary>
    /// Rebuilds each line from the generator's character range, whose end is exclusive. The space
    /// at which a line wrapped still belongs to it, so trailing blanks are trimmed before
    /// comparing.
    /// </summary>
    static string[] LinesOf(string text, TextSettings settings)
    {
        var generator = new TextGenerator();
        generator.Layout(text, settings);
        var chars = generator.Characters;
        return generator.Lines.Select(line => string.Concat(Enumerable.Range(line.Start, line.End - line.Start)
            .Select(i => char.ConvertFromUtf32(chars[i].Codepoint))).TrimEnd()).ToArray();
    }

    /// <summary>
    /// The preferred width is that of the text without wrapping, so a box of width 0 does no harm.
    /// </summary>
    static float Width(string text, int size = 20) => new TextGenerator().GetPreferredWidth(text, Box(0, size: size));

    [Fact]
    public void Latin_wraps_at_spaces_and_after_hyphens_and_splits_only_words_longer_than_the_line()
    {
        var width = Width("alpha beta") + 1;
        Assert.Equal(["alpha beta", "gamma"], LinesOf("alpha beta gamma", Box(width)));
        // One unit too narrow for the whole word, so it must break, and the hyphen stays on the
        // upper line.
        Assert.Equal(["well-", "known"], LinesOf("well-known", Box(Width("well-known") - 1)));
        // A word without a break point is split where the room ends. The exact places are left
        // open; what counts is that no character is lost.
        var splitting = LinesOf("abcdefghij", Box(Width("abcde") + 1));
        Assert.Equal("abcdefghij", string.Concat(splitting));
        Assert.True(splitting.Length >= 2);
        // Two newlines in a row keep the empty line between them.
        Assert.Equal(["one", "", "two"], LinesOf("one\n\ntwo", Box(1000)));
    }

    [Fact]
    public void Chinese_and_Japanese_break_between_characters_but_not_before_closing_punctuation()
    {
        var glyph = Width("中");
        // Room for three full-width characters and one unit to spare.
        Assert.Equal(["中文排", "版测试"], LinesOf("中文排版测试", Box(glyph * 3 + 1)));
        // "。" may not start a line, so "排" moves down with it.
        Assert.Equal(["中文", "排。好"], LinesOf("中文排。好", Box(glyph * 3 + 1)));
        // There is room for the opening bracket on the first line, but it may not end a line and
        // moves down to the text it opens.
        Assert.Equal(["すごい", "「本」"], LinesOf("すごい「本」", Box(Width("すごい「") + 1)));
        // A small kana stays with the one before it.
        Assert.Equal(["ちょっ", "と"], LinesOf("ちょっと", Box(Width("ちょっ") + 1)));
    }

    [Fact]
    public void Korean_wraps_at_spaces_only()
    {
        // Fits the first two words exactly, so the third has to move down whole, not character by
        // character.
        var width = Width("안녕하세요 여러분") + 1;
        Assert.Equal(["안녕하세요 여러분", "반갑습니다"], LinesOf("안녕하세요 여러분 반갑습니다", Box(width)));
    }

    [Fact]
    public void Every_script_has_a_glyph_from_the_fallback_chain()
    {
        foreach (var c in "AéЖ中國あア한")
            Assert.True(Font.Default.Metrics(c, FontStyle.Normal).Found, $"no glyph for {c}");
        // Different faces show that the second character came from the fallback chain and not from
        // the first font.
        Assert.NotEqual(Font.Default.Metrics('A', FontStyle.Normal).Face, Font.Default.Metrics('中', FontStyle.Normal).Face);
        // A private use code point that no font in the chain covers reports Found as false and
        // does not throw.
        Assert.False(Font.Default.Metrics(0x10FFFD, FontStyle.Normal).Found);
    }

    /// <summary>
    /// A tag that is unknown, has a bad value or has no partner stays as text. In the crossed case,
    /// closing the bold also ends the italic opened inside it: b and c are bold, d is plain, and
    /// the late italic close finds nothing open and is kept as characters. A tag left open reaches
    /// to the end, so all 15 characters, spaces included, are bold.
    /// </summary>
    public static TheoryData<string, string, int> Tags => new()
    {
        // text, characters as read, bold characters
        { "a<b>bc</b>d", "abcd", 2 },
        { "<b>open to the end", "open to the end", 15 },
        { "stray</b> close", "stray</b> close", 0 },
        { "<foo>x</foo>", "<foo>x</foo>", 0 },
        { "<size=abc>x</size>", "<size=abc>x</size>", 0 },
        { "<b unclosed", "<b unclosed", 0 },
        { "a<b>b<i>c</b>d</i>", "abcd</i>", 2 },
        { "<color=#ff000080>red</color><color=nope>", "red<color=nope>", 0 },
        { "<", "<", 0 },
    };

    [Theory]
    [MemberData(nameof(Tags))]
    public void Rich_text_tags_style_what_they_enclose_and_broken_ones_stay_text(string text, string expected, int bold)
    {
        var chars = new List<StyledChar>();
        RichText.Parse(text, true, FontStyle.Normal, 20, Color.White, chars);
        Assert.Equal(expected, string.Concat(chars.Select(c => char.ConvertFromUtf32(c.Codepoint))));
        // Style is a set of flags, so only the bold bit is tested.
        Assert.Equal(bold, chars.Count(c => (c.Style & FontStyle.Bold) != 0));
    }

    [Fact]
    public void Size_and_colour_tags_set_the_characters()
    {
        var chars = new List<StyledChar>();
        RichText.Parse("a<size=40><color=#FF000080>b</color></size>c", true, FontStyle.Normal, 20, Color.White, chars);
        // Closing the inner tags brings back the size and colour from before them, so the last
        // character equals the first in size.
        Assert.Equal([20f, 40f, 20f], chars.Select(c => c.Size));
        // The last two hex digits are the alpha: 80 is 128.
        Assert.Equal(Color.FromBytes(255, 0, 0, 128), chars[1].Color);
        Assert.Equal(Color.White, chars[2].Color);
    }

    [Fact]
    public void Measuring_scales_with_size_and_needs_no_device()
    {
        var small = Width("Hello, world", 10);
        var large = Width("Hello, world", 20);
        Assert.InRange(large / small, 1.99f, 2.01f);
        var generator = new TextGenerator();
        var height = generator.GetPreferredHeight("one two one two", Box(Width("one two") + 1));
        Assert.Equal(2, generator.Lines.Count);
        // LineHeight is a factor of the font size, so two lines at size 20 take 2 x 20 times that
        // factor.
        Assert.Equal(2 * 20 * Font.Default.LineHeight, height, 3);
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits_and_truncation_drops_lines_that_do_not()
    {
        var generator = new TextGenerator();
        // The box is measured at size 30 with one unit to spare, so the search between 10 and 60
        // must end at 30, whatever the base size of 14 says.
        var fit = Box(Width("Fit me", 30) + 1, 30 * Font.Default.LineHeight + 1, 14) with { BestFit = true, MinSize = 10, MaxSize = 60 };
        generator.Layout("Fit me", fit);
        Assert.Equal(30, generator.FittedSize);
        // High enough for two lines and half a unit, while the text needs more than two.
        var truncated = Box(Width("aa bb") + 1, 20 * Font.Default.LineHeight * 2 + 0.5f) with { VerticalOverflow = VerticalWrapMode.Truncate };
        generator.Layout("aa bb cc dd ee ff", truncated);
        Assert.Equal(2, generator.Lines.Count);
    }

    [Fact]
    public void A_text_rasters_at_the_canvas_scale_and_draws_what_it_can_of_bad_input()
    {
        using var ui = new UiTestSupport();
        var text = ui.Add<Text>("Label", Vector2.Zero, new(300, 100));
        text.FontSize = 20;
        // Mixes scripts with a code point that has no glyph and a size tag with a bad value, which
        // is drawn as its eight characters.
        text.Value = "Hi <b>there</b> 中文 한국어 \U0010FFFD <size=x>";
        CanvasUpdates.Run();
        // Each glyph is a quad of four vertices. The range leaves open whether spaces and the
        // missing glyph get one: 20 visible characters without them, 26 with them.
        var glyphQuads = text.Mesh.VertexCount / 4;
        Assert.InRange(glyphQuads, 20, 30);
        // The height of the first glyph's quad, kept to compare after the scale changes.
        var lowHeight = text.Mesh.Vertices[1].Position.Y - text.Mesh.Vertices[0].Position.Y;
        var atlasGlyphs = Font.Default.Atlas.GlyphCount;

        ui.Canvas.ScaleFactor = 2f;
        CanvasUpdates.Run();
        // Same size on the canvas, twice the pixels: new glyphs in the atlas.
        Assert.Equal(lowHeight, text.Mesh.Vertices[1].Position.Y - text.Mesh.Vertices[0].Position.Y, 0);
        Assert.True(Font.Default.Atlas.GlyphCount > atlasGlyphs);
        Assert.Equal(Font.Default.Atlas.Texture, ui.DrawList.Batches[0].Texture);

        ((RectTransform)text.Transform).SizeDelta = new Vector2(-5, 0);
        text.Value = "";
        CanvasUpdates.Run();
        Assert.Equal(0, text.Mesh.VertexCount);
        // Checked last, so that it covers the missing glyph, the broken tag and the negative width
        // together.
        Assert.Empty(ui.Engine.Errors);
    }
}
