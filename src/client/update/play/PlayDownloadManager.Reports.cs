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

    // The stages of the frame's report, copied out because a callback may register another stage meanwhile; kept, so
    // that a frame with nothing to report allocates nothing.
    readonly List<int> stagesToReport = new();

    /// <summary>Reports, on the main thread, the finishes, the progress and the new error texts of the last frame.</summary>
    protected override void OnFrame()
    {
        SumProgress();
        ReportFinish(priorityFinsih, priorityFinish);
        ReportFinish(totalFinsih, totalFinish);
        stagesToReport.Clear();
        stagesToReport.AddRange(stageFinsih.Keys);
        foreach (var stage in stagesToReport)
            if (stageFinsih.TryGetValue(stage, out var record)) ReportFinish(record, stageFinish.Of(stage));
        Report(priorityProgressRecord, priorityProgress);
        Report(totalProgressRecord, totalProgress);
        stagesToReport.Clear();
        stagesToReport.AddRange(stageProgressRecords.Keys);
        foreach (var stage in stagesToReport)
            if (stageProgressRecords.TryGetValue(stage, out var record) && stageProgress.Of(stage) is { } callbacks) Report(record, callbacks);
        ReportErrors();
    }

    // The dispatches are methods of their own: a lambda's captured values are allocated where they are declared,
    // which would be on every frame, reported or not.
    static void ReportFinish(PlayDownloadFinish record, PlayCallbacks<Action<float>>? callbacks)
    {
        if (!record.IsCanCall()) return;
        record.SetCanCall(false);
        if (callbacks is not null) Dispatch(callbacks, record.GetUsingTime());
    }

    static void Report(PlayDownloadProgress record, PlayCallbacks<Action<long, long>> callbacks)
    {
        if (!record.IsCanCall()) return;
        record.SetCanCall(false);
        Dispatch(callbacks, record.GetProgress(), record.GetMax());
    }

    static void Dispatch(PlayCallbacks<Action<float>> callbacks, float seconds) => callbacks.Dispatch(callback => callback(seconds), seconds);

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
