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
        // A frame or two for the button's new label, and for a shake on real time to come to rest.
        Thread.Sleep(500);
        using (var first = tour.WaitForPicture("battle-paused", "the paused battle", _ => true))
        {
            Thread.Sleep(700);
            using var second = tour.WaitForPicture("battle-paused-later", "the paused battle a moment later", _ => true);
            if (!Probe.Same(first, second, new SKRectI(0, 0, first.Width, first.Height)))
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
