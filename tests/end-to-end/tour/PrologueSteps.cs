using SkiaSharp;

namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>
/// The prologue of the first start: three cutscene scenes between the login and Home, with their overlay's dialogue
/// line, centre title and role card; played to its end once, and on another data folder ended by its Skip button.
/// </summary>
public static class PrologueSteps
{
    static readonly string[] Scenes = ["XuMu01", "XuMu02", "XuMu03"];
    static readonly (int X, int Y) Skip = (1180, 45);
    static readonly SKRectI Dialogue = new(200, 615, 1080, 700);
    static readonly SKRectI CardLine = new(920, 272, 1190, 300);
    static readonly SKRectI SkipLabel = new(1120, 30, 1240, 60);

    /// <summary>Each scene plays to its Exit line and hands over to the next; the last hands over to Home.</summary>
    public static void PlayToTheEnd(Tour tour)
    {
        foreach (var scene in Scenes)
        {
            tour.Step = $"prologue: {scene} plays";
            tour.WaitForLine($"Prologue: {scene} plays");
            if (scene == "XuMu01")
                tour.WaitForPicture("prologue-dialogue", "the first cutscene's dialogue line on its bottom bar",
                    picture => Probe.Brightest(picture, Dialogue) > 200 && Probe.Brightest(picture, new SKRectI(0, 5, 900, 80)) < 60).Dispose();
            if (scene == "XuMu02")
                tour.WaitForPicture("prologue-card", "the keeper's role card", picture => Probe.Brightest(picture, CardLine) > 200).Dispose();
            tour.WaitForLine($"Prologue: {scene} ended");
        }
        tour.Step = "prologue: ended";
        tour.WaitForLine("Prologue: ended");
    }

    /// <summary>The first scene shows its Skip button after a while; a press ends the whole prologue at once.</summary>
    public static void SkipIt(Tour tour)
    {
        tour.Step = "prologue: its Skip button";
        tour.WaitForLine("Prologue: XuMu01 plays");
        tour.WaitForPicture("prologue-skip", "the Skip button on the top bar", picture => Probe.Brightest(picture, SkipLabel) > 200).Dispose();
        tour.Step = "prologue: skipped";
        tour.Click(Skip.X, Skip.Y);
        tour.WaitForLine("Prologue: XuMu01 skipped");
        tour.WaitForLine("Prologue: ended");
    }
}
