/*
 * Exercises WebRequest against a loopback server, local files and malformed addresses, checking
 * the error, status, bytes and text it ends with. Most tests start a request and pass it to
 * Finished, which blocks until the worker is done without running a frame. Completion listeners
 * and script tasks are different: they advance only when the test calls engine.Frames(). Each test
 * gets its own engine, server and folder, because xUnit builds a new instance per test.
 */
using System.Collections;
using System.Text;

namespace Corvane.Engine.Tests.Web;

public sealed class WebRequestTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly LoopbackServer server = new();
    readonly TemporaryFolder files = new();

    public void Dispose()
    {
        // The server goes first, which ends any "/silent" reply still waiting, before the folder
        // and the engine are taken down.
        server.Dispose();
        files.Dispose();
        engine.Dispose();
    }

    /// <summary>Waits for the worker thread, which needs no frame to finish; bounded, so a hang fails instead of stalling.</summary>
    static WebRequest Finished(WebRequest request)
    {
        // SpinUntil answers false when the 30 seconds run out, and the assertion then names the
        // address that hung.
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(30)), $"{request.Url} never finished");
        return request;
    }

    [Fact]
    public void AGetBringsTheBodyStatusAndHeaders()
    {
        var request = Finished(WebRequest.Get(server.Url("/hello")));
        Assert.Null(request.Error);
        Assert.True(request.IsSuccess);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal("hello, 世界", request.Text);
        Assert.Equal(Encoding.UTF8.GetBytes("hello, 世界"), request.Bytes);
        Assert.Equal(request.Bytes.Length, request.DownloadedByteCount);
        Assert.Equal(1f, request.Progress);
        Assert.Equal("text/plain; charset=utf-8", request.ResponseHeaders["content-type"]);
    }

    [Fact]
    public void PostsCarryTheirBodyTypeAndHeaders()
    {
        // The constructor only prepares the request; it starts at Send, which leaves room for
        // SetHeader. Get and Post return requests that are already started.
        var bytes = new WebRequest(server.Url("/echo"), "card=7"u8.ToArray(), "application/json");
        bytes.SetHeader("X-Card", "ace");
        Finished(bytes.Send());
        Assert.Equal("POST\nace\napplication/json\ncard=7", bytes.Text);

        var form = new WebForm();
        form.AddField("name", "Ann & Bo");
        form.AddField("level", 12);
        var posted = Finished(WebRequest.Post(server.Url("/echo"), form));
        // The empty second line is the absent X-Card header. In the form body a space becomes %20
        // rather than a plus sign, and the ampersand becomes %26 so that it cannot split the
        // field.
        Assert.Equal("POST\n\napplication/x-www-form-urlencoded\nname=Ann%20%26%20Bo&level=12", posted.Text);

        // Headers are closed once the request has been sent, so a late one throws instead of being
        // silently lost.
        Assert.Throws<InvalidOperationException>(() => bytes.SetHeader("X-Late", "1"));
    }

    [Fact]
    public void AnErrorStatusIsAnErrorThatKeepsItsBody()
    {
        var request = Finished(WebRequest.Get(server.Url("/missing")));
        Assert.Equal("404 Not Found", request.Error);
        Assert.Equal(404, request.StatusCode);
        Assert.False(request.IsSuccess);
        Assert.Equal("no such page", request.Text);
    }

    [Fact]
    public void AServerThatNeverAnswersTimesOut()
    {
        // The timeout is in seconds. No response line ever arrives, so the status stays 0.
        var request = new WebRequest(server.Url("/silent")) { Timeout = 0.2f };
        Finished(request.Send());
        Assert.Equal("Request timed out", request.Error);
        Assert.Equal(0, request.StatusCode);
        Assert.Empty(request.Bytes);
    }

    [Fact]
    public void ABodyCutShortIsAnErrorWithNoBytes()
    {
        var request = Finished(WebRequest.Get(server.Url("/cut")));
        Assert.NotNull(request.Error);
        // The head arrived whole, so its status is kept, but the 10 bytes received of the promised
        // 1000 are not handed out as a body.
        Assert.Equal(200, request.StatusCode);
        Assert.Empty(request.Bytes);
        Assert.Equal("", request.Text);
    }

    [Fact]
    public void ACancelEndsTheRequestAtOnce()
    {
        var request = WebRequest.Get(server.Url("/silent"));
        // No Finished here: IsDone and the error must be set by the time Cancel returns, not when
        // the worker notices.
        request.Cancel();
        Assert.True(request.IsDone);
        Assert.Equal("Request cancelled", request.Error);
    }

    [Theory]
    [InlineData("plain")]
    [InlineData("url")]
    public void LocalFilesReadAsPathsOrFileUrls(string form)
    {
        var path = Path.Combine(files.Make("packaged data"), "cards 1.txt");
        // Starts the file with a UTF-8 byte order mark. Text must drop it, while Bytes must keep
        // all 10 bytes: 3 for the mark, 3 for the spade and 4 for the rest.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "♠ ace"u8]);
        // The folder and file names contain spaces, which AbsoluteUri writes as %20, so the file
        // URL reads correctly only if it is unescaped.
        var location = form == "url" ? new Uri(path).AbsoluteUri : path;
        var request = Finished(WebRequest.Get(location));
        Assert.Null(request.Error);
        Assert.Equal("♠ ace", request.Text);
        Assert.Equal(File.ReadAllBytes(path), request.Bytes);
        Assert.Equal(0, request.StatusCode);
    }

    [Theory]
    [InlineData("missing.bundle", "File not found")]
    [InlineData("ftp://127.0.0.1/x", "Unsupported protocol")]
    [InlineData("http://[::1/", "")]
    public void WhatCannotBeReadEndsWithAnError(string url, string errorStart)
    {
        // A bare name becomes a path in the temporary folder, where no such file was made;
        // anything with "://" is passed as it stands.
        var request = Finished(WebRequest.Get(url.Contains("://") ? url : files.File(url)));
        Assert.StartsWith(errorStart, request.Error);
        Assert.Empty(request.Bytes);
    }

    [Fact]
    public void TheMainThreadMayWaitInALoopWhileNoFrameRuns()
    {
        var path = files.File("bundle.bin");
        var content = new byte[3_000_000];
        // A fixed seed gives the same three million bytes on each run of the same runtime.
        new Random(7).NextBytes(content);
        File.WriteAllBytes(path, content);
        // Managed thread ids are positive, so -1 means that the listener has not run.
        var completedOn = -1;
        var request = WebRequest.Get(path);
        request.Completed += _ => completedOn = Environment.CurrentManagedThreadId;

        // Spins without running a frame: the read must finish without the main thread's help, or
        // this loop would never end. The listener still waits for the frame below, which runs it
        // on the main thread.
        while (!request.IsDone) { }

        Assert.Equal(content, request.Bytes);
        Assert.Equal(-1, completedOn);
        engine.Frames();
        Assert.Equal(engine.Engine.MainThreadId, completedOn);
    }

    [Fact]
    public void CompletionListenersRunInAFrameEvenWhenAddedLate()
    {
        var request = Finished(WebRequest.Get(server.Url("/hello")));
        var calls = new List<string>();
        request.Completed += done => calls.Add(done.Text);
        // Sits between two working listeners to show that its exception is logged and does not
        // stop the one after it.
        request.Completed += _ => throw new InvalidOperationException("listener failed");
        request.Completed += _ => calls.Add("after the failure");
        Assert.Empty(calls);
        engine.Frames();
        Assert.Equal(["hello, 世界", "after the failure"], calls);
        Assert.Contains(engine.Errors, error => error.Contains("listener failed", StringComparison.Ordinal));
    }

    [Fact]
    public void ATaskResumesOnceTheRequestIsDone()
    {
        var host = new SceneObject("loader").AddComponent<Host>();
        string? seen = null;
        IEnumerator Load()
        {
            var request = WebRequest.Get(server.Url("/hello"));
            yield return request;
            seen = request.Text;
        }
        var task = host.StartTask(Load());
        // Runs frames while waiting, since the task resumes from its yield only as the engine
        // advances; a plain wait on the request would leave it suspended.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            engine.Frames();
            return task.IsDone;
        }, TimeSpan.FromSeconds(30)));
        Assert.Equal("hello, 世界", seen);
    }

    [Fact]
    public void DisposingLetsTheBodyGo()
    {
        var request = Finished(WebRequest.Get(server.Url("/hello")));
        request.Dispose();
        Assert.Empty(request.Bytes);
        var running = WebRequest.Get(server.Url("/silent"));
        // Disposing a request still in flight counts as cancelling it, with the same error and no
        // wait.
        running.Dispose();
        Assert.Equal("Request cancelled", running.Error);
    }

    sealed class Host : Behaviour;
}
