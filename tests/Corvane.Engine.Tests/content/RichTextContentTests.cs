using Corvane.Fixture;

namespace Corvane.Engine.Tests.Content;

/// <summary>The assets of rich texts as packed content gives them: fonts from font files, sprite assets from pictures.</summary>
public sealed class RichTextContentTests : IDisposable
{
    const string SystemFont = "/usr/share/fonts/truetype/dejavu/DejaVuSansMono.ttf";
    readonly TestEngine engine = new();
    readonly TemporaryFolder content = FixtureContent.Copy();
    readonly TemporaryFolder output = FixtureContent.NewFolder();

    public void Dispose()
    {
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
        Assert.Equal(generator.GetPreferredWidth("iii", settings), generator.GetPreferredWidth("WWW", settings), 3);
        Assert.Null(bundle.LoadAsset<Font>("Broken"));
        Assert.Contains(engine.Errors, message => message.Contains("not a readable TrueType or OpenType font"));

        var sprites = bundle.LoadAsset<TextSpriteAsset>("icons")!;
        Assert.Equal((2, 0, 1), (sprites.SpriteCount, sprites.IndexOf("sword"), sprites.IndexOf("shield")));
        Assert.Same(bundle.LoadAsset<Texture2D>("icons"), sprites.Texture);
    }
}
