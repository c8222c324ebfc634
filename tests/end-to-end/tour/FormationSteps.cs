namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>The formation screen: for now its title in the top bar, then back by Escape.</summary>
public sealed class FormationSteps : IScreenSteps
{
    public string Name => "Formation";

    public void Visit(Tour tour)
    {
        HomeSteps.Open(tour, Name, HomeSteps.Formation);
        StubScreen.CheckTopBar(tour, Name);
        StubScreen.BackByEscape(tour, Name);
    }
}
