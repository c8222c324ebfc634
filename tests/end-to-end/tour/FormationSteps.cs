namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>
/// The formation: two cards swapped by a drag, one dropped off the board that goes back, a team name refused for a
/// blocked word and a good one kept, and the team as it was left when the screen opens again.
/// </summary>
public sealed class FormationSteps : IScreenSteps
{
    const string TeamLine = "FormationPanel: team ";
    static readonly (int X, int Y) Field = (921, 220), Save = (1111, 220);

    public string Name => "Formation";

    public void Visit(Tour tour)
    {
        HomeSteps.Open(tour, Name, HomeSteps.Formation);
        ScreenBar.CheckTopBar(tour, Name).Dispose();
        var team = Team(tour.LastLine(TeamLine));

        tour.Step = "Formation: places 1 and 5 swapped by a drag";
        tour.Drag(Tour.Line((308, 275), (488, 525), 12));
        tour.WaitForLineStarting("FormationPanel: places 1 and 5 swapped");

        tour.Step = "Formation: a card dropped off the board goes back";
        tour.Drag(Tour.Line((668, 525), (600, 690), 8));
        tour.WaitForLine("FormationPanel: the card of place 6 went back");

        tour.Step = "Formation: a name with a blocked word is refused";
        tour.Click(Field.X, Field.Y);
        tour.Type("Idiot Squad");
        tour.Click(Save.X, Save.Y);
        tour.WaitForLine("FormationPanel: name refused, *** Squad");

        tour.Step = "Formation: a good name is kept";
        tour.Click(Field.X, Field.Y);
        tour.Chord("ctrl+a");
        tour.Type("Lantern Five");
        tour.Click(Save.X, Save.Y);
        tour.WaitForLine("FormationPanel: name kept, Lantern Five");
        ScreenBar.BackByEscape(tour, Name);

        tour.Step = "Formation: the team as it was left";
        HomeSteps.Open(tour, Name, HomeSteps.Formation);
        var again = tour.LastLine(TeamLine);
        (team[0], team[4]) = (team[4], team[0]);
        var expected = string.Join(",", team);
        if (!again.StartsWith(TeamLine + expected + ",", StringComparison.Ordinal) || !again.EndsWith("name \"Lantern Five\"", StringComparison.Ordinal))
            throw new TourException(tour.Step, $"expected the team {expected} named \"Lantern Five\", not \"{again}\"", tour.Output.Tail());
        ScreenBar.BackByButton(tour, Name);
    }

    // "FormationPanel: team 25,69,91,70,8,84, power 17197, name """ -> the six card numbers.
    static string[] Team(string line) => line[TeamLine.Length..].Split(", power ")[0].Split(',');
}
