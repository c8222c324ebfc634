using SkiaSharp;

namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>What every screen but Home has: the top bar with its title and the back button at its left.</summary>
public static class ScreenBar
{
    public static readonly SKColor TopBar = new(0x23, 0x32, 0x46);
    public static readonly (int X, int Y) Back = (52, 40);

    /// <summary>The top bar across the window, the back button at its left and a light title in its middle.</summary>
    public static SKBitmap CheckTopBar(Tour tour, string name)
    {
        tour.Step = $"{name}: its top bar";
        return tour.WaitForPicture(name.ToLowerInvariant(), $"{name}'s top bar with its title", picture =>
            Probe.Is(picture, 300, 40, TopBar) && Probe.Is(picture, 1000, 40, TopBar) && !Probe.Is(picture, 30, 40, TopBar)
            && Probe.Brightest(picture, new SKRectI(440, 20, 840, 60)) > 200);
    }

    /// <summary>Back to Home by the back button.</summary>
    public static void BackByButton(Tour tour, string name)
    {
        tour.Step = $"{name}: back by its button";
        tour.Click(Back.X, Back.Y);
        tour.WaitForScreen("Home");
        HomeSteps.Check(tour, $"home-after-{name.ToLowerInvariant()}");
    }

    /// <summary>Back to Home by Escape, the desktop's back key.</summary>
    public static void BackByEscape(Tour tour, string name)
    {
        tour.Step = $"{name}: back by Escape";
        tour.Key("Escape");
        tour.WaitForScreen("Home");
        HomeSteps.Check(tour, $"home-after-{name.ToLowerInvariant()}");
    }
}
