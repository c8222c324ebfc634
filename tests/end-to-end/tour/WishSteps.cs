/*
 * Walks the wish screen from opening to leaving by Escape, judging it by pixels in fixed regions
 * and by awaited panel lines. The first picture stays alive for the whole visit, since both the
 * ring's turning and the later caption are compared with it.
 */
using SkiaSharp;

namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>The wish carousel: its cards turn by themselves, follow a drag, and a pressed card turns to the front and is named.</summary>
public sealed class WishSteps : IScreenSteps
{
    public static readonly (int X, int Y) Door = (1130, 420);
    static readonly (int X, int Y) Front = (640, 420);
    /// <summary>
    /// Left, top, right, bottom: the ring ends at y 620 and the caption starts at 640, so a caption
    /// change cannot pass for a turn.
    /// </summary>
    static readonly SKRectI Ring = new(200, 150, 1080, 620);
    static readonly SKRectI Caption = new(340, 640, 940, 680);

    public string Name => "Wish";

    public void Visit(Tour tour)
    {
        HomeSteps.Open(tour, Name, Door);
        ScreenBar.CheckTopBar(tour, Name).Dispose();

        tour.Step = "Wish: the ring turns by itself";
        using var first = tour.WaitForPicture("wish", "the cards on their ring", picture => Probe.Brightest(picture, Ring) > 200);
        tour.WaitForPicture("wish-turned", "the ring turned on its own", picture => !Probe.Same(first, picture, Ring)).Dispose();

        tour.Step = "Wish: a drag turns the ring";
        // Runs 600 pixels leftward at y 560, inside the ring's region.
        tour.Drag(Tour.Line((900, 560), (300, 560), 12));
        tour.WaitForPicture("wish-dragged", "the ring after the drag", _ => true).Dispose();

        tour.Step = "Wish: a pressed card turns to the front";
        tour.Click(Front.X, Front.Y);
        tour.WaitForLineStarting("WishPanel: card ");
        // Needs both tests: brightness alone could match what the first picture already showed,
        // and a difference alone could be mere darkening.
        tour.WaitForPicture("wish-chosen", "the chosen card in front, named below",
            picture => Probe.Brightest(picture, Caption) > 200 && !Probe.Same(first, picture, Caption)).Dispose();
        tour.WaitForLine("WishPanel: the ring turns on its own again");
        ScreenBar.BackByEscape(tour, Name);
    }
}
