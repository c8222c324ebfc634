/*
 * Turns the events of a download client into something a test can wait for and inspect. The
 * constructor subscribes before any request starts, so even a completion raised inside
 * DownloadFileAsync is caught. Start sends the request and blocks in Wait until the completion
 * arrives or the cap runs out. A run serves one request, since its result is set only once, and it
 * never unsubscribes, so it also counts later completions of the same client.
 */
namespace Corvane.Client.Tests.Update;

/// <summary>One request on a download client, with every notice it raised, waited for on its completion.</summary>
sealed class DownloadRun
{
    static readonly TimeSpan Cap = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Continuations run asynchronously, so a waiting test does not resume on the client's thread
    /// in the middle of its event.
    /// </summary>
    readonly TaskCompletionSource<RVDownloadCompletedEventArgs> done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly List<RVDownloadProgressChangedEventArgs> progress = new();
    int completions;

    public DownloadRun(IRVWebClient client)
    {
        Client = client;
        client.DownloadProgressChanged += (sender, e) =>
        {
            Assert.Same(client, sender);
            lock (progress) progress.Add(e);
            FirstProgress.TrySetResult();
        };
        client.DownloadFileCompleted += (sender, e) =>
        {
            Assert.Same(client, sender);
            // The count and the thread are stored before the result is set, so a test that has
            // waited sees both. A second completion raises the count, while TrySetResult ignores
            // it without throwing.
            Interlocked.Increment(ref completions);
            CompletedOn = Environment.CurrentManagedThreadId;
            done.TrySetResult(e);
        };
    }

    public IRVWebClient Client { get; }

    public TaskCompletionSource FirstProgress { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public int Completions => completions;

    public int CompletedOn { get; private set; }

    public IReadOnlyList<RVDownloadProgressChangedEventArgs> Progress
    {
        get
        {
            // Events may arrive on another thread, so the reader gets a copy made under the same
            // lock.
            lock (progress) return progress.ToArray();
        }
    }

    public static IRVWebClient Make(WebClientType kind, int timeOut = 5000)
    {
        IRVWebClient client = kind == WebClientType.HFWebClient ? new HFWebClient("u", "f", 0) : new RVWebClient("u", "f", 0);
        client.TimeOut = timeOut;
        client.ReadWriteTimeOut = timeOut;
        return client;
    }

    public RVDownloadCompletedEventArgs Start(Uri address, string file)
    {
        Client.DownloadFileAsync(address, file);
        return Wait();
    }

    public RVDownloadCompletedEventArgs Wait()
    {
        Assert.True(done.Task.Wait(Cap), "the download never completed");
        return done.Task.Result;
    }
}
