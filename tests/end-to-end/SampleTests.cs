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
        var offscreen = new Dictionary<string, string> { ["SDL_VIDEO_DRIVER"] = "offscreen" };
        var (playExit, playOutput) = Executable.Run(offscreen, "play", "--package", Path.Combine(packed, "package"),
            "--data", Path.Combine(work, "data"), "--frames", "5", "--screenshot", screenshot);
        Assert.True(playExit == 0, playOutput);

        using var picture = SKBitmap.Decode(screenshot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // The scene's background at a corner, the card's paper near the middle.
        Assert.Equal(new SKColor(0x1E, 0x2A, 0x3A), picture.GetPixel(10, 10));
        Assert.Equal(new SKColor(0xF4, 0xE9, 0xD0), picture.GetPixel(560, 250));
    }

    [Fact]
    public void BadArgumentsAreRefusedWithTheCommandsHelp()
    {
        var (exit, output) = Executable.Run(null, "play", "--frmaes", "3");
        Assert.Equal(2, exit);
        Assert.Contains("unknown option --frmaes", output);
        Assert.Contains("usage: corvane play", output);
    }
}
