using SkiaSharp;

namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>
/// The battle, by the formation's Fight: it begins, stands still while paused (two pictures a moment apart are the
/// same), goes on at double speed to its end, and goes back to the formation and Home.
/// </summary>
public sealed class BattleSteps : IScreenSteps
{
    static readonly (int X, int Y) Fight = (982, 648), Pause = (120, 676), Speed = (500, 676);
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
        tour.WaitForLineStarting("BattlePanel: turn 2:", Bound);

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
        }

        tour.Step = "Battle: going on at double speed to its end";
        tour.Click(Pause.X, Pause.Y);
        tour.WaitForLine("BattlePanel: going on");
        tour.Click(Speed.X, Speed.Y);
        tour.WaitForLine("BattlePanel: speed 2");
        tour.WaitForLineStarting("BattlePanel: the battle ended", Bound);
        tour.WaitForPicture("battle-end", "the battle's end", _ => true).Dispose();

        tour.Step = "Battle: back to the formation";
        tour.Click(ScreenBar.Back.X, ScreenBar.Back.Y);
        tour.WaitForScreen("Formation");
        ScreenBar.BackByButton(tour, "Formation");
    }
}
