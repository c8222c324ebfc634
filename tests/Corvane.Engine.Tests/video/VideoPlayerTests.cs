/*
 * Checks the video player against a film in which each frame carries its own number: seeking,
 * speed, looping, sound, cleaning up and errors. Player makes a component with its path set but
 * not started, and Films.Until steps the engine until the awaited state is reached. ShownNumber
 * reads the number back from the texture, so tests compare the visible picture and not only the
 * reported frame. Several tests end by checking that no decoder process is left.
 */
namespace Corvane.Engine.Tests;

public class VideoPlayerTests
{
    static VideoPlayer Player(string file)
    {
        var player = new SceneObject("screen").AddComponent<VideoPlayer>();
        player.Path = file;
        return player;
    }

    /// <summary>
    /// Samples the middle of the 64 x 48 picture. A frame must have been shown already, or there is
    /// no texture to read.
    /// </summary>
    static int ShownNumber(VideoPlayer player) => Films.NumberIn(player.Texture!.GetPixel(32, 24));

    /// <summary>
    /// At 10 frames a second the frame is the time times ten: 0.5 s is frame 5 and 2.9 s is frame
    /// 29, the last.
    /// </summary>
    [Theory]
    [InlineData(2.0, 20)]
    [InlineData(0.5, 5)]
    [InlineData(2.9, 29)]
    public void ASeekShowsTheFrameOfThatTime(double seconds, int expected)
    {
        using var engine = new TestEngine();
        var player = Player(Films.Counting);
        var prepared = 0;
        player.Prepared += _ => prepared++;
        player.Prepare();
        Films.Until(engine, () => player.IsPrepared);
        // Preparing alone already shows the first frame, without playing.
        Assert.Equal(0, ShownNumber(player));
        Assert.Equal((64, 48, 10.0, 30L), (player.Width, player.Height, player.FrameRate, player.FrameCount));
        Assert.InRange(player.Length, 2.99, 3.01);

        player.Time = seconds;
        Films.Until(engine, () => player.Frame == expected);

        Assert.Equal(expected, ShownNumber(player));
        Assert.False(player.IsPlaying);
        // The seek must not raise Prepared a second time.
        Assert.Equal(1, prepared);
        Assert.Empty(engine.Errors);
    }

    [Fact]
    public void PlayingShowsFramesInOrderAtTheRateAndEndsOnce()
    {
        using var engine = new TestEngine();
        var player = Player(Films.Counting);
        player.PlaybackSpeed = 2f;
        var shown = new List<long>();
        var events = new List<string>();
        player.FrameReady += (_, number) => shown.Add(number);
        player.Started += _ => events.Add("started");
        player.LoopPointReached += _ => events.Add("end");
        // Set before the film is prepared, so the start time has to be kept until then; playing
        // begins at frame 10.
        player.Time = 1.0;
        player.Play();

        Films.Until(engine, () => events.Contains("end"), step: 0.05);

        // At twice the speed a frame of a twentieth of a second moves one tenth of film: one frame each time.
        Assert.Equal(Enumerable.Range(10, 20).Select(n => (long)n), shown);
        Assert.Equal(["started", "end"], events);
        // The last picture stays on show after the end, although the decoders are gone.
        Assert.Equal(29, ShownNumber(player));
        Assert.False(player.IsPlaying);
        Assert.Equal(0, DecoderProcess.RunningCount);
    }

    [Fact]
    public void ALoopingFilmStartsAgainFromItsFirstFrame()
    {
        using var engine = new TestEngine();
        var player = Player(Films.Counting);
        player.IsLooping = true;
        var shown = new List<long>();
        player.FrameReady += (_, number) => shown.Add(number);
        player.Time = 2.5;
        player.Play();

        Films.Until(engine, () => shown.Count >= 8, step: 0.1);

        // From 2.5 s the film runs through frames 25 to 29 and then goes back to 0, not to the
        // time it was started from.
        Assert.Equal([25L, 26, 27, 28, 29, 0, 1, 2], shown.Take(8));
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void TheSoundPlaysThroughTheMixerAtThePlaybackSpeed()
    {
        using var engine = new TestEngine();
        var output = new PullOutput();
        engine.Engine.Audio.Attach(output);
        var player = Player(Films.Counting);
        player.PlaybackSpeed = 0.5f;
        player.Play();
        // Waits until enough sound is decoded, so that the pulls below do not run dry.
        Films.Until(engine, () => player.AudioOutput?.IsPlaying == true && player.AudioOutput.Clip?.Stream?.Available > 24000);

        // Past the encoder's priming silence at the start of the sound.
        output.Pull(0.05);
        var mixed = output.Pull(0.2);

        // The band to be met is for half speed.
        Assert.InRange(Signal.Frequency(mixed), 490, 510);
        // Muting has to silence the very next pull, without an engine frame in between.
        player.Mute = true;
        Assert.Equal(0f, Signal.Peak(output.Pull(0.05), 0));
    }

    [Fact]
    public void NoDecoderOutlivesThePlayer()
    {
        using var engine = new TestEngine();
        var player = Player(Films.Counting);
        player.Play();
        Films.Until(engine, () => player.IsPrepared);
        // The ids are taken while the player lives, so that the same processes can be looked up
        // after it is destroyed.
        var decoders = player.DecoderIds;
        Assert.Equal(2, decoders.Count);
        // Linux keeps a folder under /proc for each process, which shows whether it exists.
        Assert.All(decoders, id => Assert.True(Directory.Exists($"/proc/{id}")));

        EngineObject.Destroy(player.SceneObject);
        // Gives the engine a step to carry out the destruction before the processes are checked.
        engine.Frames();

        Assert.Equal(0, DecoderProcess.RunningCount);
        Assert.All(decoders, id => Assert.False(Directory.Exists($"/proc/{id}"), $"decoder {id} is still running"));
    }

    /// <summary>
    /// Three ways to fail: a file with the start of an MP4 header and no film behind it, a path to
    /// which nothing is written here, and a good film with a decoder program that does not exist.
    /// </summary>
    [Theory]
    [InlineData("broken.mp4", "ffmpeg")]
    [InlineData("missing.mp4", "ffmpeg")]
    [InlineData("counting.mp4", "no-such-decoder")]
    public void AFilmThatCannotPlayLogsOneErrorNamingItAndTheGameGoesOn(string name, string decoder)
    {
        using var engine = new TestEngine();
        var file = name switch
        {
            "broken.mp4" => MediaFiles.Write(name, "\0\0\0\u0018ftypmp42 but then nothing of a film"u8.ToArray()),
            "counting.mp4" => Films.Counting,
            _ => Path.Combine(MediaFiles.Folder, name),
        };
        VideoPlayer.DecoderProgram = decoder;
        try
        {
            var player = Player(file);
            var reasons = new List<string>();
            player.ErrorReceived += (_, reason) => reasons.Add(reason);
            player.Play();
            Films.Until(engine, () => reasons.Count > 0);
            // Extra frames give a repeated error the chance to show up before the counts are
            // checked.
            engine.Frames(5);

            Assert.Contains(file, Assert.Single(engine.Errors));
            Assert.Single(reasons);
            Assert.False(player.IsPlaying);
            Assert.Equal(0, DecoderProcess.RunningCount);
        }
        finally
        {
            // The program name is static, so it is put back even when an assertion fails;
            // otherwise later tests would start the wrong decoder.
            VideoPlayer.DecoderProgram = "ffmpeg";
        }
    }
}
