using System.Globalization;
using System.Text;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// The run's error log "log_error.txt" in the persistent data folder: recreated when opened, then one entry per
/// error, assertion or exception logged on the main thread, flushed at once so that a crash keeps what came before.
/// The start component opens it; a script error reaches it through the engine log with its traceback.
/// </summary>
public sealed class ErrorLog : IDisposable
{
    public const string FileName = "log_error.txt";

    readonly FileStream file;
    readonly int mainThread;

    ErrorLog(string path)
    {
        file = new FileStream(path, FileMode.Create, FileAccess.ReadWrite, FileShare.Read);
        mainThread = Engine.Engine.Current.MainThreadId;
        Log.Received += LogCallback;
    }

    public string Path => file.Name;

    /// <summary>Deletes the previous run's log and starts a new one.</summary>
    public static ErrorLog InitLog()
    {
        Directory.CreateDirectory(App.DataFolder);
        var path = System.IO.Path.Combine(App.DataFolder, FileName);
        if (File.Exists(path)) File.Delete(path);
        return new ErrorLog(path);
    }

    void LogCallback(string condition, string stackTrace, LogType type)
    {
        if (type is not (LogType.Error or LogType.Assert or LogType.Exception)) return;
        if (Environment.CurrentManagedThreadId != mainThread) return;
        var entry = type + ": \r\nTime:" + HostClock.Now.ToString("G", CultureInfo.InvariantCulture)
            + "\r\ncondition: " + condition + "\r\nstackTrace: \r\n" + stackTrace + "\r\n";
        file.Write(Encoding.UTF8.GetBytes(entry));
        file.Flush();
    }

    public void Dispose()
    {
        Log.Received -= LogCallback;
        file.Dispose();
    }
}
