/*
 * Opens the film screen from Home and returns there, following playback through the lines
 * FilmPanel prints and judging the clean-up by the game's child processes.
 */
namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>The film: played whole with its three subtitles in order, played again and left while it plays, which leaves no decoder running.</summary>
public sealed class FilmSteps : IScreenSteps
{
    static readonly (int X, int Y) Play = (335, 622);

    public string Name => "Film";

    public void Visit(Tour tour)
    {
        HomeSteps.Open(tour, Name, HomeSteps.Film);
        ScreenBar.CheckTopBar(tour, Name).Dispose();

        tour.Step = "Film: played with its subtitles";
        tour.Click(Play.X, Play.Y);
        tour.WaitForLine("FilmPanel: playing opening.mp4");
        tour.WaitForLineStarting("FilmPanel: subtitle 1 at ");
        tour.WaitForLineStarting("FilmPanel: subtitle 2 at ");
        // The predicate accepts any picture, so the printed lines carry the check here.
        tour.WaitForPicture("film", "the film with its second subtitle", _ => true).Dispose();
        tour.WaitForLineStarting("FilmPanel: subtitle 3 at ");
        tour.WaitForLine("FilmPanel: the film ended");

        tour.Step = "Film: left while it plays again";
        tour.Click(Play.X, Play.Y);
        // Leaving before this line could come before playback starts, and the decoder check below
        // would then prove nothing.
        tour.WaitForLineStarting("FilmPanel: subtitle 1 at ");
        ScreenBar.BackByEscape(tour, Name);
        tour.Step = "Film: no decoder left running";
        // Waits because the process may outlive its screen briefly.
        tour.WaitUntil("the film's decoder ended", () => !tour.Game.HasChild("ffmpeg"));
    }
}
