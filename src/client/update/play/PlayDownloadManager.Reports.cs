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

    // The stages as they stood when a frame's reports began, as a callback may register more; kept, so that a
    // quiet frame allocates nothing.
    readonly List<int> reportedStages = new();

    /// <summary>Reports, on the main thread, the finishes, the progress and the new error texts of the last frame.</summary>
    protected override void OnFrame()
    {
        SumProgress();
        if (priorityFinsih.IsCanCall()) ReportFinish(priorityFinsih, priorityFinish);
        if (totalFinsih.IsCanCall()) ReportFinish(totalFinsih, totalFinish);
        reportedStages.Clear();
        reportedStages.AddRange(stageFinsih.Keys);
        foreach (var stage in reportedStages)
            if (stageFinsih.TryGetValue(stage, out var record) && record.IsCanCall()) ReportFinish(record, stageFinish.Of(stage));
        Report(priorityProgressRecord, priorityProgress);
        Report(totalProgressRecord, totalProgress);
        reportedStages.Clear();
        reportedStages.AddRange(stageProgressRecords.Keys);
        foreach (var stage in reportedStages)
            if (stageProgressRecords.TryGetValue(stage, out var record) && stageProgress.Of(stage) is { } callbacks) Report(record, callbacks);
        ReportErrors();
    }

    static void ReportFinish(PlayDownloadFinish record, PlayCallbacks<Action<float>>? callbacks)
    {
        record.SetCanCall(false);
        var seconds = record.GetUsingTime();
        callbacks?.Dispatch(callback => callback(seconds), seconds);
    }

    static void Report(PlayDownloadProgress record, PlayCallbacks<Action<long, long>> callbacks)
    {
        if (!record.IsCanCall()) return;
        record.SetCanCall(false);
        Dispatch(callbacks, record.GetProgress(), record.GetMax());
    }

    static void Dispatch(PlayCallbacks<Action<long, long>> callbacks, long done, long max) =>
        callbacks.Dispatch(callback => callback(done, max), done, max);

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
