/*
 * Hands the engine a made-up DeviceInfo and checks that SystemInfoBehaviour returns model, name
 * and system text unchanged and the device kind as its name.
 */
namespace Corvane.Client.Tests;

public class SystemInfoBehaviourTests
{
    [Theory]
    [InlineData(DeviceKind.Unknown, "Unknown")]
    [InlineData(DeviceKind.Handheld, "Handheld")]
    [InlineData(DeviceKind.Console, "Console")]
    [InlineData(DeviceKind.Desktop, "Desktop")]
    public void AnswersWhatTheEngineReports(DeviceKind kind, string typeName)
    {
        var device = new DeviceInfo("Pixel 9", "my phone", new string('0', 40), "Android OS 15", kind, 8192, 2048, 8, "arm64");
        using var client = new TestClient(new EngineOptions { Device = device });
        var info = client.Add<SystemInfoBehaviour>();
        // Compared as one tuple, so two getters swapped, such as model for name, would fail.
        Assert.Equal(("Pixel 9", "my phone", "Android OS 15", typeName),
            (info.GetDeviceModel(), info.GetDeviceName(), info.GetSystemInfo(), info.GetSystemType()));
    }
}
