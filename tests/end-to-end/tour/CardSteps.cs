using System.Text.RegularExpressions;

namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>
/// A card's page, opened from the collection: the model on its stage turned by a drag, the skeleton that waves when
/// tapped, a short press on the level-up button that only says to hold, and a long one that raises the card once.
/// </summary>
public static partial class CardSteps
{
    public static void Visit(Tour tour)
    {
        tour.Step = "Card: the model and the effect stand ready";
        tour.WaitForLines("CardPanel: Cairn is on the stage", "CardPanel: the level-up effect is ready");

        tour.Step = "Card: the model turned by a drag";
        tour.Drag(Tour.Line((560, 330), (720, 330), 6));
        tour.WaitForLineStarting("CardPanel: Cairn turned to ");

        tour.Step = "Card: the skeleton tapped";
        tour.Click(1080, 440);
        tour.WaitForLine("CardPanel: Tovi plays wave");

        tour.Step = "Card: a short press does not level up";
        tour.Click(1080, 657);
        tour.WaitForLine("CardPanel: let go before the ring was full");

        tour.Step = "Card: a long press levels up once";
        tour.LongPress(1080, 657, TimeSpan.FromSeconds(1.2));
        var rose = tour.WaitForLineStarting("CardPanel: card ");
        if (!Rose().IsMatch(rose)) throw new TourException(tour.Step, $"the card did not rise: \"{rose}\"", tour.Output.Tail());
        tour.WaitForPicture("card", "the page after the rise", _ => true).Dispose();
    }

    [GeneratedRegex(@"^CardPanel: card \d+ rose to level \d+$")]
    private static partial Regex Rose();
}
