/*
 * Loads a font and a sprite sheet from bundles by script, puts them on a RichLabel under an
 * overlay canvas, and judges the drawn picture by counting coloured pixels. The order matters: the
 * window is attached to the client first, the assets must have arrived before the setters use
 * them, and the drawing comes last. Count sorts the pixels into the sword's red, the shield's blue
 * and the letters' yellow.
 */
using System.Numerics;
using Corvane.Client.Tests.Assets.Bundles;
using SkiaSharp;

namespace Corvane.Client.Tests.Assets;

/// <summary>A rich text whose font and inline sprites come from bundles, set by a script and drawn on the canvas.</summary>
[Collection(PictureCollection.Name)]
public sealed class RichTextPictureTests(PictureWindow window)
{
    [Fact]
    public void A_script_shows_bundle_sprites_among_the_letters_of_a_canvas_text()
    {
        using var world = new BundleWorld().Ready();
        window.Attach(world.Client);
        using var scripts = new TestScripts();
        var canvas = new SceneObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>().RenderMode = RenderMode.ScreenSpaceOverlay;
        var item = new SceneObject("label", typeof(RectTransform));
        var rect = (RectTransform)item.Transform;
        rect.SetParent(canvas.Transform, false);
        rect.SizeDelta = new Vector2(360, 60);
        var label = item.AddComponent<RichLabel>();
        label.FontSize = 40;
        label.Alignment = TextAnchor.MiddleCenter;
        scripts.State["label"] = item;
        // The callbacks assign font and sprites without local, which makes them globals that the
        // C# side can poll through the script state.
        scripts.Run("""
            local assets = LuaHelper.GetAssetManager()
            assets:LoadRichTextFontAsset("base/fonts", "Mono", nil, function(list) font = list[0] end)
            assets:LoadRichTextSpriteAsset("base/icons", "icons", nil, function(list) sprites = list[0] end)
            """);
        world.Client.FramesUntil(() => scripts.State["font"] is not null && scripts.State["sprites"] is not null);
        // The text asks for one sprite by name and one by index, so both forms of the tag are
        // covered.
        scripts.Run("""
            GameObjcectTool.SetRichTextUIFontAsset(label, font)
            GameObjcectTool.SetRichTextUISpriteAsset(label, sprites)
            GameObjcectTool.SetRichTextUI(label, "Hit <sprite name=sword> x2 <sprite=1>")
            GameObjcectTool.SetRichTextColor(label, Color.New(1, 1, 0, 1))
            """);

        var sprites = (TextSpriteAsset)scripts.State["sprites"]!;
        Assert.Equal(("Mono", sprites), (label.FontAsset!.Name, label.SpriteAsset));
        // The label is the sole holder of the sheet.
        Assert.Equal(1, world.Assets.GetAssetData("base/icons", "icons")!.GetRefCount());
        var picture = window.Draw(world.Client, "rich-text-bundle-sprites.png");
        var (red, blue, yellow) = Count(picture);
        // The sprites keep their own colours; the letters take the text's.
        Assert.True(red > 300, $"{red} red pixels show the sword");
        Assert.True(blue > 300, $"{blue} blue pixels show the shield");
        Assert.True(yellow > 100, $"{yellow} yellow pixels show the letters");
        Assert.Empty(world.Client.Errors);
    }

    static (int Red, int Blue, int Yellow) Count(SKBitmap picture)
    {
        var (red, blue, yellow) = (0, 0, 0);
        for (var y = 0; y < picture.Height; y++)
            for (var x = 0; x < picture.Width; x++)
            {
                var pixel = picture.GetPixel(x, y);
                // The ranges don't overlap: red needs green below 60 and yellow needs it above
                // 200. Blended edge pixels such as (255, 128, 0) count nowhere, which is why the
                // test asks for minimum counts.
                if (pixel.Red > 200 && pixel.Green < 60 && pixel.Blue < 60) red++;
                else if (pixel.Blue > 100 && pixel.Red < 60 && pixel.Green < 60) blue++;
                else if (pixel.Red > 200 && pixel.Green > 200 && pixel.Blue < 60) yellow++;
            }
        return (red, blue, yellow);
    }
}
