using Corvane.Engine;

namespace Corvane;

/// <summary>
/// Downloads, while the game runs, every changed file that the start-up update left out: several throttled
/// transfers at once, in the order of three priority stages, with files the game needs at once moved to the front.
/// Scripts follow the work through named callbacks. One instance, a component of the first scene, whose fields add
/// the content's own before-play names and its three stage lists to the built-in set.
/// </summary>
[ScriptVisible]
public partial class PlayDownloadManager : Behaviour
{
    const int DefaultThreadCount = 10;
    // A file that failed this often goes behind the others, unless a priority request is waiting for another file.
    const int FrontRetries = 5;

    static PlayDownloadManager? _instance;

    /// <summary>The speed each new transfer takes at its start; 1024 and above is full speed, below it slower.</summary>
    [ScriptVisible] public static int DownLoadSpeed { get; set; } = 2048;

    /// <summary>Content: before-play names besides the built-in ones.</summary>
    public string[] downloadBeforeNames = [];

    /// <summary>Content: the three stage lists, visited first to last.</summary>
    public string[] stage0 = [];
    public string[] stage1 = [];
    public string[] stage2 = [];

    bool used = true;
    readonly HashSet<string> downloadBefore = new(StringComparer.Ordinal);
    readonly List<string> downloadBeforeMatch = ["lua/"];
    readonly LinkedList<PlayDownloadData> downloadAfter = new();
    readonly Dictionary<string, PlayDownloadData> finished = new(StringComparer.Ordinal);
    readonly List<PlayDownloadData> priorityList = new();
    int maxThreadCount = DefaultThreadCount;
    readonly List<PlayDownloadData> downloading = new();
    readonly Dictionary<string, PlayDownloadData> totalDatas = new(StringComparer.Ordinal);
    readonly HashSet<int> finishStage = new();

    [ScriptVisible] public static PlayDownloadManager? Instance => _instance is { IsAlive: true } manager ? manager : null;

    protected override void OnCreate()
    {
        _instance = this;
        downloadBefore.UnionWith(PlayDownloadBeforeNames.Names);
        for (var stage = 0; stage < StageCount; stage++) stageFinsih[stage] = new PlayDownloadFinish();
    }

    protected override void OnDestroy()
    {
        foreach (var data in downloading) data.Dispose();
        downloading.Clear();
        if (_instance == this) _instance = null;
    }

    [ScriptVisible] public bool IsUsed() => used;

    /// <summary>Switches play-while-downloading off, so that every changed file counts as before-play.</summary>
    public void SetUsed(bool value) => used = value;

    [ScriptVisible]
    public bool NeedDownloadBefore(string name) =>
        !used || downloadBefore.Contains(name) || Array.IndexOf(downloadBeforeNames, name) >= 0 || downloadBeforeMatch.Exists(fragment => name.Contains(fragment, StringComparison.Ordinal));

    [ScriptVisible]
    public void AddDownloadAfter(ResourceData d)
    {
        if (!used || totalDatas.ContainsKey(d.FileName)) return;
        var data = new PlayDownloadData(d);
        downloadAfter.AddLast(data);
        totalDatas[d.FileName] = data;
    }

    /// <summary>Starts the background work: the stage entries to the front in stage order, then the free slots filled.</summary>
    [ScriptVisible]
    public void StartPlayDownload()
    {
        if (!used || downloadAfter.Count == 0) return;
        var perProcessor = AppConst.mPackageConfig is { ThreadCountPerProcessor: >= 2 } config ? config.ThreadCountPerProcessor : 1;
        maxThreadCount = perProcessor * Math.Max(1, Device.ProcessorCount);
        for (var stage = StageCount - 1; stage >= 0; stage--)
        {
            foreach (var name in StageNames(stage))
            {
                if (totalDatas.TryGetValue(name, out var data) && downloadAfter.Remove(data)) downloadAfter.AddFirst(data);
            }
        }
        totalFinsih.Start();
        for (var stage = 0; stage < StageCount; stage++)
        {
            if (!stageFinsih.TryGetValue(stage, out var record)) stageFinsih[stage] = record = new PlayDownloadFinish();
            record.Start();
        }
        Fill();
    }

