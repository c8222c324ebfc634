/*
 * Formats numbers and money for display and converts table seats between the server's numbering
 * and one that starts at the player.
 */
using System.Globalization;

public static partial class CommonTool
{
    const string TenThousand = "万";

    /// <summary>
    /// 99999 stays as it is and 123456 gives 12.35万; negative numbers of any size stay plain.
    /// </summary>
    public static string FormatNumber(long n) =>
        n < 100000 ? n.ToString(Invariant) : (n / 10000f).ToString("0.00", Invariant) + TenThousand;

    public static string FormatNumberFloat(float x) =>
        x >= 100000 ? (x / 10000).ToString("0.00", Invariant) + TenThousand : x.ToString(Invariant);

    /// <summary>In ten thousands with <paramref name="zeroNum"/> decimals (at least one) beyond ±10000.</summary>
    public static string FormatNumberZeroNum(long n, int zeroNum)
    {
        if (n > -10000 && n < 10000) return n.ToString(Invariant);
        // The first decimal is fixed, so zeroNum 3 gives 0.000, while 0 or less still gives 0.0.
        var format = "0.0" + new string('0', Math.Max(0, zeroNum - 1));
        return (n / 10000f).ToString(format, Invariant) + TenThousand;
    }

    /// <summary>Fen as yuan with two decimals: 5 gives 0.05, -7 gives -0.07.</summary>
    public static string ShowMoneyFenToYuan(long fen)
    {
        // Decimal, because Math.Abs of the smallest long would overflow; padding to three digits
        // leaves one before the point.
        var digits = Math.Abs((decimal)fen).ToString(Invariant).PadLeft(3, '0');
        return (fen < 0 ? "-" : "") + digits[..^2] + "." + digits[^2..];
    }

    /// <summary>
    /// Negative numbers come out in two's complement: -1 gives ffffffff.
    /// </summary>
    public static string GetSendNumber(int n) => n.ToString("x", Invariant);

    /// <summary>
    /// The fraction is cut after summing, so 0.6 and 0.6 give 1.
    /// </summary>
    public static int GetSumTotalInt(double[]? values) => values is null ? 0 : (int)values.Sum();

    /// <summary>
    /// The own seat becomes 0: server 1, own 3, of 4 gives -2 + 4 = 2. One addition is enough only
    /// for seats from 0 to allNum - 1.
    /// </summary>
    public static int ServerToLocal(int server, int selfServer, int allNum)
    {
        var local = server - selfServer;
        return local < 0 ? local + allNum : local;
    }

    /// <summary>
    /// Undoes ServerToLocal: local 2, own 3, of 4 gives 5 % 4 = 1. The special cases avoid a
    /// division by zero and the overflow of the smallest int % -1.
    /// </summary>
    public static int LocalToServerPos(int local, int selfServer, int allNum) => allNum switch
    {
        0 => local + selfServer,
        -1 => 0,
        _ => (local + selfServer) % allNum,
    };
}
