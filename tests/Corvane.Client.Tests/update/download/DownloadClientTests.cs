/*
 * Runs the same download scenarios against both client kinds, HFWebClient and the platform-based
 * RVWebClient, over real loopback connections. A test starts a LoopbackServer with a scripted
 * answer, wraps a client in a DownloadRun, which records its events, and then checks the
 * completion and what is on disk. The common contract is one completion per request, a target that
 * is replaced only by a whole body, and no leftover file beside it. The test framework creates a
 * new instance for each case, so folder and servers are not shared.
 */
using System.Text;

namespace Corvane.Client.Tests.Update;

public sealed class DownloadClientTests : IDisposable
{
    /// <summary>
    /// The values run 0, 7, 14 and so on, wrapping at 256. As 7 is odd, each value comes once in
    /// every 256 bytes, so a piece shifted by anything but a multiple of 256 shows up in the
    /// comparison.
    /// </summary>
    static readonly byte[] Body = Enumerable.Range(0, 300_000).Select(i => (byte)(i * 7)).ToArray();

    readonly string folder = Directory.CreateTempSubdirectory("download").FullName;
    readonly List<IDisposable> owned = new();

    /// <summary>
    /// The res folder does not exist at first. Tests that need an old copy create it; the others
    /// rely on the client to do so.
    /// </summary>
    string Target => Path.Combine(folder, "res", "a.bin");

    /// <summary>
    /// Registers the server for Dispose, which also releases answers that are still stalling.
    /// </summary>
    LoopbackServer Serve(Func<Stream, CancellationToken, Task> answer)
    {
        var server = new LoopbackServer(answer);
        owned.Add(server);
        return server;
    }

