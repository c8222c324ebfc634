namespace Corvane;

/// <summary>
/// Decides whether a file name from a list or the index may be used as a path under the data folder. A name that is
/// absolute or climbs out with ".." could make the client write or delete anywhere, so it is refused.
/// </summary>
public static class ResourceName
{
    public static bool IsSafe(string name) => IsSafe(name.AsSpan());

    public static bool IsSafe(ReadOnlySpan<char> name)
    {
        if (name.IsWhiteSpace() || name.Contains('\0')) return false;
        if (Path.IsPathRooted(name) || name[0] is '/' or '\\' || name.Contains(':')) return false;
        foreach (var segment in name.SplitAny('/', '\\'))
        {
            if (name[segment] is "..") return false;
        }
        return true;
    }
}
