/*
 * Takes the sample game through the packing and playing commands as separate processes and judges
 * the result by exit codes, output text and a screenshot. The tests that start the game first pack
 * the sample into their own temporary folder and play the "package" folder found there. The last
 * test needs no content, because its arguments are refused before a game starts.
 */
using SkiaSharp;

namespace Corvane.EndToEnd.Tests;

public sealed class SampleTests : IDisposable
{
    readonly string work = Directory.CreateTempSubdirectory("corvane-e2e").FullName;

    public void Dispose() => Directory.Delete(work, recursive: true);

    [Fact]
    public void ThePackedSampleShowsItsFirstSceneInTheWindow()
    {
        var packed = Path.Combine(work, "out");
        var (packExit, packOutput) = Executable.Run(null, "pack", Executable.SampleFolder, "--out", packed);
        Assert.True(packExit == 0, packOutput);

        var screenshot = Path.Combine(work, "shot.png");
        // SDL reads this variable to choose its video driver, so the window is drawn without a
        // display.
        var offscreen = new Dictionary<string, string> { ["SDL_VIDEO_DRIVER"] = "offscreen" };
        // The game ends by itself after five frames, which lets Run return and leaves a picture to
        // decode.
        var (playExit, playOutput) = Executable.Run(offscreen, "play", "--package", Path.Combine(packed, "package"),
            "--data", Path.Combine(work, "data"), "--frames", "5", "--screenshot", screenshot);
        Assert.True(playExit == 0, playOutput);

        using var picture = SKBitmap.Decode(screenshot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // The launcher's blue background at a corner, the red rule under the game's name; every panel starts hidden.
        var corner = picture.GetPixel(10, 10);
        // Blue must lead red by more than 20, which accepts a range of dark blues where an exact
        // colour is not the point.
        Assert.True(corner.Blue > corner.Red + 20, corner.ToString());
        Assert.Equal(new SKColor(0xC2, 0x45, 0x2D), picture.GetPixel(600, 308));
        // An open launcher popup would show its paper colour at this point.
        Assert.NotEqual(new SKColor(0xF4, 0xE9, 0xD0), picture.GetPixel(330, 200));
    }

    [Fact]
    public void ConstantsThatCannotBeReadEndTheGameWithAMessageAndAFailingExitCode()
    {
        var packed = Path.Combine(work, "out");
        var (packExit, packOutput) = Executable.Run(null, "pack", Executable.SampleFolder, "--out", packed);
        Assert.True(packExit == 0, packOutput);
        var constants = Path.Combine(work, "constants.json");
        // The text breaks off inside "true", so it is not valid JSON.
        File.WriteAllText(constants, "{\"UseSDK\": tru");

        // The 600 frames are an upper bound: if the bad constants did not stop the game, it would
        // still end, and the exit code would then fail the test.
        var (exit, output) = Executable.Run(null, "play", "--package", Path.Combine(packed, "package"), "--data", Path.Combine(work, "data"),
            "--constants", constants, "--headless", "--frames", "600");
        Assert.Equal(1, exit);
        Assert.Contains("The native constants text cannot be read", output);
    }

    [Fact]
    public void BadArgumentsAreRefusedWithTheCommandsHelp()
    {
        var (exit, output) = Executable.Run(null, "play", "--frmaes", "3");
        // A usage mistake gives 2, apart from the 1 of a game that failed while starting.
        Assert.Equal(2, exit);
        Assert.Contains("unknown option --frmaes", output);
        Assert.Contains("usage: corvane play", output);
    }
}
