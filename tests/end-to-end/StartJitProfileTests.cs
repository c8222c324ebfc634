/*
 * Checks that a start.jitprofile full of random bytes in the data folder neither fails a start nor
 * survives it. The test packs a tiny game, plants the damaged file, plays three frames without a
 * window and reads the file again.
 */
namespace Corvane.EndToEnd.Tests;

public sealed class StartJitProfileTests : IDisposable
{
    readonly string work = Directory.CreateTempSubdirectory("corvane-e2e").FullName;

    public void Dispose() => Directory.Delete(work, recursive: true);

    [Fact]
    public void ADamagedCompileRecordDoesNotHinderAStartAndIsWrittenAnewWhenTheGameEnds()
    {
        var content = Directory.CreateDirectory(Path.Combine(work, "content")).FullName;
        Directory.CreateDirectory(Path.Combine(content, "scenes"));
        // One scene with a camera and no bundles is all the content, which keeps the run short.
        File.WriteAllText(Path.Combine(content, "content.json"), """{"bundles": [], "firstScene": "Empty"}""");
        File.WriteAllText(Path.Combine(content, "scenes", "Empty.scene.json"), """{"roots": [{"name": "Camera", "components": [{"type": "Camera"}]}]}""");
        var packed = Path.Combine(work, "out");
        var (packExit, packOutput) = Executable.Run(null, "pack", content, "--out", packed);
        Assert.True(packExit == 0, packOutput);
        var data = Directory.CreateDirectory(Path.Combine(work, "data")).FullName;
        var record = Path.Combine(data, "start.jitprofile");
        var damaged = new byte[4096];
        // The fixed seed gives the same damage on each run, so a failure can be repeated.
        new Random(17).NextBytes(damaged);
        File.WriteAllBytes(record, damaged);

        var (exit, output) = Executable.Run(null, "play", "--package", Path.Combine(packed, "package"), "--data", data, "--headless", "--frames", "3");

        Assert.True(exit == 0, output);
        var written = File.ReadAllBytes(record);
        // An empty file would also differ from the damaged bytes, so it is ruled out separately.
        Assert.NotEmpty(written);
        Assert.NotEqual(damaged, written);
    }
}
