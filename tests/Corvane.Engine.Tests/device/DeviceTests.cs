/*
 * Checks the device description and the quality levels that games read. DeviceInfo is built either
 * from the machine the tests run on or by hand through the engine's options, after which the
 * static Device class reports its values. Quality is likewise static and works on the running
 * engine, so those tests create one first.
 */
namespace Corvane.Engine.Tests.Devices;

public sealed class DeviceTests
{
    [Fact]
    public void ThisMachineReportsItselfWithAnIdentityPerDataFolder()
    {
        using var folders = new TemporaryFolder();
        var first = DeviceInfo.OfThisMachine(folders.Make("one"), Platform.Android);
        // The same folder spelled with a trailing slash must give the same identity, so the path
        // is normalised before it counts.
        var again = DeviceInfo.OfThisMachine(folders.Path + "/one/", Platform.Android);
        var other = DeviceInfo.OfThisMachine(folders.Make("two"), Platform.LinuxPlayer);

        Assert.Matches("^[0-9a-f]{40}$", first.UniqueId);
        Assert.Equal(first.UniqueId, again.UniqueId);
        Assert.NotEqual(first.UniqueId, other.UniqueId);
        Assert.Equal(DeviceKind.Handheld, first.Kind);
        Assert.Equal(DeviceKind.Desktop, other.Kind);
        Assert.Equal(Environment.ProcessorCount, first.ProcessorCount);
        Assert.True(first.SystemMemoryMB > 100, $"{first.SystemMemoryMB} MB");
        Assert.True(first.GraphicsMemoryMB > 0);
        Assert.All(new[] { first.Model, first.Name, first.OperatingSystem, first.ProcessorType }, text => Assert.False(string.IsNullOrWhiteSpace(text)));
    }

    [Fact]
    public void AHostMayGiveTheDeviceItStandsFor()
    {
        var phone = new DeviceInfo("SM-A105F", "phone", "0123", "Android OS 9", DeviceKind.Handheld, 1900, 512, 8, "ARM64");
        using var engine = new TestEngine(options => options with { Device = phone });
        Assert.Equal("SM-A105F", Device.Model);
        Assert.Equal(1900, Device.SystemMemorySize);
        Assert.Equal(512, Device.GraphicsMemorySize);
        Assert.Equal(8, Device.ProcessorCount);
        Assert.Equal(DeviceKind.Handheld, Device.Kind);
    }

    [Fact]
    public void QualityLevelsRunFromTheCheapestAndStayInRange()
    {
        using var engine = new TestEngine();
        Assert.Equal(["Low", "Medium", "High"], Quality.Names);
        // A new engine starts at the highest level.
        Assert.Equal("High", Quality.LevelName);
        Quality.Level = 0;
        Assert.Equal("Low", Quality.LevelName);
        // Levels out of range are clamped, not refused: 9 becomes the last index, 2, and -3
        // becomes 0.
        Quality.Level = 9;
        Assert.Equal(2, Quality.Level);
        Quality.Level = -3;
        Assert.Equal(0, Quality.Level);
    }
}
