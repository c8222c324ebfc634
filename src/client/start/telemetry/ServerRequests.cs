using System.Globalization;

namespace Corvane;

/// <summary>
/// The request texts of the configuration, telemetry and MD5-error servers. Each base ends in "/" and each path
/// starts with one, so the path begins with two slashes, as the servers expect.
/// </summary>
public static class ServerRequests
{
    public static string PackageConfig(string baseUrl, string bundleID, int isIphone, int versionCode, string deviceID) =>
        QueryText.Build(baseUrl + "/preversion",
            ("action", "getencode"),
            ("package_name", bundleID),
            ("is_iphone", Decimal(isIphone)),
            ("version", Decimal(versionCode)),
            ("device_id", deviceID));

    /// <summary>A telemetry point with its eleven keys; the key "accoutId" is spelled so.</summary>
    public static string Point(string baseUrl, PointFields fields) =>
        QueryText.Build(baseUrl + "/clientRunningRecord",
            ("platform", fields.Platform),
            ("deviceId", fields.DeviceId),
            ("recordPoint", fields.RecordPoint),
            ("pointParam", fields.PointParam),
            ("accoutId", fields.AccountId),
            ("BundleID", fields.BundleID),
            ("reason", fields.Reason),
            ("device", fields.Device),
            ("unique", fields.Unique),
            ("model", fields.Model),
            ("system", fields.System));

    /// <summary>A downloaded file whose MD5 failed, without the query of its address.</summary>
    public static string Md5Error(string baseUrl, string deviceID, string md5ErrorURL, string bundleID, int cdnIndex)
    {
        var query = md5ErrorURL.IndexOf('?', StringComparison.Ordinal);
        var address = query < 0 ? md5ErrorURL : md5ErrorURL[..query];
        return QueryText.Build(baseUrl + "/md5error",
            ("deviceId", deviceID),
            ("md5url", address),
            ("BundleID", bundleID),
            ("CDNIndex", Decimal(cdnIndex)));
    }

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
