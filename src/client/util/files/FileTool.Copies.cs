using Corvane.Engine;

namespace Corvane;

public partial class FileTool
{
    /// <summary>Copies a file, making the destination's folder; a missing source is a failure, logged.</summary>
    [ScriptVisible]
    public static bool Copy(string sourcePath, string destPath, bool overwrite)
    {
        try
        {
            if (!File.Exists(sourcePath))
            {
                Log.Error("FileTool.Copy(): no file " + sourcePath);
                return false;
            }
            MakeFolderOf(destPath);
            File.Copy(sourcePath, destPath, overwrite);
            return true;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Error(failure.Message);
            return false;
        }
    }

    [ScriptVisible]
    public static bool Move(string sourcePath, string destPath)
    {
        try
        {
            File.Move(sourcePath, destPath);
            return true;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Error(failure.Message);
            return false;
        }
    }

    /// <summary>Copies the folder tree into <paramref name="to"/>, overwriting files of the same name.</summary>
    [ScriptVisible]
    public static bool CopyFolder(string from, string to) => Walk(from, to, static (source, target) => Copy(source, target, true));

    /// <summary>Moves every file of the tree into <paramref name="to"/>; the emptied source folders stay.</summary>
    [ScriptVisible]
    public static bool MoveFolder(string from, string to) => Walk(from, to, Move);

    // Every file is tried even after one failed, so that one bad file does not hold back the rest; the answer says
    // whether all of them arrived.
    static bool Walk(string from, string to, Func<string, string, bool> each)
    {
        try
        {
            Directory.CreateDirectory(to);
            var whole = true;
            foreach (var folder in Directory.GetDirectories(from)) whole &= Walk(folder, Path.Combine(to, Path.GetFileName(folder)), each);
            foreach (var file in Directory.GetFiles(from)) whole &= each(file, Path.Combine(to, Path.GetFileName(file)));
            return whole;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Error(failure.Message);
            return false;
        }
    }

    static void MakeFolderOf(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
    }
}
