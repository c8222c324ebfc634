using System.Globalization;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// The update manager: before any script runs it extracts the packaged texts when due, checks the local file index
/// against the server's resource list, downloads the changed before-play files and hands the rest to the
/// play-while-downloading manager, then starts the bundle manager and the scripts. It also answers where a file lies,
/// and runs the closing sequence of a restart and of the quit. Split by responsibility over its partial files.
/// </summary>
[ScriptVisible]
public partial class GameManager : Manager
{
    [ScriptVisible] public const string MAIN_FILE_NAME = "files.txt";
    [ScriptVisible] public const string OUT_SIDE_FILE_NAME = "OutSideFile.txt";
    public const int MAX_TRY_COUNT = 10;
    public const int MAX_DOWNLOAD_ERROR_COUNT = 10;
    public const int DOWNLOAD_TIMEOUT = 10000;

    static RVFilesInfo? _filesInfo;
    static string mDataPath = "";
    static readonly List<string> mFileOutSide = new();

    /// <summary>True on a device with memory to spare; the scripts read and write it.</summary>
    [ScriptVisible] public static bool sOutLine;

    /// <summary>Written by the scripts: switches on the copy of the current language's resources.</summary>
    [ScriptVisible] public static bool mNeedCopyMulRes;

    /// <summary>How the process ends after a quit; tests put their own here.</summary>
    internal static Action EndProcess = static () => Environment.Exit(0);

    protected override void OnCreate()
    {
        sOutLine = false;
        if (Device.GraphicsMemorySize < 900) Quality.Level = 0;
        else if (Device.SystemMemorySize >= 2000) sOutLine = true;
        App.BackgroundLoadingPriority = LoadingPriority.High;
        Init();
    }

    public void Init()
    {
        GetAppConstConfigFromServer();
        Engine.Engine.Current.Scenes.KeepAcrossLoads(SceneObject);
        mDataPath = Util.DataPath;
        Screen.SleepTimeout = SleepTimeout.NeverSleep;
        App.TargetFrameRate = 60;
        checkTask = StartTask(CheckExtractResource());
    }

    /// <summary>The client kind, the download slots and the resource version from the package configuration.</summary>
    public void GetAppConstConfigFromServer()
    {
        var config = AppConst.mPackageConfig;
        if (config is { WebClientType: > 0 }) _webClientType = (WebClientType)config.WebClientType;
        _maxDownloadThread = (config is { ThreadCountPerProcessor: >= 2 } ? config.ThreadCountPerProcessor : 1) * Math.Max(1, Device.ProcessorCount);
        if (!string.IsNullOrEmpty(config?.ResVersion)) AppConst.ResVersion = config.ResVersion;
    }

    [ScriptVisible]
    public static void ReadFiles()
    {
        mDataPath = Util.DataPath;
        if (AppConst.IsS()) return;
        _filesInfo?.Close();
        _filesInfo = new RVFilesInfo(mDataPath + MAIN_FILE_NAME);
    }

    [ScriptVisible]
    public static void SetOutsideFiles()
    {
        if (_filesInfo == null) return;
        foreach (var name in mFileOutSide) _filesInfo.SetOutside(name, true);
    }

    [ScriptVisible]
    public static void SaveFiles() => _filesInfo?.Save();

    [ScriptVisible]
    public void AddOutSideFile(string fileName) => mFileOutSide.Add(fileName);

    [ScriptVisible]
    public void AddVideoFile(string fileName)
    {
        mFileOutSide.Add(fileName);
        _filesInfo?.SetOutside(fileName, true);
    }

    [ScriptVisible]
    public static bool IsOutside(string fileName) => _filesInfo != null && !AppConst.IsS() && _filesInfo.IsOutside(fileName);

    /// <summary>
    /// Whether the file is at hand, packaged or downloaded. Without an index (review mode, or no update) nothing is
    /// downloaded, so the packaged files are all there is and each counts as present: a load that waits for a file
    /// to arrive would otherwise wait for ever.
    /// </summary>
    [ScriptVisible]
    public static bool ExistABFile(string fileName) => _filesInfo?.Exist(fileName) ?? true;

    [ScriptVisible]
    public static void SetLocalData(ResourceData rd) => _filesInfo?.SetLocalData(rd);

    /// <summary>The whole file as UTF-8, "" when it does not exist; a read failure is raised.</summary>
    [ScriptVisible]
    public static string ReadFileData(string path)
    {
        if (!File.Exists(path)) return "";
        try
        {
            return File.ReadAllText(path, System.Text.Encoding.UTF8);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new IOException("md5file() fail, error:" + failure.Message, failure);
        }
    }

    [ScriptVisible]
    public string GetResFileWebUrl(string fileName, bool isForceBackSources)
    {
        var server = AppConst.mPackageConfig?.CDNUptURL?.FirstOrDefault() ?? "";
        return isForceBackSources
            ? string.Format(CultureInfo.InvariantCulture, "{0}{1}?v={2}", server, fileName, GetRandomString())
            : string.Format(CultureInfo.InvariantCulture, "{0}{1}", server, fileName);
    }

    public string GetRandomString() => Stamp.Next();

    [ScriptVisible]
    public PackageConfig? GetPackageConfig() => AppConst.mPackageConfig;

    [ScriptVisible]
    public DownStatus GetDownStatus() => _downloadStatus;

    /// <summary>Deletes the data folder with everything in it; the open index is closed first, as it lies there.</summary>
    [ScriptVisible]
    public void ClearCache()
    {
        var folder = Util.DataPath;
        if (!Directory.Exists(folder)) return;
        _filesInfo?.Close();
        _filesInfo = null;
        try
        {
            Directory.Delete(folder, true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error("ClearCache: " + failure.Message);
        }
    }

    static void SendPoint(string recordPoint, string code, string reason = "") =>
        ClientRunningRecordManager.GetInstance()?.SendPoint(recordPoint, code, reason);

    static string Text(int id) => RVTranslator.GetTranslateContent(id);
}
