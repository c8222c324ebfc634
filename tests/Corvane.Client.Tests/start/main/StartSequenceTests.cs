using Corvane.Fixture;

namespace Corvane.Client.Tests;

/// <summary>The sample's first scene started with its real start component, against the real local servers.</summary>
public class StartSequenceTests
{
    const string Config = """{"PackageNames":["com.corvane.sample"],"UptURL":"{content}","Hash":"","ForceUpdateFlag":0,"ShowLanuageOnStart":true}""";

    [Fact]
    public async Task WithoutTheSdkTheGameModeReachesStartUp()
    {
        using var data = new TemporaryFolder();
        using var client = new TestClient(new EngineOptions { ContentFolder = SampleLauncher.Package, DataFolder = data.Path });
        using var folder = new ServedFolder(Config);
        await using var servers = await folder.Start();
        client.Native.UseKeyStr = Constants(servers, useSdk: false);
        _ = new SampleLauncher(client, withStart: true);
        client.FramesUntil(() => client.Logged.Any(entry => entry.Message == "-----------Game StartUp-----------"));
        Assert.Equal("538", AppConst.Stat);
        Assert.True(ClientRunningRecordManager.IsOpen);
        Assert.DoesNotContain(client.Native.Sent, sent => sent.Contains("\"eventContent\":\"9\"", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(Util.DataPath, "Res.txt")) && File.Exists(Path.Combine(Util.DataPath, "language", "langcount.txt")));
        Assert.True(File.Exists(Path.Combine(data.Path, "log_error.txt")));
        Assert.NotNull(AppFacade.Instance.GetManager<GameManager>(ManagerName.Game));
        var (endpoint, _) = Assert.Single(servers.Received, received => received.Endpoint == "preversion");
        Assert.Equal("preversion", endpoint);
    }

    static string Constants(Corvane.Servers.LocalServers servers, bool useSdk)
    {
        var config = new Uri(servers.ConfigAddress);
        var point = new Uri(servers.PointAddress);
        return $$"""{"UseSDK":{{(useSdk ? "true" : "false")}},"CenterServerIP":"http://127.0.0.1","CenterServerPort":"{{config.Port}}","PackageConfigPort":"{{config.Port}}","PointServerIP":"http://127.0.0.1","PointServerPort":"{{point.Port}}"}""";
    }
}
