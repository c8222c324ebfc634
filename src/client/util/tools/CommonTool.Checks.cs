/*
 * Format checks on single texts: Han characters, mainland mobile numbers and 18-character identity
 * numbers. Each answers true or false, and none checks that the number was really issued. The
 * identity check runs from cheap to costly: length, digits, region, birth date, then the weighted
 * check character, and each step relies on what the ones before it have proved.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Corvane.Engine;

public static partial class CommonTool
{
    /// <summary>
    /// Two-digit codes kept apart by "x", so that looking up two digits as a substring cannot match
    /// across the border of two neighbouring codes.
    /// </summary>
    const string IdCardRegions = "11x22x35x44x53x12x23x36x45x54x13x31x37x46x61x14x32x41x50x62x15x33x42x51x63x21x34x43x52x64x65x71x81x82x91";
    static readonly int[] IdCardWeights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];
    /// <summary>
    /// Indexed by the weighted sum modulo 11, so the order matters: a sum of 167 leaves 2 and asks
    /// for "x".
    /// </summary>
    static readonly string[] IdCardCheckCodes = ["1", "0", "x", "9", "8", "7", "6", "5", "4", "3", "2"];

    /// <summary>
    /// Tests UTF-16 units, so a character written as a surrogate pair fails; null and empty text
    /// give false.
    /// </summary>
    public static bool IsHanZi(string? text) => !string.IsNullOrEmpty(text) && text.All(unit => unit is >= (char)0x4E00 and <= (char)0x9FBB);

    /// <summary>No end anchor: a longer text that starts like a mobile number passes too.</summary>
    public static bool IsMobileNumber(string phone) => Regex.IsMatch(phone, @"^[1]+[3,4,5,6,7,8,9]+\d{9}");

    /// <summary>The 18-character resident identity number: region, birth date and check character.</summary>
    public static bool CheckChinaIDCardNumberFormat(string id)
    {
        try
        {
            if (id.Length != 18) return false;
            // NumberStyles.None allows no sign, blank or separator, and the lower bound of 1e16
            // rejects a leading zero. Past this line the first 17 characters are all digits, which
            // the weighted sum below needs.
            if (!long.TryParse(id[..17], NumberStyles.None, Invariant, out var first) || first < (long)1e16) return false;
            // The first 17 are digits by now, so only the last character can be an x; 18 digits
            // still fit in a long.
            if (!long.TryParse(id.Replace('x', '0').Replace('X', '0'), NumberStyles.None, Invariant, out _)) return false;
            if (!IdCardRegions.Contains(id[..2], StringComparison.Ordinal)) return false;
            var birth = id.Substring(6, 4) + "-" + id.Substring(10, 2) + "-" + id.Substring(12, 2);
            if (!DateTime.TryParseExact(birth, "yyyy-MM-dd", Invariant, DateTimeStyles.None, out _)) return false;
            var sum = 0;
            for (var i = 0; i < 17; i++) sum += IdCardWeights[i] * (id[i] - '0');
            return IdCardCheckCodes[sum % 11] == id[17..].ToLowerInvariant();
        }
        catch (Exception)
        {
            // A null id ends here, through the exception its Length raises, and is reported as
            // false.
            Log.Error("CheckChinaIDCardNumber 身份证校验失败  号码:" + id);
            return false;
        }
    }
}
