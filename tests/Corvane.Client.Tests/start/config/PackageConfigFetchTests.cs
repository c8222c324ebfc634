/*
 * Runs the package configuration fetch frame by frame against loopback servers that are down,
 * silent or answering badly, and checks what AppConst holds afterwards. A test drives the whole
 * LoadConfigFile coroutine on a Host, its inner TryDownload, or hands an answer straight to
 * PackageConfigAcceptance.Accept. The address comes from static AppConst fields, so these are set
 * before the fetch starts. Encrypt builds answers in the form Accept takes, and Answer serves them
 * one per connection.
 */
using System.Collections;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Corvane.Client.Tests;

/// <summary>The configuration fetched from the real server on loopback, and what happens when it is not there.</summary>
public class PackageConfigFetchTests
{
    /// <summary>
    /// CDNUptURL is left out, so the list the first test expects has to be built from UptURL and
    /// AlternateUptURL, in that order. The {content} mark has to come back as the content address
    /// of the running server.
    /// </summary>
    const string Config = """
        {"PackageNames":["com.corvane.sample"],"UptURL":"{content}","AlternateUptURL":"http://alt.test/","UpdateFlag":true,
         "Languange":3,"Hash":"","ForceUpdateFlag":0}
        """;

    /// <summary>
    /// Has no behaviour of its own; a coroutine needs a component to run on, and StartTask is
    /// called on this one.
    /// </summary>
    sealed class Host : Behaviour;

    /// <summary>
    /// Static because the popup delegate is built in a static method. xUnit runs the tests of one
    /// class one after another, so a reset at the start of a test that reads it is enough.
    /// </summary>
    static int popups;

    /// <summary>
    /// The popup answers itself by pressing the left button, which is retry. onPopup runs before
    /// left(), so a server started there is already listening when the next try goes out.
    /// </summary>
    static PackageConfigDownload Download(Action? onPopup = null, double timeoutSeconds = 10) =>
        new((title, content, left, right, leftText, rightText) =>
        {
            popups++;
            onPopup?.Invoke();
            left();
        })
        { Timeout = TimeSpan.FromSeconds(timeoutSeconds) };

