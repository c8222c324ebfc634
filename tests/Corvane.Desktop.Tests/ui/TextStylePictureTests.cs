using Corvane.Engine;

namespace Corvane.Desktop.Tests;

/// <summary>The numbered text styles as the outline and gradient shaders draw them, all on one sheet in Latin and Chinese.</summary>
[Collection(WindowCollection.Name)]
public sealed class TextStylePictureTests(Window window)
{
    const int Columns = 4, Rows = 30, CellWidth = 200, CellHeight = 24;
    static readonly Color Backdrop = new(0.5f, 0.5f, 0.5f);

    [Fact]
    public void Every_style_draws_its_colour_outline_and_gradient()
    {
        using var frame = window.Begin();
        var root = UiScenery.Canvas().Transform;
        var sheet = UiScenery.Box("sheet", root, new Rect(0, 0, Columns * CellWidth, Rows * CellHeight));
        UiScenery.Image("backdrop", sheet.Transform, new Rect(0, 0, Columns * CellWidth, Rows * CellHeight), Backdrop);
        for (var style = 0; style < VDFontStyles.Count; style++)
        {
            var cell = Cell(style);
            var text = UiScenery.Box($"style {style}", sheet.Transform, new Rect(cell.X + 6, cell.Y, CellWidth - 6, CellHeight)).AddComponent<Text>();
            text.Value = $"{style} Style 风格样式";
            text.FontSize = 16;
            text.Alignment = TextAnchor.MiddleLeft;
            text.SceneObject.AddComponent<VDFontColor>().SetTypeOnLua(style);
        }
        var picture = new TiledPicture(Columns * CellWidth, Rows * CellHeight);
        picture.Capture(frame, (RectTransform)sheet.Transform);
        picture.Save("text-styles.png");

        // Style 8: white text in the dark outline one unit wide; style 0 has no outline at all.
        var outline = (28, 25, 25);
        Assert.True(Count(picture, 8, c => Near(c, outline)) > 40);
        Assert.True(Count(picture, 8, c => Near(c, (255, 255, 255), 55)) > 30);
        Assert.Equal(0, Count(picture, 0, c => Near(c, outline, 40)));
        // Style 21: a gradient from yellow at the top to red at the bottom, inside a dark outline.
        var (top, bottom) = GreenOfTextHalves(picture, 21);
        Assert.True(top > bottom + 25, $"the top of style 21 should be yellower: green {top} over {bottom}");
        // Style 104: blue text in a white outline two units wide.
        Assert.True(Count(picture, 104, c => Near(c, (255, 255, 255))) > 60);
        Assert.True(Count(picture, 104, c => Near(c, (11, 83, 173), 30)) > 20);
    }

    static Rect Cell(int style) => new(style / Rows * CellWidth, (Rows - 1 - style % Rows) * CellHeight, CellWidth, CellHeight);

    static int Count(TiledPicture picture, int style, Func<(byte, byte, byte), bool> test)
    {
        var cell = Cell(style);
        var count = 0;
        for (var y = (int)cell.Y; y < cell.YMax; y++)
            for (var x = (int)cell.X; x < cell.XMax; x++)
                if (test(picture.Pixel(x, y))) count++;
        return count;
    }

    /// <summary>The mean green of the bright text pixels in the upper and the lower half of a style's cell.</summary>
    static (double Top, double Bottom) GreenOfTextHalves(TiledPicture picture, int style)
    {
        var cell = Cell(style);
        var middle = (int)(cell.Y + cell.Height / 2);
        double Green(int from, int to)
        {
            var values = new List<int>();
            for (var y = from; y < to; y++)
                for (var x = (int)cell.X; x < cell.XMax; x++)
                {
                    var (r, g, b) = picture.Pixel(x, y);
                    if (r > 200 && b < 110) values.Add(g);
                }
            return values.Count == 0 ? 0 : values.Average();
        }
        return (Green(middle, (int)cell.YMax), Green((int)cell.Y, middle));
    }

    static bool Near((byte R, byte G, byte B) c, (int R, int G, int B) to, int tolerance = 14) =>
        Math.Abs(c.R - to.R) <= tolerance && Math.Abs(c.G - to.G) <= tolerance && Math.Abs(c.B - to.B) <= tolerance;
}
