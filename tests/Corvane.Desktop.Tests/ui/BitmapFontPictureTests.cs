/*
 * Draws text with a font cut from a coloured sheet and checks that control codes with a glyph are
 * drawn as glyphs, not treated as white space.
 */
using System.Numerics;
using Corvane.Engine;

namespace Corvane.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class BitmapFontPictureTests(Window window)
{
    [Fact]
    public void A_number_font_draws_the_glyphs_of_codes_that_fall_on_line_breaks_spaces_and_nothing()
    {
        using var frame = window.Begin();
        // Three glyphs of 8 by 8 pixels side by side on the sheet: red for code 10, green for 32 and blue for 0.
        var sheet = new Texture2D(24, 8) { Filter = TextureFilter.Point };
        (int Code, Color Color)[] cells = [(10, Color.Red), (32, Color.Green), (0, Color.Blue)];
        var glyphs = new Dictionary<int, BitmapGlyph>();
        for (var i = 0; i < cells.Length; i++)
        {
            for (var y = 0; y < 8; y++)
                for (var x = 0; x < 8; x++) sheet.SetPixel(i * 8 + x, y, cells[i].Color);
            // Cell i starts at column i * 8, so code 32 takes columns 8 to 15. At font size 16
            // against the font's 8, everything doubles: glyph 8 to 16, advance 10 to 20.
            glyphs[cells[i].Code] = new BitmapGlyph(new RectInt(i * 8, 0, 8, 8), 10f);
        }
        sheet.Apply();
        var canvas = UiScenery.Canvas();
        var text = UiScenery.Box("number", canvas.Transform, new Rect(20, 40, 120, 40)).AddComponent<Text>();
        text.Font = Font.FromBitmap("numbers", new BitmapGlyphs(sheet, 8f, glyphs));
        text.FontSize = 16;
        text.Alignment = TextAnchor.LowerLeft;
        // Codes 10, 32, 0 and 10 give red, green, blue, red at 20, 40, 60 and 80.
        text.Value = "\n \0\n";
        frame.Frame();
        Picture.Save(frame, "bitmap-number.png");
        // Each glyph 16 pixels square, the pen 20 pixels on per glyph.
        Assert.Equal((255, 0, 0), frame.Pixel(20 + 8, 40 + 8));
        Assert.Equal((0, 255, 0), frame.Pixel(40 + 8, 40 + 8));
        Assert.Equal((0, 0, 255), frame.Pixel(60 + 8, 40 + 8));
        Assert.Equal((255, 0, 0), frame.Pixel(80 + 8, 40 + 8));
        // Had code 10 broken the line, glyphs would stand above the bottom row; nothing may follow
        // the fourth one either.
        Assert.Equal((0, 0, 0), frame.Pixel(20 + 8, 40 + 24));
        Assert.Equal((0, 0, 0), frame.Pixel(100 + 8, 40 + 8));
    }
}
