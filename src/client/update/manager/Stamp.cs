using System.Globalization;

namespace Corvane;

/// <summary>
/// The cache-busting stamp of content addresses: the local time "yyyyMMddHHmmss" and a random non-negative number.
/// One shared source, so that two stamps of the same second still differ.
/// </summary>
public static class Stamp
{
    static readonly Random random = new(unchecked((int)DateTime.Now.Ticks));
    static readonly Lock gate = new();

    public static string Next()
    {
        int value;
        lock (gate) value = random.Next();
        return DateTime.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture) + value.ToString(CultureInfo.InvariantCulture);
    }
}
