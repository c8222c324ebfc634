using System.Text;
using Corvane.Engine;

/// <summary>
/// The fight log: a text file in the data folder that the scripts create per fight and fill line by line, each
/// line flushed at once so the file is whole up to its last line. A name that could reach outside the data folder
/// is refused.
/// </summary>
public class FightLogManager
{
    const string Extension = ".txt";

    UTF8Encoding encoding = new(false);
    FileInfo? fileInfo_error;
    FileStream? writer_error;

    /// <summary>Starts a new log, replacing an old file of that name; ".txt" is added when the name lacks it.</summary>
    public void CreateLog(string fileName)
    {
        EndLog();
        if (string.IsNullOrEmpty(fileName) || Path.IsPathRooted(fileName) || fileName.Contains('/') || fileName.Contains('\\') || fileName.Contains(".."))
            throw new ArgumentException($"a fight log is named without a folder: \"{fileName}\"");
        encoding = new UTF8Encoding(false);
        var folder = App.DataFolder;
        Directory.CreateDirectory(folder);
        var name = fileName.EndsWith(Extension, StringComparison.Ordinal) ? fileName : fileName + Extension;
        var path = folder + "/" + name;
        if (File.Exists(path)) File.Delete(path);
        fileInfo_error = new FileInfo(path);
        writer_error = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
    }

    /// <summary>Appends the line and a CR LF, flushed; nothing while no log is open.</summary>
    public void WriteLog(string content)
    {
        if (writer_error is null) return;
        var bytes = encoding.GetBytes((content ?? "") + "\r\n");
        writer_error.Seek(0, SeekOrigin.End);
        writer_error.Write(bytes);
        writer_error.Flush();
    }

    public void EndLog()
    {
        writer_error?.Dispose();
        writer_error = null;
    }
}
