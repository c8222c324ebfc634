using SkiaSharp;

namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>
/// The town: a tapped building, villager and point of the path each walk the hero there, the garden wall fades while
/// it hides the hero at the tower and comes back when the hero leaves, and a drag along the sky pans the street.
/// </summary>
public sealed class TownSteps : IScreenSteps
{
    public static readonly (int X, int Y) Door = (1130, 500);
    static readonly (int X, int Y) Tower = (972, 215), Elder = (427, 376), Path = (787, 548);
    static readonly (int X, int Y) Grass = (300, 600);
    // The garden wall's face left of where the hero stands at the tower.
    static readonly SKRectI Wall = new(870, 338, 920, 356);
    // The buildings above the villagers' heads: the roles idle, the buildings stand still until the street pans.
    static readonly SKRectI Buildings = new(150, 120, 1180, 320);

    public string Name => "Town";

    public void Visit(Tour tour)
    {
        HomeSteps.Open(tour, Name, Door);
        ScreenBar.CheckTopBar(tour, Name).Dispose();

        tour.Step = "Town: the town stands";
        tour.WaitForLine("TownPanel: the town stands");
        using var first = tour.WaitForPicture("town", "the lit ground, its buildings and the wall", picture =>
        {
            var grass = picture.GetPixel(Grass.X, Grass.Y);
            return grass.Green > 120 && grass.Green > grass.Red + 20 && grass.Green > grass.Blue + 40 && Probe.Brightest(picture, Wall) > 120;
        });

        tour.Step = "Town: a tapped building walks the hero to its door";
        tour.Click(Tower.X, Tower.Y);
        tour.WaitForLine("TownPanel: building Tower tapped");
        tour.WaitForLine("TownPanel: arrived at Tower");
        tour.Step = "Town: the wall fades while it hides the hero";
        tour.WaitForPicture("town-wall-faded", "the garden wall faded in front of the hero", picture => !Probe.Same(first, picture, Wall)).Dispose();

        tour.Step = "Town: a tapped villager walks the hero to them, and the wall comes back";
        tour.Click(Elder.X, Elder.Y);
        tour.WaitForLine("TownPanel: role Elder tapped");
        tour.WaitForLine("TownPanel: arrived at Elder");
        tour.WaitForPicture("town-met", "the wall whole again", picture => Probe.Same(first, picture, Wall)).Dispose();

        tour.Step = "Town: a tapped path walks the hero there";
        tour.Click(Path.X, Path.Y);
        tour.WaitForLine("TownPanel: ground tapped");

        tour.Step = "Town: a drag along the sky pans the street";
        using var before = tour.WaitForStill("town-walked", Buildings);
        tour.Drag(Tour.Line((150, 150), (750, 150), 12));
        tour.WaitForPicture("town-panned", "the street panned", picture => !Probe.Same(before, picture, Buildings)).Dispose();
        ScreenBar.BackByEscape(tour, Name);
    }
}
