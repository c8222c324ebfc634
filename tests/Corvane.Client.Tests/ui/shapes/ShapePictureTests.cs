/*
 * Draws a quarter-shown circle and two outlined labels through the real renderer and checks
 * sampled pixels. The window is attached to the client before the scene is built, and the one
 * picture drawn at the end serves all the asserts. Exact shades vary with blending and smoothing,
 * so most checks accept a range of colour.
 */
using System.Numerics;

namespace Corvane.Client.Tests.Ui.Shapes;

/// <summary>The circle image and the outlines as the real renderer draws them, offscreen; the picture is saved beside the test.</summary>
[Collection(PictureCollection.Name)]
public class ShapePictureTests(PictureWindow window)
{
    [Fact]
    public void A_quarter_shown_circle_draws_its_share_in_colour_and_the_rest_grey_and_outlines_ring_the_text()
    {
        using var client = new TestClient();
        window.Attach(client);
        var screen = new UiScreen(client);
        var button = screen.Spawn("Button", new Vector2(-100, 0));
        ((RectTransform)button.Transform).SizeDelta = new Vector2(160, 160);
        // The circle takes the place of the button's own image, which would otherwise fill the
        // square and cover the corners.
        EngineObject.DestroyImmediate(button.GetComponent<Image>());
        var circle = button.AddComponent<CircleImage>();
        circle.Color = Color.Red;
        circle.showPercent = 0.25f;
        foreach (var (at, effect) in new[] { (new Vector2(100, 40), typeof(CircleOutline)), (new Vector2(100, -40), typeof(BetterOutline)) })
        {
            var label = screen.Spawn("Button", at);
            ((RectTransform)label.Transform).SizeDelta = new Vector2(160, 80);
            EngineObject.DestroyImmediate(label.GetComponent<Image>());
            var text = label.AddComponent<Text>();
            text.Value = "Aa";
            text.FontSize = 40;
            text.Alignment = TextAnchor.MiddleCenter;
            // Both outline types derive from Shadow, so one loop body can set colour and distance
            // for either.
            var shadow = (Shadow)label.AddComponent(effect);
            shadow.EffectColor = Color.Blue;
            shadow.EffectDistance = new Vector2(3, -3);
        }

        var picture = window.Draw(client, "shapes.png");
        SkiaSharp.SKColor At(Vector2 offset)
        {
            var point = UiScreen.Centre + new Vector2(-100, 0) + offset;
            // Screen y counts upwards and picture rows count downwards, so y is flipped. With the
            // - 1, screen y 0 lands on the last row.
            return picture.GetPixel((int)point.X, UiScreen.Height - 1 - (int)point.Y);
        }

        // Counter-clockwise from the right: the first quarter is red, the rest grey, the corners untouched.
        // The colours run from the centre's, between grey and white, to the rim's.
        Assert.True(At(new Vector2(60, 30)) is { Red: > 180, Green: < 80 }, "red in the first quarter");
        // The points lie close to the radius of 80, where the grey is near the rim's 60. Further
        // in it grows lighter towards the centre, about 108 for a quarter shown, and would leave
        // the range of 55 to 75.
        foreach (var rim in new[] { new Vector2(-76, 0), new Vector2(0, -76), new Vector2(-20, 70) })
            Assert.True(At(rim) is var grey && grey.Red == grey.Green && grey.Green == grey.Blue && grey.Red is > 55 and < 75, $"grey at {rim}");
        // The corner point is inside the 160 by 160 rectangle but about 110 from the centre, so it
        // must match the empty background near the picture's edge.
        Assert.Equal(Rgb(At(new Vector2(-78, 78))), Rgb(picture.GetPixel(2, 2)));
        // Nothing but the two outlines is given a blue colour, so the whole picture can be
        // searched without knowing where the glyph edges fall.
        var blue = Enumerable.Range(0, UiScreen.Width).SelectMany(x => Enumerable.Range(0, UiScreen.Height).Select(y => picture.GetPixel(x, y)))
            .Count(pixel => pixel.Blue > 200 && pixel.Red < 60);
        Assert.True(blue > 100, $"{blue} outline pixels");
    }

    static (byte, byte, byte) Rgb(SkiaSharp.SKColor pixel) => (pixel.Red, pixel.Green, pixel.Blue);
}
