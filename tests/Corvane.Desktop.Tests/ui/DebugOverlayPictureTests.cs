using Corvane.Engine;

namespace Corvane.Desktop.Tests;

/// <summary>The debug overlay drawn for real: its boxes and texts over a canvas that sorts above every other.</summary>
[Collection(WindowCollection.Name)]
public sealed class DebugOverlayPictureTests(Window window)
{
    sealed class Tools : Behaviour
    {
        protected override void OnDebugGui()
        {
            DebugGui.Button(new Rect(10, 10, 80, 40), "Go");
            DebugGui.Label(new Rect(100, 10, 60, 40), "HHH", new DebugGuiStyle(24, Color.Black));
        }
    }

    [Fact]
    public void Labels_and_buttons_lie_over_the_topmost_canvas()
    {
        using var frame = window.Begin();
        var root = UiScenery.Canvas(order: short.MaxValue).Transform;
        UiScenery.Image("game", root, new Rect(0, 0, Window.Width, Window.Height), Color.Red);
        new SceneObject("Tools").AddComponent<Tools>();
        frame.Frame();
        // The button's box, from the top left, covers the red; its text is light on it.
        var (r, g, b) = frame.Pixel(15, Window.Height - 15);
        Assert.True(r < 100 && g < 100 && b < 100, $"the button's box is ({r}, {g}, {b})");
        var light = 0;
        var dark = 0;
        for (var y = Window.Height - 50; y < Window.Height - 10; y++)
            for (var x = 10; x < 160; x++)
            {
                var (pr, pg, pb) = frame.Pixel(x, y);
                if (x < 90 && pr > 200 && pg > 200 && pb > 200) light++;
                if (x >= 100 && pr < 60 && pg < 60 && pb < 60) dark++;
            }
        Assert.True(light > 10, $"the button's text has {light} light pixels");
        Assert.True(dark > 20, $"the black label has {dark} dark pixels");
        Assert.Equal((255, 0, 0), frame.Pixel(80, 20));
    }
}
