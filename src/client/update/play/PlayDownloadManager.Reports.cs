using Corvane.Engine;

namespace Corvane;

public partial class PlayDownloadManager
{
    readonly PlayDownloadFinish priorityFinsih = new();
    readonly PlayDownloadFinish totalFinsih = new();
    readonly Dictionary<int, PlayDownloadFinish> stageFinsih = new();
    readonly PlayDownloadProgress priorityProgressRecord = new();
    readonly PlayDownloadProgress totalProgressRecord = new();
    readonly Dictionary<int, PlayDownloadProgress> stageProgressRecords = new();

    /// <summary>Reports, on the main thread, the finishes, the progress and the new error texts of the last frame.</summary>
    protected override void OnFrame()
    {
        SumProgress();
        if (priorityFinsih.IsCanCall())
        {
            priorityFinsih.SetCanCall(false);
            var seconds = priorityFinsih.GetUsingTime();
            priorityFinish.Dispatch(callback => callback(seconds), seconds);
        }
        if (totalFinsih.IsCanCall())
        {
            totalFinsih.SetCanCall(false);
            var seconds = totalFinsih.GetUsingTime();
            totalFinish.Dispatch(callback => callback(seconds), seconds);
        }
        foreach (var (stage, record) in stageFinsih.ToArray())
        {
            if (!record.IsCanCall()) continue;
            record.SetCanCall(false);
            var seconds = record.GetUsingTime();
            stageFinish.Of(stage)?.Dispatch(callback => callback(seconds), seconds);
        }
        Report(priorityProgressRecord, priorityProgress);
        Report(totalProgressRecord, totalProgress);
        foreach (var (stage, record) in stageProgressRecords.ToArray())
            if (stageProgress.Of(stage) is { } callbacks) Report(record, callbacks);
        ReportErrors();
    }

    static void Report(PlayDownloadProgress record, PlayCallbacks<Action<long, long>> callbacks)
    {
        if (!record.IsCanCall()) return;
        record.SetCanCall(false);
        long done = record.GetProgress(), max = record.GetMax();
        callbacks.Dispatch(callback => callback(done, max), done, max);
    }

    void ReportErrors()
    {
        if (errorCallbacks.IsEmpty) return;
        string[] texts;
        lock (lockObj)
        {
            texts = errorURL.Where(totalErrorURL.Add).ToArray();
            errorURL.Clear();
        }
        foreach (var text in texts) errorCallbacks.Dispatch(callback => callback(text), text);
    }
}
