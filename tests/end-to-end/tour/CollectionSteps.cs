namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>The collection screen: for now its title in the top bar, then back by the back button.</summary>
public sealed class CollectionSteps : IScreenSteps
{
    public string Name => "Collection";

    public void Visit(Tour tour)
    {
        HomeSteps.Open(tour, Name, HomeSteps.Collection);
        StubScreen.CheckTopBar(tour, Name);
        StubScreen.BackByButton(tour, Name);
    }
}
