using System.Collections;
using System.Globalization;
using Corvane;
using Corvane.Engine;

/// <summary>
/// Collects engine log entries into queues and writes them, once a second and at a bounded rate, into one file per
/// log type under the log folder, handing the first occurrence of each error text to the scripts' error reporter.
/// Nothing feeds or starts it by itself: a build that wants it registers <see cref="HandleLog"/> with the engine's
/// log, creates the typed pool of <see cref="WriteLogData"/> in the <see cref="ObjectPoolManager"/> and starts
/// <see cref="WriteLogToFiles"/>.
/// </summary>
[ScriptVisible]
public partial class LogManager : Behaviour
{
    /// <summary>The most records <see cref="AllLogQueue"/> keeps after each writer tick.</summary>
    const int MAX_LOG_COUNT = 200;

    /// <summary>The entries a burst may write before the rate limit holds them back.</summary>
    const int MAX_BURST = 180;

    /// <summary>The entries the writer lets through each second once a burst is spent.</summary>
    const int PER_SECOND = 3;

    /// <summary>The most texts <see cref="LogList"/> keeps; the oldest go first.</summary>
    const int MAX_LOG_LIST = 1000;

    /// <summary>Records not yet written to files.</summary>
    [ScriptVisible]
    public static Queue<WriteLogData> LogQueue = new();

    /// <summary>The latest records, oldest first.</summary>
    [ScriptVisible]
    public static Queue<WriteLogData> AllLogQueue = new();

    /// <summary>Every message text followed by its stack trace, in arrival order, the newest <see cref="MAX_LOG_LIST"/>.</summary>
    [ScriptVisible]
    public static List<string> LogList = [];

    static readonly HashSet<string> HaveLog = [];

    static readonly LogType[] EnableLogs = [LogType.Warning, LogType.Error, LogType.Exception, LogType.Assert, LogType.Log];

    [ScriptVisible]
    public static WriteLogData[] GetAllLogList() => [.. AllLogQueue];

    /// <summary>The engine log's receiver form: keeps the text, and queues a record for the files.</summary>
    public static void HandleLog(string logString, string stackTrace, LogType logType)
    {
        InstLogText(logString + stackTrace);
        if (Array.IndexOf(EnableLogs, logType) < 0) return;
        // Records come from the pool manager's typed pool; without one nothing is queued.
        if (LuaHelper.GetObjectPoolManager()?.Get<WriteLogData>() is not { } record) return;
        record.LogType = (int)logType;
        record.Time = HostClock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        record.Msg = logString;
        if (HaveLog.Add(logString))
        {
            record.StackTrace = stackTrace;
            record.FirstLog = true;
        }
        LogQueue.Enqueue(record);
        AllLogQueue.Enqueue(record);
    }

    public static void InstLogText(string str)
    {
        LogList.Add(str);
        // Bounded, because a build that feeds every engine entry in here would otherwise grow it for the whole run.
        if (LogList.Count > MAX_LOG_LIST) LogList.RemoveRange(0, LogList.Count - MAX_LOG_LIST);
    }

    /// <summary>
    /// The writer: a second after it starts, and then every second, it writes the queued records to their files (at
    /// most <see cref="MAX_BURST"/> in a burst, then about <see cref="PER_SECOND"/> a second; the rest are dropped for
    /// the files but stay readable) and gives the oldest records beyond <see cref="MAX_LOG_COUNT"/> back to the pool.
    /// </summary>
    public static IEnumerator WriteLogToFiles()
    {
        var written = 0;
        var second = new WaitSeconds(1);
        yield return second;
        while (true)
        {
            var pool = LuaHelper.GetObjectPoolManager()?.GetPool<WriteLogData>();
            while (LogQueue.Count > 0)
            {
                var record = LogQueue.Dequeue();
                if (record.FirstLog && record.LogType is (int)LogType.Error or (int)LogType.Exception) Report(record);
                if (written < MAX_BURST)
                {
                    written++;
                    FileTool.WriteAllText(AppConst.logPath + "/" + (LogType)record.LogType + ".txt", record.Time + ":" + record.Msg + "\n\n", true);
                }
            }
            while (AllLogQueue.Count > MAX_LOG_COUNT)
            {
                var old = AllLogQueue.Dequeue();
                old.Clear();
                pool?.Release(old);
            }
            if (written > 0) written -= PER_SECOND;
            yield return second;
        }
    }

    static void Report(WriteLogData record)
    {
        try
        {
            ScriptCalls.CallMethod("ErrLogPart", "OnHandleLog", record.Msg, record.StackTrace, record.LogType);
        }
        catch (Exception failure)
        {
            // A failing reporter must not stop the writer; the failure itself is one more entry.
            Log.Exception(failure);
        }
    }
}
