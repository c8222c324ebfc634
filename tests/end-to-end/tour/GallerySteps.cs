namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>The gallery screen: for now its title in the top bar, then back by Escape.</summary>
public sealed class GallerySteps : IScreenSteps
{
    public string Name => "Gallery";

    public void Visit(Tour tour)
    {
        HomeSteps.Open(tour, Name, HomeSteps.Gallery);
        StubScreen.CheckTopBar(tour, Name);
        StubScreen.BackByEscape(tour, Name);
    }
}
