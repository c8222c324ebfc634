using System.Collections;
using Corvane.Engine;

namespace Corvane;

public partial class GameManager
{
    FrameTask? checkTask;
    Dictionary<string, ResourceData>? serverData;
    long mSumByte;
    int mDownloadCount;
    int mMaxDownloadCount;

    // The version that "Res.txt" may take once the files deferred to play-while-downloading have all arrived; until
    // then the old version stays, so that a later start compares the lists again and queues what is still missing.
    string? pendingResVersion;

    /// <summary>Extracts the packaged texts on the first run or after an application update, then checks the resources.</summary>
    [ScriptVisible]
    public IEnumerator CheckExtractResource()
    {
        var hasVersion = Settings.HasKey(PackagedFileCopy.VersionKey);
        var need = PackagedFileCopy.NeedExtracted(Util.DataPath);
        var saved = Settings.GetString(PackagedFileCopy.VersionKey, "0");
        var app = App.Version;
        if (!hasVersion || need || saved != app)
        {
            yield return CopyResToSD();
            // Stored only once the copies are done: a kill during them must not let the next start skip them.
            if (!hasVersion || saved != app) Settings.SetString(PackagedFileCopy.VersionKey, app);
            PackagedFileCopy.SetExtract(false);
        }
        SendPoint("2", "10");
        yield return OnCheckResource();
    }

    /// <summary>The resource check and the start-up download.</summary>
    public IEnumerator OnCheckResource()
    {
        SendPoint("5", "1005");
        MainUIManager.SetTitleByTranslateID(1);
        var dataPath = Util.DataPath;
        if (!AppConst.UpdateMode || AppConst.IsS())
        {
            if (!AppConst.UpdateMode) SendPoint("5", "1011");
            if (AppConst.IsS()) SendPoint("5", "1012");
            OnResourceInited();
            yield break;
        }
        ReadFiles();
        SetOutsideFiles();
        SendPoint("5", "1015");
        // An unreadable version file counts as out of date.
        var localVer = ResVersionFile.Read(dataPath + ResVersionFile.Name);
        var bad = _filesInfo?.HandleBadFiles() ?? false;
        if (!bad && !string.IsNullOrEmpty(localVer) && localVer == AppConst.ResVersion)
        {
            SendPoint("5", "1016");
            OnResourceInited();
            yield break;
        }
        SendPoint("5", "1019");
        string? text = "";
        yield return DownloadFilesText(result => text = result);
        if (string.IsNullOrEmpty(text))
        {
            SendPoint("5", "1023");
            MainUIManager.ShowPopupOneBtn(Text(3), "", Quit, Text(6));
            yield break;
        }
        SendPoint("5", "1024");
        Directory.CreateDirectory(dataPath);
        serverData = ResourceData.GetResourceDataByFile(text) ?? new Dictionary<string, ResourceData>();
        var deferred = Compare(dataPath);
        mDownloadCount = 0;
        mMaxDownloadCount = _downloadStack.Count;
        SendPoint("5", "1025");
        if (mMaxDownloadCount > 0)
        {
            SendPoint("5", "1026");
            _downloadStatus = DownStatus.Downloading;
            yield return new WaitUntil(() => mDownloadCount >= mMaxDownloadCount);
            SendPoint("5", "1030");
        }
        else
        {
            SendPoint("5", "1031");
        }
        SendPoint("5", "1032");
        SaveFiles();
        if (deferred == 0) WriteResVersion(AppConst.ResVersion);
        else pendingResVersion = AppConst.ResVersion;
        MainUIManager.SetTitleByTranslateID(11);
        DisposeOnDownloadResFinished();
        SendPoint("5", "1036");
        OnResourceInited();
    }

    /// <summary>Queues every new or changed file of the list: before-play files here, the rest for later. Answers how many were deferred.</summary>
    int Compare(string dataPath)
    {
        var play = PlayDownloadManager.Instance;
        var count = serverData!.Count;
        var i = 1;
        var deferred = 0;
        mSumByte = 0;
        foreach (var (name, line) in serverData)
        {
            var local = _filesInfo?.GetLocalData(name);
            if (local == null || local.MD5 != line.MD5)
            {
                var before = play?.NeedDownloadBefore(name) ?? true;
                if (local != null && before) DeleteQuietly(dataPath + local.FileName);
                if (before)
                {
                    _downloadStack.Push(new RVDownLoadFile(GetResFileWebUrl(line.FileName, false), dataPath + line.FileName, line.FileName, line.Length));
                    mSumByte += line.Length;
                }
                else if (play != null && play.IsUsed())
                {
                    play.AddDownloadAfter(line);
                    deferred++;
                }
            }
            MainUIManager.SetProgress(count, i);
            i++;
        }
        return deferred;
    }

    /// <summary>Once play-while-downloading has every deferred file, the version file may say this version is complete.</summary>
    void TryCompleteVersion()
    {
        if (pendingResVersion == null || PlayDownloadManager.Instance is not { } play || !play.IsTotalFinish()) return;
        SaveFiles();
        WriteResVersion(pendingResVersion);
        pendingResVersion = null;
    }

    // The point says the file was written, so it goes out with the write, whenever that comes.
    static void WriteResVersion(string version)
    {
        ResVersionFile.Write(mDataPath + ResVersionFile.Name, version);
        SendPoint("5", "1033");
    }

    static void DeleteQuietly(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error("cannot delete " + path + ": " + failure.Message);
        }
    }
}
