using System.Globalization;

namespace Corvane;

/// <summary>
/// One job of the start-up download: where it is fetched from now, where it goes, and how often it failed since the
/// last change of content server. After enough failures it moves to the next server; after a full cycle it asks for
/// back-to-source addresses with a fresh stamp, and keeps doing so.
/// </summary>
public class RVDownLoadFile(string url, string file, string shortFile, long length)
{
    public string url = url;
    public readonly string file = file;
    public readonly string shortFile = shortFile;
    public readonly long length = length;
    public IRVWebClient? client;
    public int errorCount;
    public int cdnIndex;
    public bool forceback;

    public int GetCDNIndex() => cdnIndex;

    public static string GetRandomString() => Stamp.Next();

    /// <summary>Counts a failure and, when the configuration says so, fails over to the next content server.</summary>
    public void OnError()
    {
        if (AppConst.mPackageConfig is not { CDNUptURL: { Length: > 0 } servers } config) return;
        errorCount++;
        if (errorCount < config.CDNErrorCount) return;
        errorCount = 0;
        cdnIndex++;
        if (cdnIndex >= servers.Length)
        {
            cdnIndex = 0;
            forceback = true;
        }
        var server = servers[cdnIndex];
        url = forceback
            ? string.Format(CultureInfo.InvariantCulture, "{0}{1}?v={2}&r={3}", server, shortFile, AppConst.ResVersion, GetRandomString())
            : string.Format(CultureInfo.InvariantCulture, "{0}{1}", server, shortFile);
    }
}
