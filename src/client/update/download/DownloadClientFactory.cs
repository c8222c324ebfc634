namespace Corvane;

/// <summary>
/// Makes the download client of the configured kind. An unknown kind gets the socket client, the default; a secure
/// address always gets the platform client, since the socket client speaks plain HTTP only.
/// </summary>
public static class DownloadClientFactory
{
    public static IRVWebClient Create(WebClientType kind, string url, string file, long length) =>
        kind == WebClientType.DerivedWebClient || url.StartsWith("https:", StringComparison.OrdinalIgnoreCase)
            ? new RVWebClient(url, file, length)
            : new HFWebClient(url, file, length);
}
