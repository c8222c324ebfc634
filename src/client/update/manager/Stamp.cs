using System.Globalization;

namespace Corvane;

/// <summary>
/// The cache-busting stamp of content addresses: the local time "yyyyMMddHHmmss" and a random non-negative number.
/// One shared source, so that two stamps of the same second still differ.
/// </summary>
public static class Stamp
{
    public static string Next() =>
        Corvane.Engine.HostClock.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture)
        + Random.Shared.Next().ToString(CultureInfo.InvariantCulture);
}
