/*
 * Follows the two ways a report leaves the client: as an HTTP request, read back from
 * servers.Received, and as an SDK count event, read back from the fake native layer's Sent list.
 * IsOpen must be true for a point to go out at all, and SDKManager.InitSuccess for its count
 * event; MD5 reports need neither a count event nor IsOpen. Requests finish in the background, so
 * the tests run frames until something has arrived.
 */
namespace Corvane.Client.Tests;

/// <summary>Points and MD5 reports arriving at the real point and configuration servers on loopback.</summary>
public class TelemetryTests
{
    /// <summary>
    /// Points the client's constants at freshly started servers. The caller owns the returned
    /// servers and must dispose them.
    /// </summary>
    static async Task<(Corvane.Servers.LocalServers Servers, ClientRunningRecordManager Points)> Start(TestClient client, ServedFolder folder)
    {
        var servers = await folder.Start();
        var config = new Uri(servers.ConfigAddress);
        var point = new Uri(servers.PointAddress);
        // The servers' ports are known only at run time, and the constants hold host and port
        // apart. With two dollar signs only doubled braces interpolate, so the single ones remain
        // JSON.
        NativeConstants.Apply("", $$"""{"CenterServerIP":"http://127.0.0.1","PackageConfigPort":"{{config.Port}}","PointServerIP":"http://127.0.0.1","PointServerPort":"{{point.Port}}"}""");
        client.Add<SDKManager>();
        return (servers, client.Add<ClientRunningRecordManager>());
    }

    [Fact]
    public async Task APointArrivesWithItsElevenKeysAndValuesIntact()
    {
        using var client = new TestClient();
        using var folder = new ServedFolder("{}");
        var (servers, points) = await Start(client, folder);
        await using (servers)
        {
            ClientRunningRecordManager.IsOpen = true;
            // Unescaped, the & and = would split this value into further query keys and the #
            // would cut the query off.
            client.Native.DeviceID = "dev&ice=1#2 3";
            points.SendPoint("2", "11", "why? 100% & more#");
            client.FramesUntil(() => !servers.Received.IsEmpty);
            var (endpoint, query) = Assert.Single(servers.Received);
            Assert.Equal("clientRunningRecord", endpoint);
            // Compared as a sequence, so the order of the keys counts too.
            Assert.Equal(["platform", "deviceId", "recordPoint", "pointParam", "accoutId", "BundleID", "reason", "device", "unique", "model", "system"], query.Keys);
            Assert.Equal("dev&ice=1#2 3", query["deviceId"]);
            Assert.Equal("why? 100% & more#", query["reason"]);
            Assert.Equal(("2", "11", "", "com.corvane.sample"), (query["recordPoint"], query["pointParam"], query["accoutId"], query["BundleID"]));
            Assert.Equal(ClientRunningRecordManager.UNIKEY, query["unique"]);
            // The SDK was not initialised: no count event.
            Assert.Empty(client.Native.Sent);
        }
    }

    [Fact]
    public async Task ClosedTelemetrySendsNothingButMd5ReportsStillGo()
    {
        using var client = new TestClient();
        using var folder = new ServedFolder("{}");
        var (servers, points) = await Start(client, folder);
        await using (servers)
        {
            SDKManager.InitSuccess = true;
            points.SendPoint("2", "5", "");
            // The address loses its own query on the way: "?v=20250101" is gone on arrival, while
            // the & in the file name survives.
            points.SendMD5ErrorURL("http://cdn.test/0/a&b.unity3d?v=20250101", 2);
            client.FramesUntil(() => !servers.Received.IsEmpty);
            // A single entry also shows that the point sent before the report had not arrived.
            var (endpoint, query) = Assert.Single(servers.Received);
            Assert.Equal("md5error", endpoint);
            Assert.Equal(("device-1", "http://cdn.test/0/a&b.unity3d", "com.corvane.sample", "2"),
                (query["deviceId"], query["md5url"], query["BundleID"], query["CDNIndex"]));
            Assert.Empty(client.Native.Sent);
        }
    }

    [Fact]
    public void RecordPointFiveGoesToTheSdkOnly()
    {
        using var client = new TestClient();
        client.Add<SDKManager>();
        var points = client.Add<ClientRunningRecordManager>();
        ClientRunningRecordManager.IsOpen = true;
        SDKManager.InitSuccess = true;
        points.SendPoint("5", "1001", "");
        var sent = Assert.Single(client.Native.Sent);
        // The whole text is compared, so key order matters. SendPoint's first two arguments become
        // eventType and eventContent.
        Assert.Equal("""{"enSDKType":"enSDKType_Test","enSDKOperateType":"enOperateType_ZT_CountEvent","callBackData":"temp","eventType":"5","eventContent":"1001"}""", sent);
        // No server address is set here, so an attempted HTTP request would have logged an error,
        // as the next test shows.
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void ARequestThatCannotStartIsLogged()
    {
        using var client = new TestClient();
        var points = client.Add<ClientRunningRecordManager>();
        ClientRunningRecordManager.IsOpen = true;
        // No point server address: the text is no absolute address.
        points.SendPoint("2", "8", "");
        Assert.Contains(client.Errors, error => error.StartsWith("1请求异常", StringComparison.Ordinal));
    }
}
