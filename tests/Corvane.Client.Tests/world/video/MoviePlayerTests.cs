/*
 * Drives a MoviePlayer frame by frame through opening, seeking, playing, failing and being torn
 * down. Films are decoded by a separate program, so the tests step the client until an event, a
 * frame number or an error turns up instead of counting on a fixed number of frames. What was
 * shown is read from the red value of one texture pixel, which Films turns into the frame's
 * number. Errors are collected by the client, which lets a test check both their text and their
 * count.
 */
using Corvane.Fixture;

namespace Corvane.Client.Tests.World;

public sealed class MoviePlayerTests
{
    static MoviePlayer Movie(TestClient client)
    {
        var movie = client.Add<MoviePlayer>("screen");
        client.Frames();
        return movie;
    }

    [Fact]
    public void The_path_picks_where_the_film_is_read_from_and_opens_it_at_once()
    {
        using var content = new TemporaryFolder();
        using var data = new TemporaryFolder();
        using var client = new TestClient(new EngineOptions { ContentFolder = content.Path, DataFolder = data.Path });
        var movie = Movie(client);
        Assert.Equal((0f, false, false), (movie.time, movie.isPaused, movie.isPlaying));
        // With no film open, setting the time has no effect and it still reads 0.
        movie.time = 2;
        Assert.Equal(0f, movie.time);

        // Only the leading "Assets/" is exchanged for the content folder; full paths are opened as
        // given, whether inside the content or data folder or elsewhere.
        var cases = new (string Url, string Opened)[]
        {
            ("Assets/Movies/intro.mp4", Path.Combine(content.Path, "Movies/intro.mp4")),
            (content.Path + "/logo.mp4", content.Path + "/logo.mp4"),
            (data.Path + "/news.mp4", data.Path + "/news.mp4"),
            ("/elsewhere/trailer.mp4", "/elsewhere/trailer.mp4"),
        };
        foreach (var (url, opened) in cases)
        {
            movie.url = url;
            Assert.Equal((url, opened), (movie.url, movie.mediaPlayer.Path));
            Assert.False(movie.isPlaying);
            // Each failure is awaited before the next path is set, so that every film gets to
            // report its own error.
            client.FramesUntil(() => client.Errors.Any(error => error.Contains(opened, StringComparison.Ordinal)));
        }
        // None of the files is there: one error each, naming it, and the frames went on.
        Assert.Equal(4, client.Errors.Count());
        Assert.Equal(Color.Black, movie.mainTexture.GetPixel(1, 1));
    }

    [Fact]
    public void A_film_reports_its_first_frame_shows_the_time_it_was_sought_to_and_ends_once()
    {
        using var client = new TestClient();
        var movie = Movie(client);
        var events = new List<string>();
        var frames = new List<int>();
        movie.prepareCompleted += _ => events.Add("prepared");
        movie.loopPointReached += _ => events.Add("end");
        movie.refreshTextured += (_, texture, flip) => frames.Add(Films.NumberIn((byte)(texture.GetPixel(32, 24).R * 255)));
        // Set before the film is opened, the speed has to survive the opening.
        movie.playbackSpeed = 2;
        movie.url = Films.Counting;
        movie.Pause();
        client.FramesUntil(() => events.Contains("prepared"), 0.02);
        // Being prepared while paused hands over no frame yet.
        Assert.Empty(frames);

        movie.time = 2.0f;
        client.FramesUntil(() => movie.mediaPlayer.Frame == 20, 0.02);
        Assert.Equal(20, Films.NumberIn((byte)(movie.mainTexture.GetPixel(32, 24).R * 255)));
        Assert.Equal(2.0f, movie.time, 3);
        Assert.True(movie.isPaused);

        movie.Play();
        client.FramesUntil(() => events.Contains("end"), 0.05);
        client.Frames();
        // Twice the speed: a tenth of film per twentieth of a second, so each frame after the sought one is handed
        // over in order (the sought one again while the decoder catches up), and the last stays.
        Assert.Equal(frames.Order(), frames);
        // Frames 21 to 29 arrive without a gap, 29 being the last. Frame 20 is left out because it
        // may or may not be handed over again.
        Assert.Equal(Enumerable.Range(21, 9), frames.Distinct().Where(number => number != 20));
        Assert.InRange(frames[0], 20, 21);
        Assert.Equal(["prepared", "end"], events);
        Assert.Contains((LogType.Log, "FirstFrameReady to play"), client.Logged);
        Assert.Contains((LogType.Log, "Started"), client.Logged);
        Assert.Contains((LogType.Log, "Finished playing"), client.Logged);
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void A_broken_film_or_a_missing_decoder_logs_one_error_naming_the_file_and_no_decoder_outlives_the_game()
    {
        using var folder = new TemporaryFolder();
        var broken = Path.Combine(folder.Path, "broken.mp4");
        // The cast keeps the low eight bits, so the values wrap (9 x 31 = 279 becomes 23) and the
        // file is no readable film.
        File.WriteAllBytes(broken, [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 31))]);
        // The program name is static and would carry over into other tests, so it is put back in
        // the finally block even when a check fails.
        var decoder = VideoPlayer.DecoderProgram;
        try
        {
            // One fault at a time: a bad file with the working decoder, then a good film with a
            // program that does not exist.
            foreach (var (file, program) in new[] { (broken, decoder), (Films.Counting, "no-such-decoder") })
            {
                using var client = new TestClient();
                VideoPlayer.DecoderProgram = program;
                var movie = Movie(client);
                movie.url = file;
                movie.Play();
                client.FramesUntil(() => client.Errors.Any());
                // Ten more frames give a repeated error the chance to show itself before the count
                // is checked.
                client.Frames(10);
                var error = Assert.Single(client.Errors);
                Assert.Contains(file, error, StringComparison.Ordinal);
                Assert.True(movie.IsAlive);
            }
        }
        finally
        {
            VideoPlayer.DecoderProgram = decoder;
        }

        using (var client = new TestClient())
        {
            var movie = Movie(client);
            movie.url = Films.Counting;
            // Looping keeps the film from ending by itself, so it is the client's disposal that
            // must stop the decoder.
            movie.isLooping = true;
            movie.Play();
            // Without waiting for a running decoder, the check after the block could pass with
            // none ever started.
            client.FramesUntil(() => Films.RunningDecoders().Length > 0, 0.02);
        }
        Assert.Empty(Films.RunningDecoders());
    }
}
