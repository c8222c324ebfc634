using Corvane.Engine;

namespace Corvane;

/// <summary>
/// The scripts' file and folder toolbox: existence tests, deletion and creation, bytes, texts and lines, copies and
/// moves of files and folder trees, a repeating-key XOR of texts, BZip2 compression, a zip archive of a folder tree
/// and recursive file lists. Nearly every member logs its own failure and answers false, 0 or none; the ones that
/// raise say so. Everything runs on the caller's thread; <see cref="GenFileList"/> shares one list between calls.
/// </summary>
[ScriptVisible]
public partial class FileTool
{
    [ScriptVisible]
    public FileTool() { }

    [ScriptVisible]
    public static bool IsExistDirectory(string directoryPath) => Directory.Exists(directoryPath);

    [ScriptVisible]
    public static bool IsExistFile(string filePath) => File.Exists(filePath);

    [ScriptVisible]
    public static void DeleteFile(string filePath)
    {
        try
        {
            if (File.Exists(filePath)) File.Delete(filePath);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Error(failure.Message);
        }
    }

    [ScriptVisible]
    public static void DeleteFile(IEnumerable<string> filePathList)
    {
        foreach (var path in filePathList) DeleteFile(path);
    }

    [ScriptVisible]
    public static void DeleteAndCreateFile(string filePath)
    {
        DeleteFile(filePath);
        try
        {
            // Empty, so there is nothing to tear; and a missing folder fails here as the tool's callers expect.
#pragma warning disable RS0030
            File.Create(filePath).Dispose();
#pragma warning restore RS0030
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Error(failure.Message);
        }
    }

    /// <summary>False when the folder is missing; otherwise deletes it, with its content when recursive.</summary>
    [ScriptVisible]
    public static bool DeleteDirectory(string directoryPath, bool recursive)
    {
        try
        {
            if (!Directory.Exists(directoryPath)) return false;
            Directory.Delete(directoryPath, recursive);
            return true;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Error(failure.Message);
            return false;
        }
    }

    /// <summary>Empties the folder and keeps it; a missing folder is made.</summary>
    [ScriptVisible]
    public static bool DeleteDir(string srcPath)
    {
        try
        {
            if (!Directory.Exists(srcPath))
            {
                Directory.CreateDirectory(srcPath);
                return true;
            }
            foreach (var folder in Directory.GetDirectories(srcPath)) Directory.Delete(folder, true);
            foreach (var file in Directory.GetFiles(srcPath)) File.Delete(file);
            return true;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Error(failure.Message);
            return false;
        }
    }

    /// <summary>None when the folder exists already; otherwise makes it with its missing parents.</summary>
    [ScriptVisible]
    public static DirectoryInfo? CreateDirectory(string dir) => Directory.Exists(dir) ? null : Directory.CreateDirectory(dir);

    [ScriptVisible]
    public static bool IsAbsolutePath(string filePath) => filePath.Contains("://", StringComparison.Ordinal);

    [ScriptVisible]
    public static FileInfo? GetFileInfo(string path)
    {
        try
        {
            return new FileInfo(path);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Error(failure.Message);
            return null;
        }
    }

    /// <summary>The file's length in bytes; 0 for a missing file or a failure.</summary>
    [ScriptVisible]
    public static long GetFileSize(string path)
    {
        try
        {
            var info = new FileInfo(path);
            return info.Exists ? info.Length : 0;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Error(failure.Message);
            return 0;
        }
    }

    /// <summary>The folder holding the path; none for a root.</summary>
    [ScriptVisible]
    public static DirectoryInfo? GetParentDirectoryInfo(string path) => Directory.GetParent(path);

    /// <summary>Forward slashes only, and each "//" made one "/" in a single pass.</summary>
    [ScriptVisible]
    public static string AdjustPath(string sPath) => sPath.Replace('\\', '/').Replace("//", "/", StringComparison.Ordinal);

    /// <summary>The failures a file member logs and answers for; anything else is a fault of ours and goes on up.</summary>
    static bool IsFileFailure(Exception failure) =>
        failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or System.Security.SecurityException;
}
