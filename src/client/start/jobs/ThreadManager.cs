using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>
/// One worker thread for jobs that scripts queue: downloads of a file with progress, and extract jobs that only
/// report. Every notice waits in a queue until the manager's frame step delivers it on the main thread, first to the
/// callback given with the latest job and then as the framework message of its name.
/// </summary>
[ScriptVisible]
public class ThreadManager : Manager
{
    static readonly Lock m_lockObj = new();
    static readonly Queue<ThreadEvent> events = new();

    readonly Lock noticeLock = new();
    readonly Queue<NotiData> notices = new();
    Thread? thread;
    LuaFunction? func;
    volatile bool stopped;

    /// <summary>The destination of the download started last.</summary>
    public string currDownFile = "";

    protected override void OnCreate() => thread = new Thread(Work) { IsBackground = true, Name = "Script jobs" };

    protected override void OnStart() => thread?.Start();

    protected override void OnDestroy()
    {
        stopped = true;
        if (thread is { IsAlive: true }) thread.Join();
    }

    /// <summary>Queues a job; <paramref name="callback"/> then receives the notices of every job.</summary>
    [ScriptVisible]
    public void AddEvent(ThreadEvent ev, LuaFunction callback)
    {
        lock (m_lockObj)
        {
            func = callback;
            events.Enqueue(ev);
        }
    }

    protected override void OnFrame()
    {
        while (NextNotice() is { } notice)
        {
            LuaFunction? callback;
            lock (m_lockObj) callback = func;
            callback?.Call(notice);
            facade.SendMessageCommand(notice.evName, notice.evParam);
        }
    }

    void Work()
    {
        while (!stopped)
        {
            lock (m_lockObj)
            {
                if (events.TryDequeue(out var job)) Run(job);
            }
            Thread.Sleep(1);
        }
    }

    void Run(ThreadEvent job)
    {
        try
        {
            switch (job.Key)
            {
                case NotiConst.UPDATE_EXTRACT:
                    Post(new NotiData(NotiConst.UPDATE_DOWNLOAD, null));
                    break;
                case NotiConst.UPDATE_DOWNLOAD:
                    var url = (string)job.evParams[0];
                    var destination = (string)job.evParams[1];
                    currDownFile = destination;
                    _ = new FileDownload(url, destination, Post).Run();
                    break;
            }
        }
        catch (Exception failure)
        {
            Log.Error(failure.Message);
        }
    }

    // A transfer outlives the manager; once it is gone its reports are dropped.
    void Post(NotiData notice)
    {
        if (stopped) return;
        lock (noticeLock) notices.Enqueue(notice);
    }

    NotiData? NextNotice()
    {
        lock (noticeLock) return notices.TryDequeue(out var notice) ? notice : null;
    }
}
