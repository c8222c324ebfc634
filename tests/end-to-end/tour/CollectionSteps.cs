using SkiaSharp;

namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>
/// The collection, the first screen of a first start, where the home screen's guide leads: the first cards in the
/// frames of their rarities, a scroll by wheel and drag, a card's page, and the way back to the same place.
/// </summary>
public sealed class CollectionSteps : IScreenSteps
{
    static readonly SKColor Rare = new(83, 166, 201), Common = new(145, 158, 173), Epic = new(233, 177, 76);

    // Left of the card that is tapped, so that its press tint stays out of the comparison.
    static readonly SKRectI Compared = new(60, 100, 600, 700);

    public string Name => "Collection";

    public void Visit(Tour tour)
    {
        HomeSteps.FollowTheGuide(tour);
        tour.Step = "Collection: the first cards";
        ScreenBar.CheckTopBar(tour, Name).Dispose();
        tour.WaitForPicture("collection-first-cards", "cards 1, 2 and 10 in their rare, common and epic frames", picture =>
            Probe.Is(picture, 150, 180, Rare, 25) && Probe.Is(picture, 294, 180, Common, 25) && Probe.Is(picture, 439, 380, Epic, 25)).Dispose();

        tour.Step = "Collection: scrolled by the wheel and by a drag";
        tour.Wheel(640, 400, 10);
        tour.Drag(Tour.Line((640, 600), (640, 200), 8));
        using var scrolled = tour.WaitForStill("collection-scrolled", Compared);
        if (Probe.Is(scrolled, 150, 180, Rare, 25) && Probe.Is(scrolled, 294, 180, Common, 25))
            throw new TourException(tour.Step, "the first cards are still in their places", tour.Output.Tail());

        tour.Step = "Collection: a card opens its page";
        tour.Click(784, 420);
        tour.WaitForScreen("Card");
        CardSteps.Visit(tour);

        tour.Step = "Collection: back where it was";
        tour.Key("Escape");
        tour.WaitForScreen(Name);
        tour.WaitForPicture("collection-returned", "the cards where they were before the card's page", picture =>
            Probe.Same(picture, scrolled, Compared)).Dispose();
        ScreenBar.BackByButton(tour, Name);
    }
}
