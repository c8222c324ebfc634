using SkiaSharp;

namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>
/// The gallery's tools page: the frame-rate counter switched on, the release panel's and the usage counter's overlay
/// buttons pressed (the usage report written), goods added to and deleted from the list test window, and the data
/// file counted up.
/// </summary>
public static class GalleryToolsSteps
{
    static readonly (int X, int Y) Tab = (888, 110), FrameRate = (108, 500), Release = (108, 540), Usage = (108, 580);
    static readonly (int X, int Y) AddField = (556, 275), AddButton = (716, 275), DelField = (556, 315), DelButton = (716, 315), SaveData = (1112, 595);

    public static void Visit(Tour tour)
    {
        tour.Step = "Gallery: the tools page";
        tour.Click(Tab.X, Tab.Y);
        tour.WaitForLine("GalleryPanel: Tools page shown");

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
