namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>
/// One screen's part of the tour: it starts on Home, opens its screen through its door, checks what the screen
/// shows and does there, and comes back to Home, which it leaves checked.
/// </summary>
public interface IScreenSteps
{
    string Name { get; }

    void Visit(Tour tour);
}