    static void Use(int port)
    {
        AppConst.CenterServerIP = "http://127.0.0.1";
        AppConst.PackageConfigPort = port.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public async Task DownServerRetriesThenAsksAndARetryFindsItUp()
    {
        using var client = new TestClient();
        using var folder = new ServedFolder(Config);
        popups = 0;
        // Nothing listens on this port yet, so the first round is refused; the popup later starts
        // the server on the same number.
        var port = ServedFolder.FreePort();
        Use(port);
        Corvane.Servers.LocalServers? servers = null;
        // The retry popup comes after five failed tries; the server comes up before the player presses retry.
        var download = Download(() => servers = folder.Start(port).GetAwaiter().GetResult());
        var task = client.Add<Host>().StartTask(download.LoadConfigFile());
        client.FramesUntil(() => task.IsDone);
        // The variable is filled only inside the popup, so it may be used only once the task has
        // finished; had no popup come, it would still be null here.
        await using (servers!)
        {
            Assert.Equal(1, popups);
            Assert.Equal(5, client.Errors.Count(error => error.StartsWith("DownloadCoroutine Error:", StringComparison.Ordinal)));
            var held = AppConst.mPackageConfig!;
            Assert.Equal(servers!.ContentAddress + "0/", held.UptURL);
            Assert.Equal([servers.ContentAddress + "0/", "http://alt.test/0/"], held.CDNUptURL!);
            Assert.True(AppConst.UpdateMode);
            // The five failed tries never reached a server, so the successful sixth is the single
            // request received.
            var (endpoint, query) = Assert.Single(servers.Received);
            Assert.Equal("preversion", endpoint);
            Assert.Equal(("getencode", "com.corvane.sample", "0", "7", "device-1"),
                (query["action"], query["package_name"], query["is_iphone"], query["version"], query["device_id"]));
        }
    }

    [Fact]
    public void SlowServerTimesOutAndCountsAsEmpty()
    {
        using var client = new TestClient();
        // Takes connections but never writes a byte, so a try can end only through its timeout.
        // Port 0 lets the system choose a free one.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        // Accepted sockets are held until the end; if one were closed early, the try would fail on
        // the lost connection and not on the timeout.
        var accepted = new List<Socket>();
        var accepting = AcceptForever(silent, accepted);
        // A starting value other than null shows that the callback really ran and delivered null.
        var text = "unset";
        // Two tries of 0.2 seconds each, so the task ends after roughly 0.4 seconds with one
        // logged error per try.
        var task = client.Add<Host>().StartTask(Download(timeoutSeconds: 0.2).TryDownload($"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}//preversion", 2, got => text = got));
        client.FramesUntil(() => task.IsDone);
        Assert.Null(text);
        Assert.Equal(2, client.Errors.Count(error => error.StartsWith("DownloadCoroutine Error:", StringComparison.Ordinal)));
        // Stopping the listener makes the pending accept throw, which ends AcceptForever.
        silent.Stop();
        foreach (var socket in accepted) socket.Dispose();
        _ = accepting;
    }

    /// <summary>
    /// Blank, a space in the host, no scheme, and a scheme that is not HTTP: a bad address must
    /// count as a failed try like a refused connection and not throw out of the coroutine.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("http://bad host", "80")]
    [InlineData("config.test", "80")]
    [InlineData("ftp://127.0.0.1", "21")]
    public void AMalformedConfigurationAddressIsASeriesOfFailedTriesAndThenThePopup(string server, string port)
    {
        using var client = new TestClient();
        popups = 0;
        AppConst.CenterServerIP = server;
        AppConst.PackageConfigPort = port;
        // This popup only counts and presses neither button, so the task stays open; the wait
        // below is therefore on the popup and not on IsDone.
        var task = client.Add<Host>().StartTask(new PackageConfigDownload((_, _, _, _, _, _) => popups++).LoadConfigFile());
        client.FramesUntil(() => popups == 1);
        var url = AppConst.PackgerConfigURL + "/preversion";
        var failures = client.Errors.Where(error => error.StartsWith("DownloadCoroutine Error:", StringComparison.Ordinal)).ToArray();
        Assert.Equal(5, failures.Length);
        Assert.All(failures, failure => Assert.Contains(",Url:" + url, failure, StringComparison.Ordinal));
        // The fetch waits for the player's choice; nothing has ended it.
        client.Frames(5);
        Assert.False(task.IsDone);
        Assert.Equal(1, popups);
    }

    /// <summary>
    /// The second answer is eight characters with two of padding, thus 4 bytes, which is less than
    /// one 16-byte AES block.
    /// </summary>
    [Theory]
    [InlineData("this is not base64!")]
    [InlineData("QUJDRA==")] // Base64, but no ciphertext
    public void GarbageIsNotAccepted(string answer)
    {
        using var client = new TestClient();
        // Recording has to be switched on before Accept runs, or the event checked at the end
        // would not be sent.
        var points = Telemetry(client);
        PackageConfigAcceptance.Accept(answer);
        Assert.Null(AppConst.mPackageConfig);
        // The load counts as over even when the answer was refused; only mPackageConfig tells
        // whether a record is held.
        Assert.True(AppConst.IsPackageConfigLoad);
        Assert.Contains(points, sent => sent.Contains("\"eventContent\":\"1003\"", StringComparison.Ordinal));
    }

    [Fact]
    public void GarbageFromTheServerThenGoodAnswerIsAccepted()
    {
        using var client = new TestClient();
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        // Carries no language and an empty second CDN address: the language must then come from
        // AppConst.Language, and the empty address must stay empty without gaining "0/".
        var good = Encrypt("""{"PackageNames":["p"],"UptURL":"http://c.test/","CDNUptURL":["http://d.test/",""],"ShowLanguage":[1]}""");
        var answers = new Queue<string>(["garbage!", good]);
        _ = Answer(server, answers);
        var download = Download();
        var host = client.Add<Host>();
        Use(((IPEndPoint)server.LocalEndpoint).Port);
        AppConst.Language = 2;
        // The start task repeats the fetch until a record is held.
        IEnumerator UntilHeld()
        {
            while (AppConst.mPackageConfig is null)
            {
                // A refused answer leaves this flag true as well, so it is put back before each
                // round.
                AppConst.IsPackageConfigLoad = false;
                yield return download.LoadConfigFile();
            }
        }
        var task = host.StartTask(UntilHeld());
        client.FramesUntil(() => task.IsDone);
        var held = AppConst.mPackageConfig!;
        Assert.Equal(2, held.Languange);
        Assert.Equal(["http://d.test/0/", ""], held.CDNUptURL!);
        Assert.Equal([1], AppConst.ShowLanguage!);
    }

    [Fact]
    public void ARecordWithoutPackageNamesIsIgnored()
    {
        using var client = new TestClient();
        // A missing name list refuses the record, while the empty list further down is enough to
        // have it accepted.
        PackageConfigAcceptance.Accept(Encrypt("""{"UptURL":"http://c.test/"}"""));
        Assert.Null(AppConst.mPackageConfig);
        PackageConfigAcceptance.Accept(Encrypt("""{"PackageNames":[]}"""));
        Assert.Null(AppConst.ShowLanguage!);
        Assert.Equal([""], AppConst.mPackageConfig!.CDNUptURL!);
    }

    /// <summary>
    /// AES-128 in ECB mode with the client's ConfigKey, then Base64; openssl wants the key as hex
    /// and adds the block padding itself.
    /// </summary>
    static string Encrypt(string json) =>
        Convert.ToBase64String(Openssl.Run(Encoding.UTF8.GetBytes(json), "enc", "-aes-128-ecb", "-K", Openssl.Hex(TestClient.ConfigKey)));

    /// <summary>
    /// Adds both managers and sets both switches the recording depends on. The list is handed out
    /// before the action under test and read after it, so it has to be the live one.
    /// </summary>
    static List<string> Telemetry(TestClient client)
    {
        client.Add<SDKManager>();
        client.Add<ClientRunningRecordManager>();
        ClientRunningRecordManager.IsOpen = true;
        SDKManager.InitSuccess = true;
        return client.Native.Sent;
    }

    /// <summary>
    /// Loops until the listener is stopped; the exception this raises is the normal way out, while
    /// one of another type would fault the task.
    /// </summary>
    static async Task AcceptForever(TcpListener listener, List<Socket> kept)
    {
        try
        {
            while (true) kept.Add(await listener.AcceptSocketAsync());
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
        {
        }
    }

    // A bare server that answers each connection with the next body of the queue.
    static async Task Answer(TcpListener listener, Queue<string> bodies)
    {
        // One connection uses up one body, and the server stops accepting when the queue is empty.
        while (bodies.Count > 0)
        {
            using var socket = await listener.AcceptSocketAsync();
            await using var stream = new NetworkStream(socket);
            var request = new byte[4096];
            var read = 0;
            // Reads on until the blank line that ends the request head, since the head may arrive
            // in pieces; it has to fit into the 4096 bytes.
            while (!Encoding.ASCII.GetString(request, 0, read).Contains("\r\n\r\n", StringComparison.Ordinal))
                read += await stream.ReadAsync(request.AsMemory(read));
            // Encoded first because Content-Length counts bytes, not characters. Connection: close
            // makes the client connect anew for its next try, which keeps one answer to one
            // accept.
            var body = Encoding.UTF8.GetBytes(bodies.Dequeue());
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"));
            await stream.WriteAsync(body);
        }
    }
}
