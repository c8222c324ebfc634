namespace Corvane.Lua;

/// <summary>
/// The file-reading hook behind <c>require</c>, <c>dofile</c> and <see cref="LuaState.DoFile"/>: every state reads
/// script files through the process-wide <see cref="Current"/> loader, which a new loader becomes. In bundle mode
/// the scripts come from registered bundles only (a derived loader reads them in <see cref="ReadFile"/>); otherwise
/// from the search paths. Virtual operations, in slot order: <see cref="Dispose"/>, <see cref="ReadFile"/>.
/// </summary>
public class LuaFileLoader : IDisposable
{
    static LuaFileLoader? current;

    readonly List<string> searchPaths = [];

    public LuaFileLoader()
    {
        current = this;
    }

    /// <summary>The loader that the states use now, or null: then script files are read from the search paths of none.</summary>
    public static LuaFileLoader? Current => current;

    /// <summary>True: scripts are read from registered bundles only; false: from the search paths.</summary>
    public bool BundleMode { get; set; }

    /// <summary>The search patterns, each a folder followed by "/?.lua", in the order they are tried.</summary>
    public IReadOnlyList<string> SearchPaths => searchPaths;

    /// <summary>The registered script bundles by registration name.</summary>
    public Dictionary<string, IScriptBundle> Bundles { get; } = new(StringComparer.Ordinal);

    /// <summary>Adds a folder (or a pattern with "?") to the end of the search path; a second add does nothing.</summary>
    public void AddSearchPath(string path)
    {
        var pattern = Pattern(path);
        if (!searchPaths.Contains(pattern)) searchPaths.Add(pattern);
    }

    /// <summary>Adds a folder to the front of the search path.</summary>
    public void AddSearchPathFirst(string path)
    {
        var pattern = Pattern(path);
        searchPaths.Remove(pattern);
        searchPaths.Insert(0, pattern);
    }

    public bool RemoveSearchPath(string path) => searchPaths.Remove(Pattern(path));

    /// <summary>Registers a script bundle under a name, replacing one registered before under it.</summary>
    public void AddSearchBundle(string name, IScriptBundle bundle) => Bundles[name] = bundle;

    /// <summary>The first search-path candidate for <paramref name="fileName"/> that names an existing file, or null.</summary>
    public string? FindFile(string fileName)
    {
        if (string.IsNullOrEmpty(fileName)) return null;
        if (Path.IsPathRooted(fileName) && File.Exists(fileName)) return fileName;
        var name = fileName.EndsWith(".lua", StringComparison.Ordinal) ? fileName[..^4] : fileName;
        foreach (var pattern in searchPaths)
        {
            var candidate = pattern.Replace("?", name, StringComparison.Ordinal);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>
    /// The bytes of a script file, or null when it cannot be found. The base reads from the search paths when
    /// bundle mode is off, and finds nothing in bundle mode: a derived loader reads its bundles here.
    /// </summary>
    public virtual byte[]? ReadFile(string fileName)
    {
        if (BundleMode) return null;
        var path = FindFile(fileName);
        return path is null ? null : File.ReadAllBytes(path);
    }

    /// <summary>
    /// Stops being the current loader, forgets the search paths, and unloads every registered bundle together
    /// with its loaded objects, then forgets them.
    /// </summary>
    public virtual void Dispose()
    {
        if (current == this) current = null;
        searchPaths.Clear();
        foreach (var bundle in Bundles.Values) bundle.Unload(true);
        Bundles.Clear();
        GC.SuppressFinalize(this);
    }

    internal static byte[]? ReadThroughCurrent(string fileName) => current?.ReadFile(fileName);

    static string Pattern(string path)
    {
        if (path.Contains('?', StringComparison.Ordinal)) return path.Replace('\\', '/');
        return path.Replace('\\', '/').TrimEnd('/') + "/?.lua";
    }
}
