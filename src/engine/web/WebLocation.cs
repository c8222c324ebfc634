namespace Corvane.Engine;

/// <summary>Tells a web address from a local file, which may be given as a "file://" URL or as a plain path.</summary>
internal static class WebLocation
{
    /// <summary>True for an "http" or "https" URL; characters that an URL cannot hold raw are percent-encoded.</summary>
    public static bool IsHttp(string url, out Uri uri)
    {
        uri = null!;
        if (!url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) && !url.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
            return false;
        uri = new Uri(url, UriKind.Absolute);
        return true;
    }

    public static string LocalPath(string url)
    {
        if (url.StartsWith("file://", StringComparison.OrdinalIgnoreCase)) return new Uri(url, UriKind.Absolute).LocalPath;
        if (url.Contains("://", StringComparison.Ordinal))
            throw new NotSupportedException($"Unsupported protocol in {url}");
        return Path.GetFullPath(url);
    }
}
