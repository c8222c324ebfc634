namespace Corvane;

/// <summary>
/// Decides whether a file name from a list or the index may be used as a path under the data folder. A name that is
/// absolute or climbs out with ".." could make the client write or delete anywhere, so it is refused.
/// </summary>
public static class ResourceName
{
    static readonly char[] separators = ['/', '\\'];

    public static bool IsSafe(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Contains('\0')) return false;
        if (Path.IsPathRooted(name) || name[0] is '/' or '\\' || name.Contains(':')) return false;
        foreach (var segment in name.Split(separators))
        {
            if (segment == "..") return false;
        }
        return true;
    }
}
