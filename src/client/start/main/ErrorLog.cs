using System.Globalization;
using System.Text;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// "log_error.txt": every error, assertion and exception that the main thread logs during one run, flushed entry by
/// entry so that a crash keeps what came before it. Each start begins with an empty file.
/// </summary>
sealed class ErrorLog : IDisposable
{
    public const string FileName = "log_error.txt";
    readonly FileStream stream;
    readonly int mainThread = Environment.CurrentManagedThreadId;

    public ErrorLog(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        File.Delete(path);
        stream = new FileStream(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.Read);
        Log.Received += LogCallback;
    }

    void LogCallback(string condition, string stackTrace, LogType type)
    {
        if (type is not (LogType.Error or LogType.Assert or LogType.Exception)) return;
        // Other threads' notices are not the start's to write, and the stream is not shared between threads.
        if (Environment.CurrentManagedThreadId != mainThread) return;
        var entry = type + ": \r\nTime:" + DateTime.Now.ToString(CultureInfo.InvariantCulture) + "\r\ncondition: " + condition
            + "\r\nstackTrace: \r\n" + stackTrace + "\r\n";
        stream.Write(Encoding.UTF8.GetBytes(entry));
        stream.Flush();
    }

    public void Dispose()
    {
        Log.Received -= LogCallback;
        stream.Dispose();
    }
}
