namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>The gallery: a few of the widgets of each of its three pages, each answering as its demo says, then back by Escape.</summary>
public sealed class GallerySteps : IScreenSteps
{
    public string Name => "Gallery";

    public void Visit(Tour tour)
    {
        HomeSteps.Open(tour, Name, HomeSteps.Gallery);
        ScreenBar.CheckTopBar(tour, Name).Dispose();

        tour.Step = "Gallery: the lists page";
        tour.WaitForLine("GalleryPanel: Lists page shown");
        tour.Click(230, 300);
        tour.WaitForLine("Gallery: Maelis opened");
        tour.Click(230, 355);
        tour.WaitForLine("Gallery: Picked Maelis, card No. 2");
        tour.Click(600, 534);
        tour.WaitForLine("Gallery: tip of line 2 shown");
        tour.WaitForPicture("gallery-lists", "the lists page", _ => true).Dispose();

        tour.Step = "Gallery: the views page";
        tour.Click(640, 110);
        tour.WaitForLine("GalleryPanel: Views page shown");
        tour.Drag(Tour.Line((760, 290), (520, 290), 8));
        tour.WaitForLine("Gallery: Page 2 of 4: Maelis");
        tour.Click(798, 628);
        tour.WaitForLine("Gallery: Banner 2 of 3");
        tour.WaitForPicture("gallery-views", "the views page", _ => true).Dispose();

        tour.Step = "Gallery: the effects page";
        tour.Click(764, 110);
        tour.WaitForLine("GalleryPanel: Effects page shown");
        tour.WaitForPicture("gallery-effects", "the effects page", _ => true).Dispose();
        ScreenBar.BackByEscape(tour, Name);
    }
}
