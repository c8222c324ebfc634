using System.IO.Compression;
using Corvane.Engine;

namespace Corvane;

public partial class FileTool
{
    /// <summary>The list that every <see cref="GenFileList"/> call clears, fills and returns.</summary>
    static readonly List<string> FileList = [];

    /// <summary>
    /// Packs every file of the folder tree (no folder entries) into a zip archive, deflated at the smallest size.
    /// Reports on the standard output only. The archive replaces its file only once whole, so a failure leaves what
    /// was there before and never a broken archive.
    /// </summary>
    [ScriptVisible]
    public static void CreateZipFile(string filesPath, string zipFilePath)
    {
        if (!Directory.Exists(filesPath))
        {
            Console.WriteLine("Cannot find directory '{0}'", filesPath);
            return;
        }
        try
        {
            var files = GenFileList(filesPath).ToArray();
            var prefix = filesPath + "/";
            AtomicFile.Write(zipFilePath, stream =>
            {
                using var archive = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true);
                foreach (var file in files)
                {
                    var entry = archive.CreateEntry(file.Replace(prefix, "", StringComparison.Ordinal), CompressionLevel.SmallestSize);
                    entry.LastWriteTime = new DateTimeOffset(HostClock.Now);
                    using var source = File.OpenRead(file);
                    using var target = entry.Open();
                    source.CopyTo(target, 4096);
                }
            });
        }
        catch (Exception failure) when (IsFileFailure(failure) || failure is InvalidDataException)
        {
            Console.WriteLine("Exception during processing {0}", failure.Message);
        }
    }

    /// <summary>
    /// Every file of the tree with "/" as separator, each folder's own files before its subfolders', ".meta" files
    /// left out. The same list object is returned by every call.
    /// </summary>
    [ScriptVisible]
    public static List<string> GenFileList(string path)
    {
        FileList.Clear();
        Gather(path);
        return FileList;
    }

    /// <summary>One entry per file that each "|"-separated pattern finds; a file path is listed when the pattern fits it.</summary>
    [ScriptVisible]
    public static List<FileInfoEx> GetAllFileInfoEx(string dirPaths, string searchPattern, SearchOption searchOption)
    {
        var found = new List<FileInfoEx>();
        try
        {
            if (File.Exists(dirPaths))
            {
                if (searchPattern == "*" || dirPaths.Contains(searchPattern, StringComparison.Ordinal)) found.Add(new FileInfoEx(dirPaths));
            }
            else if (Directory.Exists(dirPaths))
            {
                foreach (var pattern in searchPattern.Split('|'))
                {
                    foreach (var file in Directory.EnumerateFiles(dirPaths, pattern, searchOption)) found.Add(new FileInfoEx(file));
                }
            }
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Error(failure.Message);
        }
        return found;
    }

    static void Gather(string folder)
    {
        foreach (var file in Directory.GetFiles(folder))
        {
            // Exactly ".meta": the engine's side files, which another case does not name.
            if (Path.GetExtension(file) != ".meta") FileList.Add(file.Replace('\\', '/'));
        }
        foreach (var sub in Directory.GetDirectories(folder)) Gather(sub);
    }
}
