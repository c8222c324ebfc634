namespace Corvane.Engine;

/// <summary>Finds programs on the search path, so that a missing one is reported by name before anything starts.</summary>
internal static class Executables
{
    /// <summary>The full path of <paramref name="name"/> (itself when it holds a folder and exists); none when not found.</summary>
    public static string? Find(string name)
    {
        if (name.Contains(Path.DirectorySeparatorChar)) return File.Exists(name) ? Path.GetFullPath(name) : null;
        var folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        foreach (var folder in folders)
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
