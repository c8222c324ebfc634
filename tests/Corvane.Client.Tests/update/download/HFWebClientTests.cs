/*
 * Covers what is particular to HFWebClient, the client that reads HTTP responses itself: how
 * strictly it parses the header, on which thread it reports a failed start, and what closing does.
 * Fetch runs one whole download against a scripted answer and closes the client; the header tests
 * judge its completion, the client's fields and the file on disk. The last test covers
 * DownloadClientFactory, which chooses between the two clients.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Corvane.Client.Tests.Update;

public sealed class HFWebClientTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("socket-download").FullName;
    readonly List<IDisposable> owned = new();

    string Target => Path.Combine(folder, "a.bin");

    (HFWebClient Client, DownloadRun Run, RVDownloadCompletedEventArgs End) Fetch(string header, string body = "")
    {
        // The header is sent exactly as given, so a test can break its line ends; the connection
        // closes after the body.
        var server = new LoopbackServer((s, t) => LoopbackServer.Send(s, header, Encoding.ASCII.GetBytes(body), t));
        owned.Add(server);
        var client = new HFWebClient("u", "f", 0) { TimeOut = 5000, ReadWriteTimeOut = 5000 };
        var run = new DownloadRun(client);
        var end = run.Start(server.Address("a.bin"), Target);
        // Status and headers are read by the tests after this, so they must survive the close.
        client.Close();
        return (client, run, end);
    }

    /// <summary>
    /// The body is always the three bytes abc. Names match in any case, and of two lengths the last
    /// counts: 99 would leave the body short, 3 fits. A length may hold digits only, so a sign or a
    /// trailing letter is refused. A lone CR or LF is an error, also in the closing blank line. In
    /// the last case the blank line is missing, so abc is read as header text until the connection
    /// ends.
    /// </summary>
    [Theory]
    [InlineData("HTTP/1.1 200 OK\r\ncontent-length: 3\r\n\r\n", null)]
    [InlineData("HTTP/1.1 200 OK\r\nCONTENT-LENGTH: 3\r\nConnection: Close\r\n\r\n", null)]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 99\r\nContent-Length: 3\r\n\r\n", null)]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: -3\r\n\r\n", "incorrect content-length")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 3x\r\n\r\n", "incorrect content-length")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: +3\r\n\r\n", "incorrect content-length")]
    [InlineData("HTTP/1.1 200 OK\r\n\r\n", "missing content-length")]
    [InlineData("HTTP/1.1\r\nContent-Length: 3\r\n\r\n", "incorrect response header:HTTP/1.1")]
    [InlineData("HTTP/1.1 200 OK\r\nno colon here\r\n\r\n", "incorrect response header:no colon here")]
    [InlineData("HTTP/1.1 200 OK\rContent-Length: 3\r\n\r\n", "incorrect response header")]
    [InlineData("HTTP/1.1 200 OK\r\n\nContent-Length: 3\r\n\r\n", "incorrect response header")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 3\r\n\rx", "incorrect response header")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 3\r\n", "receive data error")]
    public void The_header_decides_whether_the_body_is_taken(string header, string? error)
    {
        var (_, run, end) = Fetch(header, "abc");

        Assert.Equal(error, end.Error?.Message);
        // A refused header must not leave even an empty target behind.
        Assert.Equal(error == null, File.Exists(Target));
        if (error == null) Assert.Equal("abc", File.ReadAllText(Target));
        Assert.Equal(1, run.Completions);
    }

    /// <summary>
    /// The value is cut at its second colon, so the time in the Date field ends after the hour. The
    /// lookup with a lower-case name still finds it. A length of 0 is valid and gives an empty
    /// file.
    /// </summary>
    [Fact]
    public void Header_values_keep_only_the_text_before_a_further_colon()
    {
        var (client, _, end) = Fetch("HTTP/1.1 200 OK\r\nDate: Tue, 10 Jun 2025 08:15:30 GMT\r\nContent-Length: 0\r\n\r\n");

        Assert.Null(end.Error);
        Assert.Equal("200", client.HttpStatus);
        Assert.Equal("Tue, 10 Jun 2025 08", client.ResponseHeaders["date"]);
        Assert.Empty(File.ReadAllBytes(Target));
    }

    /// <summary>
    /// The plain address fails because the connection is refused. The https one must fail in the
    /// same way, through the completion event and on the calling thread.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:{0}/a.bin")]
    [InlineData("https://127.0.0.1:{0}/a.bin")]
    public void A_request_that_cannot_start_completes_on_the_callers_thread_before_returning(string address)
    {
        // A port that was just free: nothing listens there any more.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        var client = new HFWebClient("u", "f", 0) { TimeOut = 5000, ReadWriteTimeOut = 5000 };
        var run = new DownloadRun(client);

        client.DownloadFileAsync(new Uri(string.Format(System.Globalization.CultureInfo.InvariantCulture, address, port)), Target);

        // Read straight after the call and without waiting, which proves that the completion was
        // raised before the call returned.
        Assert.Equal(1, run.Completions);
        Assert.Equal(Environment.CurrentManagedThreadId, run.CompletedOn);
        Assert.NotNull(run.Wait().Error);
        client.Close();
    }

    [Fact]
    public void A_completion_callback_may_close_its_own_client()
    {
        var server = new LoopbackServer(LoopbackServer.Reply("200 OK", [1, 2, 3]));
        owned.Add(server);
        var client = new HFWebClient("u", "f", 0) { ReadWriteTimeOut = 5000 };
        // Subscribed before the DownloadRun, and handlers run in the order they were added, so the
        // client is already closed when the run hears of the completion. A Close that waited for
        // the thread raising the event would hang here.
        client.DownloadFileCompleted += (_, _) => client.Close();
        var run = new DownloadRun(client);

        Assert.Null(run.Start(server.Address("a.bin"), Target).Error);
        // Use after closing is a caller's error and throws, unlike a failed download, which is
        // reported by the event.
        Assert.Throws<ObjectDisposedException>(() => client.DownloadFileAsync(server.Address("a.bin"), Target));
    }

    /// <summary>
    /// The socket client is chosen only for plain HTTP: an https address, in any letter case, gets
    /// RVWebClient even when HFWebClient is asked for. A kind of 0 gives the socket client for an
    /// http address.
    /// </summary>
    [Theory]
    [InlineData(WebClientType.HFWebClient, "http://h/a", typeof(HFWebClient))]
    [InlineData(WebClientType.HFWebClient, "HTTPS://h/a", typeof(RVWebClient))]
    [InlineData(WebClientType.DerivedWebClient, "http://h/a", typeof(RVWebClient))]
    [InlineData((WebClientType)0, "http://h/a", typeof(HFWebClient))]
    public void The_factory_picks_the_client_by_kind_and_scheme(WebClientType kind, string url, Type expected)
    {
        var client = DownloadClientFactory.Create(kind, url, "f", 7);
        Assert.IsType(expected, client);
        Assert.Equal((url, "f", 7L), (client.Url, client.FileName, client.Length));
        client.Close();
    }

    public void Dispose()
    {
        foreach (var item in owned) item.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
