using SkiaSharp;

namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>The home screen: its four doors along the bottom, each the way into one screen.</summary>
public static class HomeSteps
{
    public static readonly (int X, int Y) Collection = (310, 628), Formation = (530, 628), Film = (750, 628), Gallery = (970, 628);
    static readonly SKColor Door = new(0xAA, 0x3B, 0x26);

    /// <summary>
    /// Home stands: the doors' red lower halves and their light labels, which no other screen has there. The door
    /// under the pointer is tinted a little darker, so the red is taken loosely.
    /// </summary>
    public static void Check(Tour tour, string shot) =>
        tour.WaitForPicture(shot, "Home's four doors", picture =>
            new[] { Collection, Formation, Film, Gallery }.All(door =>
                Probe.Is(picture, door.X, door.Y + 17, Door, tolerance: 20) && Probe.Brightest(picture, new SKRectI(door.X - 40, door.Y - 8, door.X + 40, door.Y + 8)) > 200));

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
