using Corvane.Engine;

namespace Corvane.Desktop.Tests;

/// <summary>The log console over the game: shown only while allowed, newest entry at the bottom, errors in red.</summary>
[Collection(WindowCollection.Name)]
public sealed class LogConsolePictureTests(Window window)
{
    [Fact]
    public void The_console_shows_the_log_over_everything_while_allowed()
    {
        using var frame = window.Begin();
        var echo = Log.EchoToTerminal;
        Log.EchoToTerminal = false;
        try
        {
            var root = UiScenery.Canvas(order: 100).Transform;
            UiScenery.Image("game", root, new Rect(0, 0, Window.Width, Window.Height), Color.Blue);
            Log.Info("before the switch");
            frame.Frame();
            Assert.Equal((0, 0, 255), frame.Pixel(80, 110));

            LogConsole.WindowAllowed = true;
            Log.Info("loaded the battle");
            Log.Warning("slow frame");
            Log.Error("missing sprite");
            frame.Frame();
            // The panel darkens the top of the screen; the game shows below it.
            Assert.Equal((0, 0, 64), frame.Pixel(150, 115));
            Assert.Equal((0, 0, 255), frame.Pixel(80, 5));
            // Three lines fit in half of this screen; the entry from before the first switch was never kept.
            var (middleRed, middleYellow) = Band(frame, 4 + 16, 16);
            var (bottomRed, bottomYellow) = Band(frame, 4 + 2 * 16, 16);
            Assert.True(middleYellow > 20 && middleRed == 0, $"the warning line has {middleYellow} yellow and {middleRed} red pixels");
            Assert.True(bottomRed > 20 && bottomYellow == 0, $"the error line has {bottomRed} red and {bottomYellow} yellow pixels");

            LogConsole.WindowAllowed = false;
            frame.Frame();
            Assert.Equal((0, 0, 255), frame.Pixel(150, 115));
        }
        finally
        {
            LogConsole.WindowAllowed = false;
            Log.EchoToTerminal = echo;
        }
    }

    /// <summary>Counts the reddish and the yellowish pixels of a band of rows, counted down from the top.</summary>
    static (int Red, int Yellow) Band(Window.Lease frame, int fromTop, int height)
    {
        var (red, yellow) = (0, 0);
        for (var y = Window.Height - fromTop - height; y < Window.Height - fromTop; y++)
            for (var x = 0; x < Window.Width; x += 1)
            {
                var (r, g, b) = frame.Pixel(x, y);
                if (r > 150 && g < 130 && b < 130) red++;
                if (r > 150 && g > 150 && b < 100) yellow++;
            }
        return (red, yellow);
    }
}
