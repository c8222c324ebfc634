using System.Text.RegularExpressions;
using SkiaSharp;

namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>
/// The world map, by Home's map door: the monster born near the player walks over and strikes; a tap walks the
/// player into the grove, where resting turns the ground to dusk; a tap on the player reports it; a drag opens the
/// joystick, which steers, and losing the focus mid-drag closes it and stops the player; a tap on the gate walks the
/// player there, which opens the battle. Every report appears on the map's line and in the output.
/// </summary>
public sealed partial class MapSteps : IScreenSteps
{
    /// <summary>Home's map door, above the daily reward.</summary>
    public static readonly (int X, int Y) Door = (1130, 260);

    // Places on the window: the map shows 640 x 360 units, two pixels each.
    static readonly (int X, int Y) Grove = (646, 378), Gate = (1180, 160), Ground = (60, 200);
    static readonly SKRectI Reports = new(0, 682, 1280, 718);

    public string Name => "Map";

    public void Visit(Tour tour)
    {
        HomeSteps.Open(tour, Name, Door);
        tour.WaitForLine("MapPanel: the map stands");
        using var day = ScreenBar.CheckTopBar(tour, Name);

        tour.Step = "Map: the monster walks over and strikes";
        tour.WaitForLine("MapPanel: a monster reached you");
        tour.WaitForLine("MapPanel: the monster struck");
        tour.WaitForPicture("map-reports", "the reports on the map's line", picture => Probe.Brightest(picture, Reports) > 150).Dispose();

        tour.Step = "Map: a tap walks into the grove, where the ground turns to dusk";
        tour.Click(Grove.X, Grove.Y);
        tour.WaitForLines("MapPanel: ground 1: dusk falls");
        tour.WaitForLineStarting("MapPanel: at rest at (");
        tour.WaitForPicture("map-dusk", "the ground at dusk", picture => Darker(picture, day, Ground)).Dispose();

        tour.Step = "Map: a tap on the player reports it";
        tour.Click(Grove.X, Grove.Y - 14);
        tour.WaitForLine("MapPanel: tapped you");

        tour.Step = "Map: a drag opens the joystick, which steers";
        var from = (Grove.X - 200, Grove.Y + 160);
        tour.Press(Tour.Line(from, (from.Item1 + 60, from.Item2), 6));
        tour.WaitForLineStarting("MapPanel: move 6: ");
        tour.WaitForPicture("map-joystick", "the joystick's knob", picture => Probe.Brightest(picture, new SKRectI(from.Item1 + 10, from.Item2 - 40, from.Item1 + 80, from.Item2 + 40)) > 200).Dispose();

        tour.Step = "Map: losing the focus mid-drag closes the joystick and stops the player";
        var before = tour.Output.All.Count;
        tour.LoseFocus();
        // The last report of the joystick is the stop: from where the player stands to the same place.
        tour.Output.WaitFor(line => Stop().IsMatch(line), $"{tour.Step}: a move 6 report from a place to itself");
        // The map sees the rest in the frame after the stop, or in the same one: the line may come on either side of it.
        static bool Rest(string line) => line.StartsWith("MapPanel: at rest at (", StringComparison.Ordinal);
        if (!tour.Output.All.Skip(before).Any(Rest))
            tour.Output.WaitFor(Rest, $"{tour.Step}: the player at rest when the joystick closed", TimeSpan.FromSeconds(10));
        tour.Release();
        tour.Refocus();
        tour.WaitForPicture("map-joystick-closed", "no joystick", picture => Probe.Brightest(picture, new SKRectI(from.Item1 + 10, from.Item2 - 40, from.Item1 + 80, from.Item2 + 40)) < 200).Dispose();

        tour.Step = "Map: the gate opens the battle";
        tour.Click(Gate.X, Gate.Y);
        tour.WaitForLine("MapPanel: area 1: to the battle");
        tour.WaitForScreen("Battle");
        tour.WaitForLine("BattlePanel: the battle began", TimeSpan.FromMinutes(1));

        tour.Step = "Map: back from the battle";
        tour.Click(ScreenBar.Back.X, ScreenBar.Back.Y);
        tour.WaitForScreen(Name);
        tour.WaitForLine("MapPanel: the map stands");
        ScreenBar.BackByButton(tour, Name);
    }

    [GeneratedRegex(@"^MapPanel: move 6: \((-?\d+), (-?\d+)\) to \(\1, \2\)$")]
    private static partial Regex Stop();

    /// <summary>Whether the ground at the place is clearly darker than on the first picture.</summary>
    static bool Darker(SKBitmap picture, SKBitmap before, (int X, int Y) at) =>
        picture.GetPixel(at.X, at.Y).Green + 25 < before.GetPixel(at.X, at.Y).Green;
}
