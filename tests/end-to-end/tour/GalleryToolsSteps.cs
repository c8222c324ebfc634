using SkiaSharp;

namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>
/// The gallery's tools page: the frame-rate label shown and its scene-switch button pressed, the frame-rate counter
/// switched on, the release panel's and the usage counter's overlay buttons pressed (the usage report written), goods
/// added to and deleted from the list test window, the data file counted up, a plain list dragged, a group of the
/// expandable list opened, the paged list turned and the recycle views jumped to cell 500.
/// </summary>
public static class GalleryToolsSteps
{
    static readonly (int X, int Y) Tab = (888, 110), FrameRateLabel = (108, 468), FrameRate = (108, 508), Release = (108, 548), Usage = (108, 588);
    static readonly (int X, int Y) AddField = (556, 275), AddButton = (716, 275), DelField = (556, 315), DelButton = (716, 315), SaveData = (1053, 248);
    static readonly (int X, int Y) OtherLists = (1042, 311), RecycleViews = (1164, 311), FirstGroup = (950, 354), Jump = (1042, 640);

    public static void Visit(Tour tour)
    {
        tour.Step = "Gallery: the tools page";
        tour.Click(Tab.X, Tab.Y);
        tour.WaitForLine("GalleryPanel: Tools page shown");

        tour.Step = "Gallery: the frame-rate label";
        tour.Click(FrameRateLabel.X, FrameRateLabel.Y);
        tour.WaitForLine("GalleryTools: frame-rate label shown");
        // Black figures on the light plate at the top right, once the first second is measured.
        tour.WaitForPicture("gallery-tools-label", "the frame-rate label", picture => Probe.Is(picture, 1228, 114, new SKColor(244, 233, 208), 16) && Dark(picture, new SKRectI(1130, 44, 1230, 120)) > 20).Dispose();
        tour.Click(1205, 230);
        tour.WaitForLine("MainSceneManager: main scene type changed");

        tour.Step = "Gallery: the frame-rate counter";
        tour.Click(FrameRate.X, FrameRate.Y);
        tour.WaitForLine("Gallery: The frame-rate counter is on");
        // The counter's red line at the foot of the overlays' box.
        tour.WaitForPicture("gallery-tools-counter", "the frame-rate counter", picture => Reddish(picture, new SKRectI(60, 604, 430, 636)) > 20).Dispose();

        tour.Step = "Gallery: the release panel";
        tour.Click(Release.X, Release.Y);
        tour.WaitForLine("GalleryTools: release shown");
        foreach (var ((x, y), said) in new[] { ((260, 150), "every role loaded"), ((370, 150), "every effect loaded"), ((260, 260), "every role released"), ((370, 260), "every effect released") })
        {
            tour.Click(x, y);
            tour.WaitForLine("CacheTool: " + said);
        }

        tour.Step = "Gallery: the translation usage";
        tour.Click(Usage.X, Usage.Y);
        tour.WaitForLines("GalleryTools: release hidden", "GalleryTools: usage shown");
        tour.Click(150, 150);
        var wrote = tour.WaitForLineStarting("LocalizationTool: wrote ")["LocalizationTool: wrote ".Length..];
        if (!File.ReadAllLines(wrote).Any(line => line.StartsWith("ID:", StringComparison.Ordinal)))
            throw new TourException(tour.Step, $"the usage report {wrote} counts no text", tour.Output.Tail());

        tour.Step = "Gallery: the list test window";
        tour.Click(AddField.X, AddField.Y);
        tour.Type("3");
        tour.Click(AddButton.X, AddButton.Y);
        tour.Click(DelField.X, DelField.Y);
        tour.Type("2");
        tour.Click(DelButton.X, DelButton.Y);
        tour.WaitForLine("成功删除>>>serverId：2的物品");
        tour.Step = "Gallery: the data file";
        tour.Click(SaveData.X, SaveData.Y);
        tour.WaitForLine("GalleryTools: data file {\"visits\":1}");

        // Off the fields, so that Escape goes back rather than to a field.
        tour.Click(240, 440);
        tour.WaitForPicture("gallery-tools", "the tools page with its goods", picture => Probe.Is(picture, Tab.X - 40, Tab.Y - 10, new SKColor(237, 225, 197), 12)).Dispose();

        tour.Step = "Gallery: the scroll demos";
        tour.Drag(Tour.Line((1134, 640), (1134, 520), 8));
        tour.Click(OtherLists.X, OtherLists.Y);
        tour.WaitForLine("Gallery: Showing: Other lists");
        tour.Click(FirstGroup.X, FirstGroup.Y);
        // The second group's header moves down under the first group's three cells, and looks as the first does.
        tour.WaitForPicture("gallery-tools-lists", "the first group opened", picture => Probe.Is(picture, 880, 486, picture.GetPixel(880, 352), 12)
            && !Probe.Is(picture, 880, 392, picture.GetPixel(880, 352), 12)).Dispose();
        tour.Drag(Tour.Line((1190, 590), (1070, 590), 8));

        tour.Click(RecycleViews.X, RecycleViews.Y);
        tour.WaitForLine("Gallery: Showing: Recycle views");
        // The jump to cell 500 shows other cells in the vertical recycle view.
        var vertical = new SKRectI(866, 336, 1034, 540);
        using var before = tour.WaitForPicture("gallery-tools-recycle", "the recycle views", picture => Probe.Brightest(picture, vertical) > 150);
        tour.Click(Jump.X, Jump.Y);
        tour.WaitForPicture("gallery-tools-jump", "the jump to cell 500", picture => !Probe.Same(picture, before, vertical)).Dispose();
    }

    static int Dark(SKBitmap picture, SKRectI area)
    {
        var count = 0;
        for (var y = area.Top; y < area.Bottom; y++)
            for (var x = area.Left; x < area.Right; x++)
            {
                var pixel = picture.GetPixel(x, y);
                if (pixel.Red < 60 && pixel.Green < 60 && pixel.Blue < 60) count++;
            }
        return count;
    }

    static int Reddish(SKBitmap picture, SKRectI area)
    {
        var count = 0;
        for (var y = area.Top; y < area.Bottom; y++)
            for (var x = area.Left; x < area.Right; x++)
            {
                var pixel = picture.GetPixel(x, y);
                if (pixel.Red > 180 && pixel.Green < 90 && pixel.Blue < 90) count++;
            }
        return count;
    }
}
