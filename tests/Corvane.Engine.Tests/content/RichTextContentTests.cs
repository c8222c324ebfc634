/*
 * Packs altered copies of the content fixture and checks the fonts and text sprites that come out
 * of the bundle. Each test writes its extra font files into its own copy, packs that into its own
 * output folder, and loads the atlas bundle from there. Good input is followed by bad: a broken
 * font file packs but fails on loading, while a bitmap font with an unknown sheet already stops
 * the packer.
 */
using Corvane.Fixture;

namespace Corvane.Engine.Tests.Content;

/// <summary>The assets of rich texts as packed content gives them: fonts from font files, sprite assets from pictures.</summary>
public sealed class RichTextContentTests : IDisposable
{
    /// <summary>
    /// This font must be installed on the machine, or the copy at the start of the test throws. It
    /// also has to be monospaced, because the width check relies on that.
    /// </summary>
    const string SystemFont = "/usr/share/fonts/truetype/dejavu/DejaVuSansMono.ttf";
    readonly TestEngine engine = new();
    readonly TemporaryFolder content = FixtureContent.Copy();
    readonly TemporaryFolder output = FixtureContent.NewFolder();

    public void Dispose()
    {
        // The engine goes first, because the tests leave their bundle loaded from the output
        // folder that is deleted last.
        engine.Dispose();
        content.Dispose();
        output.Dispose();
    }

    [Fact]
    public void A_font_file_gives_a_font_and_its_font_asset_and_a_marked_picture_its_text_sprites()
    {
        File.Copy(SystemFont, Path.Combine(content.Path, "base/atlas/Mono.ttf"));
        File.WriteAllText(Path.Combine(content.Path, "base/atlas/Broken.ttf"), "not a font");
        Packer.Packer.Pack(content.Path, output.Path);
        var bundle = AssetBundle.LoadFromFile(Path.Combine(output.Path, Packer.Packer.CdnFolder, "base/atlas.unity3d"))!;

        var font = bundle.LoadAsset<Font>("Mono")!;
        var asset = bundle.LoadAsset<TextFontAsset>("Mono")!;
        Assert.Same(font, asset.Font);
        Assert.Equal("Mono", asset.Name);
        // The file's own face first, then the default font's faces for what it lacks.
        Assert.Equal(Font.Default.FaceCount + 1, font.FaceCount);
        var generator = new TextGenerator();
        var settings = new TextSettings(font, 20, FontStyle.Normal, Color.White, false, 1, TextAnchor.UpperLeft, HorizontalWrapMode.Overflow,
            VerticalWrapMode.Overflow, false, 1, 20, new(200, 40), default, 1);
        // Narrow and wide letters measure the same only in a monospaced face, so equal widths show
        // that the text is set in the file's face and not in a default one.
        Assert.Equal(generator.GetPreferredWidth("iii", settings), generator.GetPreferredWidth("WWW", settings), 3);
        Assert.Null(bundle.LoadAsset<Font>("Broken"));
        Assert.Contains(engine.Errors, message => message.Contains("not a readable TrueType or OpenType font"));

        var sprites = bundle.LoadAsset<TextSpriteAsset>("icons")!;
        Assert.Equal((2, 0, 1), (sprites.SpriteCount, sprites.IndexOf("sword"), sprites.IndexOf("shield")));
        Assert.Same(bundle.LoadAsset<Texture2D>("icons"), sprites.Texture);
    }

    [Fact]
    public void A_font_described_in_json_is_a_bitmap_font_cut_from_its_sheet()
    {
        // Sizes are divided by pixelSize, so an advance of 3 becomes 1.5. In the grid, -1 leaves a
        // cell empty: 40 takes column 0 and 41 column 2, which with glyph 10 makes three.
        File.WriteAllText(Path.Combine(content.Path, "base/atlas/Numbers.font.json"), """
            { "sheet": { "asset": "icons" }, "pixelSize": 2,
              "glyphs": [ { "code": 10, "rect": [0, 0, 2, 2], "advance": 3 } ],
              "grid": { "cell": [1, 1], "rows": [ [40, -1, 41] ] } }
            """);
        Packer.Packer.Pack(content.Path, output.Path);
        var bundle = AssetBundle.LoadFromFile(Path.Combine(output.Path, Packer.Packer.CdnFolder, "base/atlas.unity3d"))!;

        var font = bundle.LoadAsset<Font>("Numbers")!;
        var glyphs = font.Bitmap!;
        Assert.Same(bundle.LoadAsset<Texture2D>("icons"), glyphs.Sheet);
        Assert.Equal(3, glyphs.Count);
        Assert.True(glyphs.TryGet(41, out var cut));
        // The grid's first row is the top of the picture while areas count from the bottom, so a
        // cell one pixel high starts at Height - 1.
        Assert.Equal(new RectInt(2, glyphs.Sheet.Height - 1, 1, 1), cut.Area);
        Assert.Equal(1.5f, glyphs.Advance(10));
        Assert.False(glyphs.TryGet(-1, out _));

        File.WriteAllText(Path.Combine(content.Path, "base/atlas/Numbers.font.json"), """{ "sheet": { "asset": "nothing" }, "pixelSize": 2 }""");
        using var elsewhere = FixtureContent.NewFolder();
        var refused = Assert.Throws<Packer.PackException>(() => Packer.Packer.Pack(content.Path, elsewhere.Path));
        Assert.Contains("nothing", refused.Message);
    }
}
