using Corvane.Engine;

namespace Corvane;

public partial class PlayDownloadManager
{
    readonly List<string> errorURL = new();
    readonly HashSet<string> totalErrorURL = new(StringComparer.Ordinal);
    readonly Lock lockObj = new();
    // Set by a transfer's task after each chunk; the sums are made on the main thread, once a frame at most.
    volatile bool progressArrived;

    /// <summary>The end of a transfer, on the main thread: the file is recorded, or queued again with its error reported.</summary>
    void OnCompleted(PlayDownloadData data, PlayDownloadHandler handler, PlayDownloadHandler.Result result)
    {
        if (data.GetHandler() != handler) return;
        downloading.Remove(data);
        try
        {
            if (result.isHttpError)
            {
                Requeue(data, handler.Url + ":" + result.error);
            }
            else
            {
                Finish(data);
            }
        }
        catch (Exception failure)
        {
            // Whatever went wrong here, the file must not be lost: it waits in the queue for another try.
            Log.Error(failure.ToString());
            if (!finished.ContainsKey(data.GetFileName()) && !downloadAfter.Contains(data)) Requeue(data, handler.Url + ":" + failure.Message);
        }
        if (downloading.Count < maxThreadCount && downloadAfter.First is { } next)
        {
            downloadAfter.RemoveFirst();
            Download(next.Value);
        }
    }

    void Finish(PlayDownloadData data)
    {
        var line = data.GetResourceData();
        // The transfer checked the digest before it replaced the file; a file gone since then is a failure.
        if (!File.Exists(Util.DataPath + line.FileName)) throw new FileNotFoundException("downloaded file missing: " + line.FileName);
        data.SetDownloadSize(data.GetFileLength());
        GameManager.SetLocalData(line);
        finished[line.FileName] = data;
        if (priorityList.Count > 0 && priorityList.TrueForAll(entry => finished.ContainsKey(entry.GetFileName())))
        {
            priorityList.Clear();
            priorityFinsih.SetFinish(true);
        }
        var idle = IsTotalFinish();
        if (idle && !totalFinish.IsEmpty) totalFinsih.SetFinish(true);
        foreach (var stage in stageFinish.Stages)
        {
            if (finishStage.Contains(stage) || !IsStageFinished(stage)) continue;
            finishStage.Add(stage);
            if (!stageFinsih.TryGetValue(stage, out var record)) stageFinsih[stage] = record = new PlayDownloadFinish();
            record.SetFinish(true);
        }
    }

    void Requeue(PlayDownloadData data, string error)
    {
        data.SetDownloadSize(0);
        data.AddErrorCount();
        var front = data.GetErrorCount() < FrontRetries || priorityList.Exists(entry => entry.GetFileName() != data.GetFileName());
        if (front) downloadAfter.AddFirst(data);
        else downloadAfter.AddLast(data);
        lock (lockObj) errorURL.Add(error);
    }

    // On the transfer's task: only the entry's own atomic count and a flag change here.
    void OnProgress(PlayDownloadData data, ulong bytes)
    {
        data.SetDownloadSize(bytes);
        progressArrived = true;
    }

    /// <summary>The sums of the progress reports, from the entries' counts, made on the main thread.</summary>
    void SumProgress()
    {
        if (!progressArrived) return;
        progressArrived = false;
        if (priorityList.Count > 0 && !priorityProgress.IsEmpty)
            priorityProgressRecord.SetProgress(SumOf(priorityList, out var total), total);
        if (!totalProgress.IsEmpty) totalProgressRecord.SetProgress(SumOf(totalDatas.Values, out var all), all);
        foreach (var stage in stageProgress.Stages)
        {
            if (!IsStage(stage)) continue;
            var entries = StageNames(stage).Where(totalDatas.ContainsKey).Select(name => totalDatas[name]);
            if (!stageProgressRecords.TryGetValue(stage, out var record)) stageProgressRecords[stage] = record = new PlayDownloadProgress();
            record.SetProgress(SumOf(entries, out var length), length);
        }
    }

    static long SumOf(IEnumerable<PlayDownloadData> entries, out long length)
    {
        long done = 0;
        length = 0;
        foreach (var data in entries)
        {
            done += (long)data.GetDownloadSize();
            length += (long)data.GetFileLength();
        }
        return done;
    }
}
