using System.Text;
using Corvane.Engine;

namespace Corvane;

/// <summary>The resource version file "Res.txt": its whole content is the version of the last completed update.</summary>
public static class ResVersionFile
{
    public const string Name = "Res.txt";

    /// <summary>The stored version, or none when the file is missing or unreadable (which counts as out of date).</summary>
    public static string? Read(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static void Write(string path, string version) => AtomicFile.WriteText(path, version);
}
