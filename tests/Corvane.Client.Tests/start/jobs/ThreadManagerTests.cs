/*
 * Queues jobs on the ThreadManager from Lua, as the game scripts do, and checks what comes back on
 * the two ways out: notices to the script callback and messages to registered views. Downloads run
 * in the background against a loopback server, so the tests pump frames until the expected count
 * of notices, requests or errors is reached.
 */
namespace Corvane.Client.Tests;

public class ThreadManagerTests
{
    /// <summary>Records each finished download as the main thread hears of it, with the file's length at that moment.</summary>
    sealed class Finished : IView
    {
        public readonly List<(string? Path, long Length)> Seen = new();

        public void OnMessage(IMessage message)
        {
            // A body that is no path, or a path without a file, is recorded with length -1, which
            // no real file can have.
            var path = message.Body as string;
            Seen.Add((path, path is not null && File.Exists(path) ? new FileInfo(path).Length : -1));
        }
    }

    /// <summary>
    /// Job builds a ThreadEvent by reflection and appends its further arguments to evParams, so
    /// Job('UpdateDownload', url, path) carries the URL first and the target path second. Record
    /// collects notices in got, where the Notices method finds them.
    /// </summary>
    const string Queue = """
        got = {}
        function Job(key, ...)
          local job = reflection.createinstance("ThreadEvent")
          reflection.getfield("ThreadEvent", "Key"):Set(job, key)
          local arguments = reflection.getfield("ThreadEvent", "evParams"):Get(job)
          for _, value in ipairs({...}) do arguments:Add(value) end
          return job
        end
        function Record(notice) table.insert(got, notice) end
        """;

    [Fact]
    public void EachDownloadIsAnnouncedWithItsOwnFileOnceThatIsComplete()
    {
        using var client = new TestClient();
        var folder = Directory.CreateTempSubdirectory().FullName;
        byte[] large = new byte[300_000], small = new byte[1_000];
        Random.Shared.NextBytes(large);
        // Holds back the answer to /large until the test releases it. Continuations run
        // asynchronously, so SetResult does not carry out the server's reply on the test's own
        // thread.
        var releaseLarge = new TaskCompletionSource<(int, byte[])>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var server = new LoopbackHttp(request => request.PathAndQuery switch
        {
            "/large" => releaseLarge.Task,
            "/small" => Task.FromResult((200, small)),
            _ => Task.FromResult((404, Array.Empty<byte>())),
        });
        var manager = client.Add<ThreadManager>("GameManager");
        var finished = new Finished();
        Controller.Instance.RegisterViewCommand(finished, [NotiConst.UPDATE_DOWNLOAD]);
        using var scripts = new TestScripts(Queue);
        scripts.State["Manager"] = manager;
        client.Frames();

        string largePath = Path.Combine(folder, "large.bin"), smallPath = Path.Combine(folder, "small.bin");
        scripts.Run($"Manager:AddEvent(Job('UpdateDownload', '{server.Url("large")}', '{largePath}'), Record)");
        // Waiting for the request to arrive makes sure the large download is truly under way
        // before the small one is queued.
        client.FramesUntil(() => server.Requests.Count == 1);
        // The first download is still on its way when the second starts and ends.
        scripts.Run($"Manager:AddEvent(Job('UpdateDownload', '{server.Url("small")}', '{smallPath}'), Record)");
        client.FramesUntil(() => finished.Seen.Count == 1);
        releaseLarge.SetResult((200, large));
        client.FramesUntil(() => finished.Seen.Count == 2);

        // In order of completion, not of queueing: small first. Full lengths show that neither
        // message came before its file was whole.
        Assert.Equal([(smallPath, small.Length), (largePath, large.Length)], finished.Seen);
        Assert.Equal(large, File.ReadAllBytes(largePath));
        var notices = Notices(scripts);
        // Progress notices carry the bytes newly received, not a running total or a percentage, so
        // over both files they add up to 301,000.
        Assert.Equal(large.Length + small.Length, notices.Where(n => n.evName == NotiConst.UPDATE_PROGRESS).Sum(n => (long)n.evParam!));
        Assert.Equal([smallPath, largePath], notices.Where(n => n.evName == NotiConst.UPDATE_DOWNLOAD).Select(n => n.evParam));
        // Listing the whole folder also proves that no partial file is left beside the two
        // targets.
        Assert.Equal([largePath, smallPath], Directory.GetFiles(folder).Order());
        Directory.Delete(folder, true);
    }

    [Fact]
    public void FailuresAreLoggedAndLeaveNoFile()
    {
        using var client = new TestClient();
        var folder = Directory.CreateTempSubdirectory().FullName;
        using var server = new LoopbackHttp(_ => Task.FromResult((404, Array.Empty<byte>())));
        var manager = client.Add<ThreadManager>("GameManager");
        using var scripts = new TestScripts(Queue);
        scripts.State["Manager"] = manager;
        client.Frames();

        var missing = Path.Combine(folder, "missing.bin");
        scripts.Run($"Manager:AddEvent(Job('UpdateDownload', '{server.Url("missing")}', '{missing}'), Record)");
        // A download job without URL and path must end as a logged error as well, which makes the
        // second of the two awaited.
        scripts.Run("Manager:AddEvent(Job('UpdateDownload'), Record)");
        client.FramesUntil(() => client.Errors.Count() == 2);

        Assert.Contains(client.Errors, error => error.Contains("missing.bin", StringComparison.Ordinal) && error.Contains("404", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFileSystemEntries(folder));
        // A failed job is silent towards the script: the callback gets neither progress nor
        // completion.
        Assert.Empty(Notices(scripts));
        Directory.Delete(folder, true);
    }

    [Fact]
    public void ExtractJobsReportToTheLatestCallbackAndUnknownJobsDoNothing()
    {
        using var client = new TestClient();
        var manager = client.Add<ThreadManager>("GameManager");
        using var scripts = new TestScripts(Queue + "\nfirst = {} function First(n) table.insert(first, n) end");
        scripts.State["Manager"] = manager;
        client.Frames();

        // Both extract jobs end up at Record although the first was queued with First, because the
        // callback given last serves all pending jobs. The unknown key adds no notice, so exactly
        // two arrive.
        scripts.Run("Manager:AddEvent(Job('Nothing'), First) Manager:AddEvent(Job('UpdateExtract'), First) Manager:AddEvent(Job('UpdateExtract'), Record)");
        client.FramesUntil(() => Notices(scripts).Count == 2);

        Assert.All(Notices(scripts), n => Assert.Equal((NotiConst.UPDATE_DOWNLOAD, (object?)null), (n.evName, n.evParam)));
        // Lua numbers arrive as double; any other type gives -1 and fails the comparison.
        Assert.Equal(0L, scripts.Run("return #first")[0] is double count ? (long)count : -1L);
    }

    /// <summary>
    /// Copies got into a fresh table and unpacks it, so that each notice comes back as a separate
    /// result; OfType then drops whatever is no NotiData.
    /// </summary>
    static List<NotiData> Notices(TestScripts scripts) =>
        ((object?[])scripts.Run("local all = {} for i = 1, #got do all[i] = got[i] end return unpack(all)")).OfType<NotiData>().ToList();
}
