/*
 * Turns command lines into PlayOptions the way the program does, first split into Arguments and
 * then checked, and looks at the resulting values or the UsageException.
 */
using Corvane.Cli;

namespace Corvane.Desktop.Tests;

public sealed class PlayOptionsTests
{
    static PlayOptions Read(params string[] words) =>
        PlayOptions.From(Arguments.Parse(words, PlayOptions.ValueOptions, PlayOptions.FlagOptions));

    [Fact]
    public void The_command_line_is_read_with_its_defaults()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var options = Read("--package", folder, "--size", "640x360", "--frames", "30", "--screenshot", "x.png");
        Assert.Equal(folder, options.Launch.PackageFolder);
        // Only the ending is compared, as the folder above it depends on the machine.
        Assert.EndsWith(Path.Combine("", "corvane"), options.Launch.DataFolder);
        Assert.Null(options.Launch.ConstantsFile);
        Assert.Equal((640, 360, 30L, "x.png"), (options.Width, options.Height, options.Frames!.Value, options.Screenshot));
        // Each default is read from a different command line: the width without a window, the
        // height with one.
        Assert.Equal((1280, 720), (Read("--package", folder, "--headless").Width, Read("--package", folder).Height));
    }

    [Theory]
    [InlineData("--size", "640")]
    [InlineData("--size", "0x5")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "many")]
    [InlineData("--constants", "/no/such/file.json")]
    [InlineData("--headless", "--screenshot", "x.png")]
    [InlineData("--colour", "red")]
    public void A_bad_command_line_says_what_is_wrong(params string[] words)
    {
        // The package folder exists, so the failure comes from the added words alone; the last
        // line tests a missing folder by itself.
        var folder = Directory.CreateTempSubdirectory().FullName;
        Assert.Throws<UsageException>(() => Read(["--package", folder, .. words]));
        Assert.Throws<UsageException>(() => Read("--package", "/no/such/folder"));
    }
}
