using SkiaSharp;

namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>
/// The battle, by the formation's Fight: it begins, stands still while paused (two pictures a moment apart are the
/// same) with its first critical number drawn where the game says it is, goes on at double speed, skips to its end
/// and shows its results, whose button goes back to Home.
/// </summary>
public sealed class BattleSteps : IScreenSteps
{
    static readonly (int X, int Y) Fight = (982, 648), Pause = (120, 676), Speed = (500, 676), Skip = (690, 676), Home = (640, 500);
    static readonly TimeSpan Bound = TimeSpan.FromMinutes(1);

    public string Name => "Battle";

    public void Visit(Tour tour)
    {
        HomeSteps.Open(tour, "Formation", HomeSteps.Formation);
        tour.Step = "Battle: opened by the formation's Fight";
        tour.Click(Fight.X, Fight.Y);
        tour.WaitForScreen(Name);
        tour.WaitForLine("BattlePanel: the battle began", Bound);
        ScreenBar.CheckTopBar(tour, Name).Dispose();
        // The fourth blow is the first critical one: paused at once, its number is still over the struck keeper.
        var critical = tour.WaitForLineStarting("BattleHuds: a critical ", Bound);

        tour.Step = "Battle: paused, it stands still";
        tour.Click(Pause.X, Pause.Y);
        tour.WaitForLine("BattlePanel: paused");
        // A running battle never holds still: its keepers breathe and its sparks fly. Paused, the whole window comes
        // to rest, and a picture taken after that rest is the same again.
        var whole = new SKRectI(0, 0, 1280, 720);
        using (var still = tour.WaitForStill("battle-paused", whole))
        using (var later = tour.WaitForPicture("battle-paused-later", "the paused battle once more", _ => true))
        {
            if (!Probe.Same(still, later, whole))
                throw new TourException(tour.Step, "two pictures of the paused battle differ; they are battle-paused.png and battle-paused-later.png", tour.Output.Tail());
            tour.Step = "Battle: the critical number is drawn";
            var (x, y) = Where(critical);
            var area = new SKRectI(x - 100, y - 60, x + 100, y + 40);
            var warm = Warm(still, area);
            if (warm < 200)
                throw new TourException(tour.Step, $"{warm} pixels of the critical number's colours around ({x}, {y}) in battle-paused.png, 200 or more wanted", tour.Output.Tail());
        }

        tour.Step = "Battle: going on at double speed to its end";
        tour.Click(Pause.X, Pause.Y);
        tour.WaitForLine("BattlePanel: going on");
        tour.Click(Speed.X, Speed.Y);
        tour.WaitForLine("BattlePanel: speed 2");
        tour.WaitForLineStarting("BattlePanel: turn 8:", Bound);

        tour.Step = "Battle: skipped to its end";
        tour.Click(Skip.X, Skip.Y);
        tour.WaitForLine("BattlePanel: skipping to the end");
        tour.WaitForLineStarting("BattlePanel: the battle ended", Bound);
        tour.WaitForPicture("battle-end", "the battle's end", _ => true).Dispose();
        // The results screen prints what it shows as it stands, before it is reported shown.
        tour.WaitForLineStarting("BattleResultPanel: side ");
        tour.WaitForScreen("BattleResult");
        tour.WaitForPicture("battle-results", "the results, a light card on the dark screen", picture =>
            Probe.Brightest(picture, new SKRectI(420, 280, 860, 400)) > 180 && Probe.Brightest(picture, new SKRectI(20, 20, 200, 200)) < 60).Dispose();

        tour.Step = "Battle: home from the results";
        tour.Click(Home.X, Home.Y);
        tour.WaitForScreen("Home");
        HomeSteps.Check(tour, "home-after-battle");
    }

    /// <summary>The window place of the number in a line "BattleHuds: a critical N over keeper K at X,Y" (Y from the bottom).</summary>
    static (int X, int Y) Where(string line)
    {
        var at = line[(line.LastIndexOf(' ') + 1)..].Split(',');
        return (int.Parse(at[0], System.Globalization.CultureInfo.InvariantCulture), 720 - int.Parse(at[1], System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Pixels of the critical numbers' warm fill (gold to red) in an area.</summary>
    static int Warm(SKBitmap picture, SKRectI area)
    {
        var count = 0;
        for (var y = Math.Max(area.Top, 0); y < Math.Min(area.Bottom, picture.Height); y++)
            for (var x = Math.Max(area.Left, 0); x < Math.Min(area.Right, picture.Width); x++)
            {
                var c = picture.GetPixel(x, y);
                if (c.Red > 200 && c.Green is > 60 and < 230 && c.Blue < 150 && c.Red - c.Blue > 100) count++;
            }
        return count;
    }
}
