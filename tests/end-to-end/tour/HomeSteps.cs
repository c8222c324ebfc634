using SkiaSharp;

namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>The home screen: its four doors along the bottom, each the way into one screen.</summary>
public static class HomeSteps
{
    public static readonly (int X, int Y) Collection = (280, 640), Formation = (520, 640), Film = (760, 640), Gallery = (1000, 640);

    /// <summary>The guide's speech bubble, over the Collection door on the first visit.</summary>
    static readonly SKRectI Bubble = new(220, 445, 560, 500);

    /// <summary>Home stands with nothing over it: the four doors' light labels, which no other screen has there.</summary>
    public static void Check(Tour tour, string shot) =>
        tour.WaitForPicture(shot, "Home's four doors", picture =>
            new[] { Collection, Formation, Film, Gallery }.All(door => Lit(picture, door)) && Probe.Brightest(picture, Bubble) < 200);

    /// <summary>
    /// The first visit's guide: a shade over Home with a hole at the Collection door, and the bubble saying so; the
    /// other doors are dark under the shade and take no click, and a tap through the hole opens the collection.
    /// </summary>
    public static void FollowTheGuide(Tour tour)
    {
        tour.Step = "Home: the first visit's guide";
        tour.WaitForPicture("home-guide", "the guide's bubble and its hole at the Collection door", picture =>
            Probe.Brightest(picture, Bubble) > 200 && Lit(picture, Collection) && !Lit(picture, Formation) && !Lit(picture, Gallery));
        tour.Step = "Home: the guide lets the tap through its hole only";
        tour.Click(Film.X, Film.Y);
        tour.Click(Collection.X, Collection.Y);
        tour.WaitForLine("GuideManager: step 1 done");
        tour.WaitForScreen("Collection");
    }

    static bool Lit(SKBitmap picture, (int X, int Y) door) =>
        Probe.Brightest(picture, new SKRectI(door.X - 40, door.Y - 8, door.X + 40, door.Y + 8)) > 200;

    /// <summary>
    /// A press on a door that slides off it before the release opens nothing: the next screen shown must be the
    /// one the tour opens next, not this door's.
    /// </summary>
    public static void SlideOffADoor(Tour tour) => tour.Drag(Gallery, (900, 560), (800, 450), (640, 300));

    /// <summary>Opens a screen by its door and waits for the scripts to show it.</summary>
    public static void Open(Tour tour, string name, (int X, int Y) door)
    {
        tour.Step = $"{name}: open by its door";
        tour.Click(door.X, door.Y);
        tour.WaitForScreen(name);
    }
}