    /// <summary>
    /// Maps the names used in the test data to answers, since attribute arguments cannot hold
    /// delegates. In the two short answers, cut body and huge length, the connection closes after
    /// 1000 bytes because the server disposes it once the answer returns.
    /// </summary>
    static Func<Stream, CancellationToken, Task> Behaviour(string name) => name switch
    {
        "404" => LoopbackServer.Reply("404 Not Found", Encoding.ASCII.GetBytes("not here!!")),
        "500" => LoopbackServer.Reply("500 Internal Server Error", []),
        "cut body" => (s, t) => LoopbackServer.Send(s, "HTTP/1.1 200 OK\r\nContent-Length: 100000\r\n\r\n", Body[..1000], t),
        "huge length" => (s, t) => LoopbackServer.Send(s, "HTTP/1.1 200 OK\r\nContent-Length: 9000000000000000\r\n\r\n", Body[..1000], t),
        "stall" => LoopbackServer.Stall,
        "stall in body" => async (s, t) =>
        {
            await LoopbackServer.Send(s, "HTTP/1.1 200 OK\r\nContent-Length: 100000\r\n\r\n", Body[..1000], t);
            // Keeps the connection open after the first 1000 bytes, so the client sees silence and
            // not an end of stream.
            await LoopbackServer.Stall(s, t);
        }
        ,
        "endless header" => async (s, t) =>
        {
            await s.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nX-Pad: "), t);
            // The loop has no exit of its own: it ends when a write throws, because the client
            // hung up or the server was stopped, and the server swallows that exception.
            var pad = Enumerable.Repeat((byte)'a', 4096).ToArray();
            while (true) await s.WriteAsync(pad, t);
        }
        ,
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [InlineData(WebClientType.HFWebClient)]
    [InlineData(WebClientType.DerivedWebClient)]
    public void A_good_answer_replaces_the_target_with_the_whole_body(WebClientType kind)
    {
        var server = Serve(LoopbackServer.Reply("200 OK", Body));
        Directory.CreateDirectory(Path.GetDirectoryName(Target)!);
        File.WriteAllText(Target, "old");
        var run = new DownloadRun(DownloadRun.Make(kind));

        var end = run.Start(server.Address("res/a.bin?v=3&r=9"), Target);
        run.Client.Close();

        Assert.Null(end.Error);
        Assert.False(end.Cancelled);
        Assert.Equal(Body, File.ReadAllBytes(Target));
        // The target must be the only file in its folder, so a temporary file left behind fails
        // the test.
        Assert.Equal([Target], Directory.GetFiles(Path.GetDirectoryName(Target)!));
        Assert.Equal(Body.Length, run.Progress[^1].BytesReceived);
        Assert.Equal(Body.Length, run.Progress[^1].TotalBytesToReceive);
        Assert.Equal(1, run.Completions);
        // Only the socket client's request is compared character by character; it also shows that
        // the query string is sent along.
        if (kind == WebClientType.HFWebClient)
            Assert.Equal(["GET /res/a.bin?v=3&r=9 HTTP/1.1\r\nHost: 127.0.0.1\r\nConnection: keep-alive\r\n\r\n"], server.Requests);
    }

    /// <summary>
    /// A null message means that the text of the error is not checked, only that there is one. The
    /// platform client reports the same HTTP status errors, while its transport errors are left
    /// open.
    /// </summary>
    [Theory]
    [InlineData(WebClientType.HFWebClient, "404", "http error:404")]
    [InlineData(WebClientType.DerivedWebClient, "404", "http error:404")]
    [InlineData(WebClientType.HFWebClient, "500", "http error:500")]
    [InlineData(WebClientType.DerivedWebClient, "500", "http error:500")]
    [InlineData(WebClientType.HFWebClient, "cut body", "receive error")]
    [InlineData(WebClientType.DerivedWebClient, "cut body", null)]
    [InlineData(WebClientType.HFWebClient, "huge length", "receive error")]
    [InlineData(WebClientType.DerivedWebClient, "huge length", null)]
    [InlineData(WebClientType.HFWebClient, "stall", null)]
    [InlineData(WebClientType.DerivedWebClient, "stall", null)]
    [InlineData(WebClientType.HFWebClient, "stall in body", null)]
    [InlineData(WebClientType.DerivedWebClient, "stall in body", null)]
    [InlineData(WebClientType.HFWebClient, "endless header", "response header too large")]
    [InlineData(WebClientType.DerivedWebClient, "endless header", null)]
    public void A_failed_transfer_completes_once_with_its_error_and_leaves_the_old_copy(WebClientType kind, string behaviour, string? message)
    {
        var server = Serve(Behaviour(behaviour));
        Directory.CreateDirectory(Path.GetDirectoryName(Target)!);
        File.WriteAllText(Target, "old");
        // Short, so that a stall ends by the client's own time-out.
        var run = new DownloadRun(DownloadRun.Make(kind, timeOut: 300));

        var end = run.Start(server.Address("res/a.bin"), Target);
        run.Client.Close();

        Assert.NotNull(end.Error);
        // A time-out counts as an error and not as a cancel, which keeps the stall cases apart
        // from a call to CancelAsync.
        Assert.False(end.Cancelled);
        if (message != null) Assert.Equal(message, end.Error.Message);
        Assert.Equal("old", File.ReadAllText(Target));
        Assert.Equal([Target], Directory.GetFiles(Path.GetDirectoryName(Target)!));
        Assert.Equal(1, run.Completions);
    }

    /// <summary>
    /// The three addresses are a relative one, one with a scheme other than HTTP, and one with port
    /// 0. Each must come back through the completion event and not as an exception from the call.
    /// </summary>
    [Theory]
    [InlineData(WebClientType.HFWebClient, "res/a.bin")]
    [InlineData(WebClientType.DerivedWebClient, "res/a.bin")]
    [InlineData(WebClientType.HFWebClient, "ftp://127.0.0.1/a.bin")]
    [InlineData(WebClientType.DerivedWebClient, "ftp://127.0.0.1/a.bin")]
    [InlineData(WebClientType.HFWebClient, "http://127.0.0.1:0/a.bin")]
    [InlineData(WebClientType.DerivedWebClient, "http://127.0.0.1:0/a.bin")]
    public void A_bad_address_completes_once_with_its_error_and_the_client_serves_the_next(WebClientType kind, string address)
    {
        var server = Serve(LoopbackServer.Reply("200 OK", Body[..10]));
        var client = DownloadRun.Make(kind);
        var bad = new DownloadRun(client);
        var failed = bad.Start(new Uri(address, UriKind.RelativeOrAbsolute), Target);
        Assert.NotNull(failed.Error);
        // Checked before the next request, because this run stays subscribed to the client and
        // would count that completion as well.
        Assert.Equal(1, bad.Completions);

        var end = new DownloadRun(client).Start(server.Address("b"), Target);
        client.Close();
        Assert.Null(end.Error);
        Assert.Equal(Body[..10], File.ReadAllBytes(Target));
    }

    [Theory]
    [InlineData(WebClientType.HFWebClient)]
    [InlineData(WebClientType.DerivedWebClient)]
    public void One_client_serves_requests_one_after_another(WebClientType kind)
    {
        var server = Serve(LoopbackServer.Reply("404 Not Found", []));
        var client = DownloadRun.Make(kind);
        var first = new DownloadRun(client).Start(server.Address("a"), Target);
        Assert.Equal("http error:404", first.Error?.Message);

        server.AnswerWith(LoopbackServer.Reply("200 OK", Body[..10]));
        var second = new DownloadRun(client);
        // The first run's listener hears the second completion too; only the second run's is waited for.
        var end = second.Start(server.Address("b"), Target);
        client.Close();

        Assert.Null(end.Error);
        Assert.Equal(Body[..10], File.ReadAllBytes(Target));
        // Both requests reached the server, so the failed first one did not stop the client from
        // sending again.
        Assert.Equal(2, server.Requests.Count);
    }

    [Fact]
    public async Task A_cancel_during_the_body_ends_the_platform_download_as_cancelled()
    {
        var server = Serve(Behaviour("stall in body"));
        Directory.CreateDirectory(Path.GetDirectoryName(Target)!);
        File.WriteAllText(Target, "old");
        // With a time-out of 0 the stalled body must not end by itself, so that the cancel is what
        // ends it.
        var run = new DownloadRun(DownloadRun.Make(WebClientType.DerivedWebClient, timeOut: 0));

        run.Client.DownloadFileAsync(server.Address("a"), Target);
        // Waits until body bytes have been reported, so the cancel hits a transfer in progress and
        // not one still connecting.
        await run.FirstProgress.Task.WaitAsync(TimeSpan.FromSeconds(30));
        run.Client.CancelAsync();
        var end = run.Wait();

        Assert.True(end.Cancelled);
        Assert.Null(end.Error);
        Assert.Equal("old", File.ReadAllText(Target));
        Assert.Equal([Target], Directory.GetFiles(Path.GetDirectoryName(Target)!));
    }

    public void Dispose()
    {
        // The servers go first, which cancels their pending answers; then the folder is deleted
        // with all it holds.
        foreach (var item in owned) item.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
