namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>The film screen: for now its title in the top bar, then back by the back button.</summary>
public sealed class FilmSteps : IScreenSteps
{
    public string Name => "Film";

    public void Visit(Tour tour)
    {
        HomeSteps.Open(tour, Name, HomeSteps.Film);
        StubScreen.CheckTopBar(tour, Name);
        StubScreen.BackByButton(tour, Name);
    }
}
