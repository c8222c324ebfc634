/*
 * Checks the full-screen movie: what ends it, how its picture is scaled and what is left behind
 * afterwards. Play starts a film and returns the movie, and Films.Until steps the engine until a
 * condition holds, because decoding takes an unknown number of frames. Input, screen size and the
 * Finished event are static, so tests set the state they depend on themselves.
 */
using System.Numerics;

namespace Corvane.Engine.Tests;

public class FullScreenMovieTests
{
    [Fact]
    public void ATapCancelsAMovieThatAllowsIt()
    {
        using var engine = new TestEngine();
        Input.State = new InputState();
        Screen.SetSize(320, 120);
        var finished = 0;
        Action count = () => finished++;
        FullScreenMovie.Finished += count;
        try
        {
            var movie = FullScreenMovie.Play(Films.Counting, FullScreenMovieControlMode.CancelOnInput, Color.Black);
            // Frame is negative until the first picture has arrived.
            Films.Until(engine, () => movie.Player.Frame >= 0);
            engine.Frames();
            var picture = movie.SceneObject.Transform.GetChild(0);
            // A 4:3 film fits a 8:3 screen by its height: bars stand left and right.
            Assert.Equal(new Vector3(8f / 3f, 2f, 1f), picture.LocalScale);
            Assert.Same(movie.Player.Texture, picture.SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial!.MainTexture);
            Assert.True(FullScreenMovie.IsPlaying);

            // Opens a new input frame, so that the button goes down during the step that follows.
            Input.State.BeginFrame();
            Input.State.MouseButton(0, true, new Vector2(10, 10));
            engine.Frames();

            Assert.False(FullScreenMovie.IsPlaying);
            Assert.False(movie.IsAlive);
            Assert.Equal(1, finished);
            Assert.Equal(0, DecoderProcess.RunningCount);
        }
        finally
        {
            // The event is static; a handler left on it would go on counting in later tests.
            FullScreenMovie.Finished -= count;
        }
    }

    [Fact]
    public void AHiddenMovieIgnoresInputAndEndsWithTheFilm()
    {
        using var engine = new TestEngine();
        Input.State = new InputState();
        var movie = FullScreenMovie.Play(Films.Counting, FullScreenMovieControlMode.Hidden, Color.White, FullScreenMovieScalingMode.Fill);
        Films.Until(engine, () => movie.Player.Frame >= 0);
        Input.State.BeginFrame();
        // The same kind of input that could cancel another movie has no effect in Hidden mode.
        Input.State.Key(KeyCode.Escape, true);
        engine.Frames();
        Assert.True(FullScreenMovie.IsPlaying);

        Films.Until(engine, () => !FullScreenMovie.IsPlaying, step: 0.1);

        // The counting film has 30 frames, so the last one is number 29.
        Assert.Equal(29, movie.Player.Frame);
        Assert.Empty(engine.Errors);
    }

    /// <summary>
    /// Sizes are in units where the screen is 2 high, so 160 x 90 is 32/9 wide. AspectFill widens a
    /// 48 x 64 film to 32/9 and its height grows to 4/3 of that, past the screen. None keeps the
    /// pixel size: 90 x 45 pixels at 2/90 each are 2 x 1.
    /// </summary>
    [Theory]
    [InlineData(FullScreenMovieScalingMode.AspectFit, 64, 48, 2f * 4 / 3, 2f)]
    [InlineData(FullScreenMovieScalingMode.AspectFit, 48, 64, 1.5f, 2f)]
    [InlineData(FullScreenMovieScalingMode.AspectFill, 48, 64, 2f * 16 / 9, 2f * 16 / 9 * 4 / 3)]
    [InlineData(FullScreenMovieScalingMode.Fill, 48, 64, 2f * 16 / 9, 2f)]
    [InlineData(FullScreenMovieScalingMode.None, 90, 45, 2f, 1f)]
    public void TheScalingModesFitThePictureToTheScreen(FullScreenMovieScalingMode mode, int width, int height, float x, float y)
    {
        using var engine = new TestEngine();
        // The film need not exist, since Fit takes the picture and screen sizes as arguments.
        var movie = FullScreenMovie.Play("none.mp4", FullScreenMovieControlMode.Hidden, Color.Black, mode);

        var size = movie.Fit(width, height, 160, 90);

        Assert.Equal(x, size.X, 4);
        Assert.Equal(y, size.Y, 4);
    }
}
