using SkiaSharp;

namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>The gallery: a few of the widgets of each of its three pages, each answering as its demo says, then back by Escape.</summary>
public sealed class GallerySteps : IScreenSteps
{
    static readonly (int X, int Y) Lists = (516, 110), Views = (640, 110), Effects = (764, 110);
    static readonly SKColor TabOn = new(237, 225, 197);

    public string Name => "Gallery";

    // The chosen tab is drawn light; its page stands from the same frame on.
    static void WaitForPage(Tour tour, string name, (int X, int Y) tab) =>
        tour.WaitForPicture($"gallery-{name.ToLowerInvariant()}", $"the {name} tab chosen", picture => Probe.Is(picture, tab.X - 40, tab.Y - 10, TabOn, 12)).Dispose();

    public void Visit(Tour tour)
    {
        HomeSteps.Open(tour, Name, HomeSteps.Gallery);
        ScreenBar.CheckTopBar(tour, Name).Dispose();

        tour.Step = "Gallery: the lists page";
        tour.WaitForLine("GalleryPanel: Lists page shown");
        tour.Click(230, 300);
        tour.WaitForLine("Gallery: Maelis opened");
        tour.Click(230, 355);
        tour.WaitForLine("Gallery: Picked Maelis, card No. 2");
        tour.Click(600, 534);
        tour.WaitForLine("Gallery: tip of line 2 shown");
        WaitForPage(tour, "Lists", Lists);

        tour.Step = "Gallery: the views page";
        tour.Click(Views.X, Views.Y);
        tour.WaitForLine("GalleryPanel: Views page shown");
        tour.Drag(Tour.Line((760, 290), (520, 290), 8));
        tour.WaitForLine("Gallery: Page 2 of 4: Maelis");
        tour.Click(798, 628);
        tour.WaitForLine("Gallery: Banner 2 of 3");
        WaitForPage(tour, "Views", Views);

        tour.Step = "Gallery: the effects page";
        tour.Click(Effects.X, Effects.Y);
        tour.WaitForLine("GalleryPanel: Effects page shown");
        WaitForPage(tour, "Effects", Effects);
        GalleryToolsSteps.Visit(tour);
        ScreenBar.BackByEscape(tour, Name);
    }
}
