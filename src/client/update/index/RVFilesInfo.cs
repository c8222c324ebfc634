using Corvane.Engine;

namespace Corvane;

/// <summary>
/// The local file index "files.txt" in the data folder: every file the client may load, packaged or downloaded, with
/// whether it lies in the data folder. Held open for the whole run; each record has a fixed slot, so recording a file
/// is one seek and one short write. Main thread only.
/// </summary>
public sealed partial class RVFilesInfo
{
    public const int Version = 1;
    public const int LINE_MAX_SIZE = 150;
    public const string HEADERS_BEGIN = "Headers";
    public const int BUFFER_SIZE = 8192;
    public const string BACKUP_FILES_EX = ".bak";
    public const char LINE_END_CHAR = '&';

    /// <summary>Set when the packaged texts were copied out in this run: a converted plain list then counts every file as packaged.</summary>
    public static bool OverlayUpgradeFlag;

    readonly string _filesPath;
    readonly string dataFolder;
    readonly Dictionary<string, LocalResourceData> _localResDataMap = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _headers = new(StringComparer.Ordinal);
    // Which slots hold a kept record: a new record takes the lowest free one, never one still in use.
    readonly List<bool> usedSlots = new();
    int lowestFree;
    FileStream? _fileStream;
    long _headEndPos;

    public RVFilesInfo(string filePath)
    {
        _filesPath = filePath;
        dataFolder = Path.GetDirectoryName(Path.GetFullPath(filePath)) ?? "";
        _fileStream = CreateMCFileStream(filePath);
        if (_fileStream == null) return;
        try
        {
            if (_fileStream.Length > 0) LoadHeader();
            else WriteHeader();
            LoadBody();
        }
        catch (IOException failure)
        {
            Log.Error("files index unreadable: " + failure.Message);
        }
    }

    /// <summary>The records by name, in the order they were read or added.</summary>
    public IReadOnlyDictionary<string, LocalResourceData> Records => _localResDataMap;

    public bool IsOpen => _fileStream != null;

    /// <summary>Restores a ".bak" left by an interrupted rewrite, then opens the index; none when the backup cannot be restored.</summary>
    public static FileStream? CreateMCFileStream(string filePath)
    {
        var backup = filePath + BACKUP_FILES_EX;
        try
        {
            // A backup is only ever written whole (through the atomic writer), so one that exists is safe to restore.
            if (File.Exists(backup)) File.Move(backup, filePath, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error("files index backup not restored: " + failure.Message);
            SendPoint("1007");
            return null;
        }
        if (!File.Exists(filePath)) SendPoint("1008");
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(filePath));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            return new FileStream(filePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, BUFFER_SIZE);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error("files index not opened: " + failure.Message);
            return null;
        }
    }

    public void SetOutside(string fileName, bool isOutside)
    {
        if (_localResDataMap.TryGetValue(fileName, out var data)) data.IsOutside = isOutside;
    }

    public bool IsOutside(string fileName) => _localResDataMap.TryGetValue(fileName, out var data) && data.IsOutside;

    public bool Exist(string fileName) => _localResDataMap.ContainsKey(fileName);

    public LocalResourceData? GetLocalData(string key) => _localResDataMap.GetValueOrDefault(key);

    /// <summary>Empties the MD5 of every outside record whose file is missing or of another length; whether any changed.</summary>
    public bool HandleBadFiles()
    {
        var changed = false;
        foreach (var data in _localResDataMap.Values)
        {
            if (!data.IsOutside) continue;
            var file = new FileInfo(Path.Combine(dataFolder, data.FileName));
            if (file.Exists && file.Length == data.Length) continue;
            data.MD5 = "";
            changed = true;
        }
        return changed;
    }

    public void Save()
    {
        try
        {
            _fileStream?.Flush(flushToDisk: true);
        }
        catch (IOException)
        {
            // The map stays right for the run; the next run re-reads what reached the disk.
        }
    }

    public void Close()
    {
        try
        {
            _fileStream?.Dispose();
        }
        catch (IOException)
        {
        }
        _fileStream = null;
    }

    static void SendPoint(string code) => ClientRunningRecordManager.GetInstance()?.SendPoint("5", code, "");
}
