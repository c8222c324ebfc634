/*
 * Checks the path of a log entry through LogManager: HandleLog puts a pooled record into static
 * queues, and a writer task, about once a second, appends waiting entries to one file per log type
 * and passes errors to a Lua reporter. Start sets up the pool and the writer, and Reset gives each
 * test fresh queues. Frames with chosen time steps drive the writer, so the tests depend on when a
 * full second has passed.
 */
using System.Text;
using Corvane.Fixture;

namespace Corvane.Client.Tests;

public class LogManagerTests
{
    /// <summary>
    /// Lua side of the reporter: it joins message, stack and type number with bars, so a test can
    /// compare whole calls.
    /// </summary>
    const string Reporter = """
        reported = {}
        ErrLogPart = { OnHandleLog = function(msg, stack, kind) reported[#reported + 1] = msg .. "|" .. stack .. "|" .. kind end }
        """;

    [Fact]
    public void FirstErrorsReachTheReporterAndEveryEntryItsTypesFile()
    {
        using var folder = new TemporaryFolder();
        using var client = new TestClient(new EngineOptions { DataFolder = folder.Path });
        using var scripts = new TestScripts(Reporter);
        var returned = Start(client);

        LogManager.HandleLog("boom", "at here", LogType.Error);
        LogManager.HandleLog("boom", "at there", LogType.Error);
        LogManager.HandleLog("careful", "at w", LogType.Warning);
        LogManager.HandleLog("bad", "at x", LogType.Exception);
        var records = LogManager.GetAllLogList();
        // A message counts as repeated even when its stack differs. The second "boom" is not a
        // first log, and its record drops the stack trace.
        Assert.Equal([true, false, true, true], records.Select(record => record.FirstLog));
        Assert.Equal(["at here", null, "at w", "at x"], records.Select(record => record.StackTrace));
        Assert.Equal(["boomat here", "boomat there", "carefulat w", "badat x"], LogManager.LogList);
        Assert.Empty(returned);

        // Five steps of 0.19 make 0.95 seconds, just too early for the writer; the next 0.1 passes
        // one second.
        client.Frames(5, 0.19);
        Assert.False(Directory.Exists(AppConst.logPath));
        client.Frames(1, 0.1);
        // The repeated "boom" and the warning are not reported. The numbers 0 and 4 are the values
        // of LogType.Error and LogType.Exception.
        Assert.Equal(new object?[] { "boom|at here|0", "bad|at x|4" }, ((Corvane.Lua.LuaTable)scripts.State["reported"]!).ToArray());
        var error = File.ReadAllText(Path.Combine(folder.Path, "log", "Error.txt"), Encoding.UTF8);
        // Both errors reach the file, repeated or not, each as time, message and a blank line,
        // without the stack.
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d:boom\n\n\d{4}-\d\d-\d\d \d\d:\d\d:\d\d:boom\n\n$", error);
        Assert.EndsWith(":careful\n\n", File.ReadAllText(Path.Combine(AppConst.logPath, "Warning.txt")), StringComparison.Ordinal);
        Assert.EndsWith(":bad\n\n", File.ReadAllText(Path.Combine(AppConst.logPath, "Exception.txt")), StringComparison.Ordinal);
        // Writing empties the waiting queue, while the history of all records keeps its four.
        Assert.Empty(LogManager.LogQueue);
        Assert.Equal(4, LogManager.AllLogQueue.Count);
    }

    [Fact]
    public void ABurstIsCutAtItsLimitAndTheNewestRecordsStay()
    {
        using var folder = new TemporaryFolder();
        using var client = new TestClient(new EngineOptions { DataFolder = folder.Path });
        var returned = Start(client);
        for (var i = 0; i < 250; i++) LogManager.HandleLog("line " + i, "", LogType.Log);
        client.Frames(5, 0.21);
        Assert.Equal(180, Entries());
        Assert.Equal(200, LogManager.AllLogQueue.Count);
        Assert.Equal("line 50", LogManager.AllLogQueue.Peek().Msg);
        // The oldest fifty went back to the pool, emptied.
        Assert.Equal(50, returned.Count);
        Assert.All(returned, record => Assert.Null(record.Msg));

        // 177 after the burst; each second lets about three more through.
        for (var i = 0; i < 10; i++) LogManager.HandleLog("late " + i, "", LogType.Log);
        client.Frames(5, 0.21);
        Assert.Equal(183, Entries());
        Assert.Equal(200, LogManager.AllLogQueue.Count);

        // Counts entries by the blank line that ends each one, which works because these messages
        // contain none.
        int Entries() => File.ReadAllText(Path.Combine(AppConst.logPath, "Log.txt")).Split("\n\n", StringSplitOptions.RemoveEmptyEntries).Length;
    }

    [Fact]
    public void WithoutAPoolOnlyTheBoundedTextListGrows()
    {
        using var client = new TestClient();
        Reset();
        client.Add<LogManager>("GameManager");
        // The manager is added but no record pool is created in it, so HandleLog has no records to
        // queue.
        AppFacade.Instance.AddManager<ObjectPoolManager>(ManagerName.ObjectPool);
        for (var i = 0; i < 1500; i++) LogManager.HandleLog("t" + i, "", LogType.Error);
        Assert.Empty(LogManager.AllLogQueue);
        Assert.Equal(1000, LogManager.LogList.Count);
        // The text list keeps the newest 1000 of 1500 entries, so it begins at number 500.
        Assert.Equal("t500", LogManager.LogList[0]);
    }

    /// <summary>Starts the writer with the records' pool in the pool manager; answers the records given back to it.</summary>
    static List<LogManager.WriteLogData> Start(TestClient client)
    {
        Reset();
        var returned = new List<LogManager.WriteLogData>();
        var writer = client.Add<LogManager>("GameManager");
        // The pool must exist before the first HandleLog, or no record is queued. Its release
        // callback collects each returned record for the caller to inspect.
        AppFacade.Instance.AddManager<ObjectPoolManager>(ManagerName.ObjectPool).CreatePool<LogManager.WriteLogData>(null, returned.Add, autoCreate: true);
        writer.StartTask(LogManager.WriteLogToFiles());
        return returned;
    }

    // The queues are script-writable fields whose objects outlive a test.
    static void Reset()
    {
        LogManager.LogQueue = new();
        LogManager.AllLogQueue = new();
        LogManager.LogList = [];
    }
}
