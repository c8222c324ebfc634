/*
 * Drives PlayDownloadHandler against loopback servers whose answers each test scripts, and checks
 * the bytes on disk, the reports and the pacing. A test gets its server from Serve and wraps the
 * handler in a Run, which replaces the handler's Pause and collects its reports. It then starts
 * the transfer either with Run.Wait or by calling Download and running client frames until
 * Run.Done. The folder holds the target and whatever the handler writes while it works, so
 * Leftovers shows whether a partial file stayed behind. Servers go into the owned list and are
 * released together with the folder in Dispose.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Corvane.Client.Tests.Update;

public sealed class PlayDownloadHandlerTests : IDisposable
{
    /// <summary>
    /// The cast wraps at 256, so index 20 gives 260 - 256 = 4. The reversed body starts with 19
    /// instead of 0, so it has the right length but another MD5, which the "wrong bytes" case
    /// needs.
    /// </summary>
    static readonly byte[] Body = Enumerable.Range(0, 100_000).Select(i => (byte)(i * 13)).ToArray();
    static readonly byte[] OldCopy = Encoding.ASCII.GetBytes("the copy the game still reads");

    /// <summary>
    /// xUnit makes a new instance for each test case, so each one works in a folder of its own.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("play").FullName;
    readonly List<IDisposable> owned = new();

    /// <summary>
    /// Nothing creates the "ui" folder except PlaceOldCopy, so in a test that does not call it the
    /// handler has to make the folder itself.
    /// </summary>
    string Target => Path.Combine(folder, "ui", "a.unity3d");

    static string Md5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    /// <summary>
    /// The "refused" case disposes its server early and Dispose does so again, so a LoopbackServer
    /// must bear a second Dispose.
    /// </summary>
    LoopbackServer Serve(Func<Stream, CancellationToken, Task> answer)
    {
        var server = new LoopbackServer(answer);
        owned.Add(server);
        return server;
    }

    void PlaceOldCopy()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Target)!);
        File.WriteAllBytes(Target, OldCopy);
    }

    /// <summary>
    /// The search covers the whole folder and excludes only the target, so it does not depend on
    /// how the handler names its partial file. It is lazy and looks at the disk anew each time it
    /// is enumerated.
    /// </summary>
    IEnumerable<string> Leftovers() => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Where(file => file != Target);

    /// <summary>A transfer whose pauses are recorded instead of slept, and whose every report is kept.</summary>
    sealed class Run
    {
        readonly TaskCompletionSource<PlayDownloadHandler.Result> done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        int completions;

        public Run(PlayDownloadHandler handler)
        {
            Handler = handler;
            // The time is queued before OnPause runs, so a pause that OnPause holds open is
            // already counted. Without OnPause the pause ends at once.
            handler.Pause = (time, cancel) =>
            {
                Pauses.Enqueue(time);
                return OnPause?.Invoke(cancel) ?? Task.CompletedTask;
            };
            handler.progressCallback += bytes => Progress.Enqueue(bytes);
            // The count and the thread are stored before the task is completed, so whoever sees
            // Done can read both. TrySetResult lets a second completion pass without an exception,
            // and it then shows up in Completions.
            handler.completed += result =>
            {
                Interlocked.Increment(ref completions);
                CompletedOn = Environment.CurrentManagedThreadId;
                done.TrySetResult(result);
            };
        }

        public PlayDownloadHandler Handler { get; }

        public ConcurrentQueue<TimeSpan> Pauses { get; } = new();

        public ConcurrentQueue<ulong> Progress { get; } = new();

        public Func<CancellationToken, Task>? OnPause { get; set; }

        public int Completions => completions;

        public int CompletedOn { get; private set; }

        public bool Done => done.Task.IsCompleted;

        /// <summary>
        /// Blocks the calling thread and runs no frames. With a TestClient the completion arrives
        /// on the main thread, so such tests call Download themselves and use FramesUntil.
        /// </summary>
        public PlayDownloadHandler.Result Wait()
        {
            Handler.Download();
            Assert.True(done.Task.Wait(TimeSpan.FromSeconds(30)), "the transfer never completed");
            return done.Task.Result;
        }
    }

    /// <summary>
    /// Size 0 checks that an empty answer still replaces the old copy; its last progress value is
    /// not checked because there need not be one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(100_000)]
    public void A_good_file_replaces_the_old_copy_on_the_main_thread_after_its_pauses(int size)
    {
        using var client = new TestClient();
        var body = Body[..size];
        var server = Serve(LoopbackServer.Reply("200 OK", body));
        PlaceOldCopy();
        var run = new Run(new PlayDownloadHandler(server.Address("ui/a.unity3d").ToString(), Target, 2048)
        {
            ExpectedMD5 = Md5(body),
            StartDelay = TimeSpan.FromMilliseconds(250),
        });
        // -1 means that no pause has been seen. Only the first pause stores the request count, so
        // a final 0 proves that the start delay came before the request.
        var requestsAtFirstPause = -1;
        run.OnPause = _ =>
        {
            if (requestsAtFirstPause < 0) requestsAtFirstPause = server.Requests.Count;
            return Task.CompletedTask;
        };

        run.Handler.Download();
        client.FramesUntil(() => run.Done);

        Assert.Null(run.Handler.LastResult.error);
        Assert.False(run.Handler.LastResult.isHttpError);
        Assert.True(run.Handler.IsDone);
        Assert.Equal(client.Engine.MainThreadId, run.CompletedOn);
        Assert.Equal(body, File.ReadAllBytes(Target));
        Assert.Empty(Leftovers());
        // The delayed start waits before asking the server, then one 33 ms pause follows every chunk.
        Assert.Equal(0, requestsAtFirstPause);
        var pauses = run.Pauses.ToArray();
        Assert.Equal(TimeSpan.FromMilliseconds(250), pauses[0]);
        // The first pause is the start delay, so it is left out when pauses are matched with
        // progress reports.
        Assert.Equal(run.Progress.Count, pauses.Length - 1);
        Assert.All(pauses[1..], pause => Assert.Equal(TimeSpan.FromMilliseconds(33), pause));
        Assert.Equal((ulong)size, run.Handler.DownloadedBytes);
        if (size > 0) Assert.Equal((ulong)size, run.Progress.Last());
    }

    [Fact]
    public void Reads_go_in_chunks_of_at_most_34816_bytes_and_a_short_read_gets_a_full_pause()
    {
        var firstPause = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // 1,000 bytes, then nothing until the client has paused once, then the rest in one go.
        var server = Serve(async (stream, token) =>
        {
            await LoopbackServer.Send(stream, $"HTTP/1.1 200 OK\r\nContent-Length: {Body.Length}\r\n\r\n", Body[..1000], token);
            await stream.FlushAsync(token);
            await firstPause.Task.WaitAsync(token);
            await stream.WriteAsync(Body.AsMemory(1000), token);
        });
        var run = new Run(new PlayDownloadHandler(server.Address("a").ToString(), Target, 512));
        run.OnPause = _ =>
        {
            firstPause.TrySetResult();
            return Task.CompletedTask;
        };

        Assert.Null(run.Wait().error);

        var totals = run.Progress.ToArray();
        Assert.Equal(1000UL, totals[0]);
        Assert.Equal((ulong)Body.Length, totals[^1]);
        // Reports are running totals, so the chunk sizes are the differences between neighbours,
        // with the first total standing for the first chunk: totals of 1,000 and 35,816 give steps
        // of 1,000 and 34,816.
        var steps = totals.Zip(totals.Skip(1), (before, after) => after - before).Prepend(totals[0]);
        Assert.All(steps, step => Assert.InRange(step, 1UL, 34_816UL));
        // After the first 1,000 bytes 99,000 remain, and 99,000 / 34,816 is about 2.8, so at least
        // three more reads follow. The network may split them further, hence a lower bound only.
        Assert.True(totals.Length >= 4, "100,000 bytes need at least three full chunks after the first short one");
        Assert.Equal(totals.Length, run.Pauses.Count);
        Assert.All(run.Pauses, pause => Assert.Equal(TimeSpan.FromMilliseconds(66), pause));
        Assert.Equal(Body, File.ReadAllBytes(Target));
    }

    /// <summary>
    /// The last value is a text that the error must contain, or null where no such text is checked.
    /// "cut body" announces 100,000 bytes and sends 40,000; "wrong bytes" has the right length, so
    /// only the MD5 can tell.
    /// </summary>
    public static TheoryData<string, Func<Stream, CancellationToken, Task>, string?> Failures => new()
    {
        { "404", LoopbackServer.Reply("404 Not Found", Encoding.ASCII.GetBytes("not here")), "404" },
        { "500", LoopbackServer.Reply("500 Internal Server Error", []), "500" },
        { "cut body", (s, t) => LoopbackServer.Send(s, $"HTTP/1.1 200 OK\r\nContent-Length: {Body.Length}\r\n\r\n", Body[..40_000], t), null },
        { "wrong bytes", LoopbackServer.Reply("200 OK", Body.Reverse().ToArray()), null },
        { "refused", (_, _) => Task.CompletedTask, null },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_transfer_completes_once_with_its_text_and_leaves_the_old_copy(string name, Func<Stream, CancellationToken, Task> answer, string? inText)
    {
        var server = Serve(answer);
        var url = server.Address("ui/a.unity3d").ToString();
        if (name == "refused")
        {
            // The address was taken while the server was up, so the URL now points to a port where
            // it no longer listens.
            server.Dispose();
        }
        PlaceOldCopy();
        var run = new Run(new PlayDownloadHandler(url, Target, 4096) { ExpectedMD5 = Md5(Body) });

        var result = run.Wait();

        // The flag is set for a refused connection and an MD5 mismatch too, so it marks any of
        // these failures and not just a bad status code.
        Assert.True(result.isHttpError, name);
        if (name == "wrong bytes") Assert.Equal("MD5Error", result.error);
        if (inText != null) Assert.Contains(inText, result.error, StringComparison.Ordinal);
        Assert.Equal(1, run.Completions);
        Assert.True(run.Handler.IsDone);
        Assert.Equal(OldCopy, File.ReadAllBytes(Target));
        Assert.Empty(Leftovers());
    }

    [Fact]
    public async Task Dispose_during_the_body_ends_the_transfer_without_a_completion_and_leaves_the_old_copy()
    {
        var server = Serve(async (stream, token) =>
        {
            await LoopbackServer.Send(stream, $"HTTP/1.1 200 OK\r\nContent-Length: {Body.Length}\r\n\r\n", Body[..1000], token);
            await stream.FlushAsync(token);
            await LoopbackServer.Stall(stream, token);
        });
        PlaceOldCopy();
        var run = new Run(new PlayDownloadHandler(server.Address("a").ToString(), Target, 1024));
        var partialSeen = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // No start delay is set, so the first pause follows the first chunk and a partial file
        // exists by then. The delay ends only through the token, so the transfer can finish only
        // when Dispose cancels it.
        run.OnPause = cancel =>
        {
            partialSeen.TrySetResult();
            return Task.Delay(Timeout.Infinite, cancel);
        };

        run.Handler.Download();
        await partialSeen.Task.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.NotEmpty(Leftovers());
        run.Handler.Dispose();

        // The cancelled task deletes the file it was writing as it ends.
        SpinWait.SpinUntil(() => !Leftovers().Any(), TimeSpan.FromSeconds(30));
        Assert.Empty(Leftovers());
        // Cancelling is not a result: no completion is raised and IsDone stays false, which
        // callers must not wait for after Dispose.
        Assert.Equal(0, run.Completions);
        Assert.False(run.Handler.IsDone);
        Assert.Equal(OldCopy, File.ReadAllBytes(Target));
    }

    [Fact]
    public void A_failing_completion_callback_is_logged_and_goes_no_further()
    {
        using var client = new TestClient();
        var server = Serve(LoopbackServer.Reply("200 OK", Body[..10]));
        var run = new Run(new PlayDownloadHandler(server.Address("a").ToString(), Target, 1024));
        // Run subscribed first, so its listener has already completed the task when this one
        // throws; otherwise FramesUntil would never see Done.
        run.Handler.completed += _ => throw new InvalidOperationException("callback broke");

        run.Handler.Download();
        client.FramesUntil(() => run.Done);
        client.Frames();

        Assert.Contains(client.Errors, error => error.Contains("callback broke", StringComparison.Ordinal));
        Assert.True(run.Handler.IsDone);
    }

    /// <summary>
    /// The values fit 33 * 1024 / speed, cut to a whole number and never below 33: speed 300 gives
    /// 112.64 and so 112, speed 4096 gives 8.25 and so 33. Zero and negative speeds also give 33.
    /// Download is not called, so nothing is requested.
    /// </summary>
    [Theory]
    [InlineData(1024, 33)]
    [InlineData(4096, 33)]
    [InlineData(512, 66)]
    [InlineData(300, 112)]
    [InlineData(256, 132)]
    [InlineData(100, 337)]
    [InlineData(-5, 33)]
    [InlineData(0, 33)]
    public void The_pause_follows_the_speed(int speed, int milliseconds) =>
        Assert.Equal(milliseconds, new PlayDownloadHandler("http://127.0.0.1/", "x", speed).SleepTime);

    public void Dispose()
    {
        foreach (var each in owned) each.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