    /// <summary>Moves the named files that are still waiting to the front, and follows them as the priority request.</summary>
    [ScriptVisible]
    public void PriorityDownload(string[] fileNames)
    {
        var wanted = new HashSet<string>(fileNames.Where(name => !finished.ContainsKey(name)), StringComparer.Ordinal);
        if (wanted.Count == 0) return;
        var collected = downloadAfter.Where(data => wanted.Contains(data.GetFileName())).ToList();
        foreach (var data in collected)
        {
            downloadAfter.Remove(data);
            downloadAfter.AddFirst(data);
            priorityList.Add(data);
        }
        priorityFinsih.Start();
        priorityStart.Dispatch(callback => callback());
        Fill();
    }

    /// <summary>Stops every transfer in flight, without a completion, and puts its file back at the front.</summary>
    [ScriptVisible]
    public void PlayStopDownload()
    {
        foreach (var data in downloading)
        {
            data.Dispose();
            downloadAfter.AddFirst(data);
        }
        downloading.Clear();
    }

    /// <summary>Starts one transfer: always from the first content server, with a fresh stamp on every retry.</summary>
    [ScriptVisible]
    public void Download(PlayDownloadData data)
    {
        downloading.Add(data);
        var name = data.GetFileName();
        var target = Util.DataPath + name;
        var url = GetResFileWebUrl(name, data.GetErrorCount() > 0);
        try
        {
            var folder = Path.GetDirectoryName(target);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error("cannot make the folder of " + target + ": " + failure.Message);
        }
        var handler = new PlayDownloadHandler(url, target, DownLoadSpeed)
        {
            // Checked before the target is replaced, since its old copy may still be in use.
            ExpectedMD5 = data.GetMD5(),
            StartDelay = data.GetRetryPause(),
        };
        data.SetHandler(handler);
        handler.completed += result => OnCompleted(data, handler, result);
        handler.progressCallback += bytes => OnProgress(data, bytes);
        handler.Download();
    }

    [ScriptVisible]
    public string GetResFileWebUrl(string fileName, bool isForceBackSources)
    {
        var server = AppConst.mPackageConfig?.CDNUptURL?.FirstOrDefault() ?? "";
        return isForceBackSources ? server + fileName + "?v=" + GetRandomString() : server + fileName;
    }

    public string GetRandomString() => Stamp.Next();

    [ScriptVisible]
    public ulong GetFileLength(string[] fileNames) => Sum(fileNames, data => data.GetFileLength());

    [ScriptVisible]
    public ulong GetFileProgress(string[] fileNames) => Sum(fileNames, data => data.GetDownloadSize());

    [ScriptVisible]
    public bool ExistFile(string name) => GameManager.ExistABFile(name) || finished.ContainsKey(name);

    [ScriptVisible]
    public bool IsTotalFinish() => downloading.Count == 0 && downloadAfter.Count == 0;

    [ScriptVisible]
    public bool IsStageFinished(int stage) => !IsStage(stage) || !StageNames(stage).Any(IsPending);

    const int StageCount = 3;

    // Read from the fields at each use, as the content sets them on the component.
    string[] StageNames(int stage) => stage switch
    {
        0 => stage0,
        1 => stage1,
        _ => stage2,
    };

    /// <summary>The files in flight in their start order, then the waiting ones in queue order.</summary>
    internal IEnumerable<string> Order => downloading.Concat(downloadAfter).Select(data => data.GetFileName());

    bool IsPending(string name) => totalDatas.TryGetValue(name, out var data) && (downloading.Contains(data) || downloadAfter.Contains(data));

    ulong Sum(string[] fileNames, Func<PlayDownloadData, ulong> of)
    {
        ulong sum = 0;
        foreach (var name in fileNames)
            if (totalDatas.TryGetValue(name, out var data)) sum += of(data);
        return sum;
    }

    void Fill()
    {
        while (downloading.Count < maxThreadCount && downloadAfter.First is { } first)
        {
            downloadAfter.RemoveFirst();
            Download(first.Value);
        }
    }
}
