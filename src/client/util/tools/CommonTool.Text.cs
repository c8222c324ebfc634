/*
 * Text conversions and small string helpers that give scripts plain static calls with ordinal
 * comparison. StringToUnicode and UnicodeToString are a pair and must keep the same escape form.
 * Several helpers map null to an empty text or to null, as noted on each.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

public static partial class CommonTool
{
    public static byte[] Utf8StringToBytes(string s) => Encoding.UTF8.GetBytes(s);

    public static string Utf8BytesToString(byte[]? bytes) => bytes is null ? "" : Encoding.UTF8.GetString(bytes);

    // The platform's default code page is UTF-8 on every host this runs on, so both are the identity.
    public static string DefaultToUtf8(string s) => Encoding.UTF8.GetString(Encoding.Default.GetBytes(s));

    public static string Utf8ToDefault(string s) => Encoding.Default.GetString(Encoding.UTF8.GetBytes(s));

    /// <summary>
    /// Encodes through ASCII, so each UTF-16 unit outside it turns into "?" before the Base64 step.
    /// </summary>
    public static string ToBase64String(string s) => Convert.ToBase64String(Encoding.ASCII.GetBytes(s));

    public static string StringToUnicode(string s)
    {
        var text = new StringBuilder(s.Length * 6);
        foreach (var unit in s) text.Append("\\u").Append(((int)unit).ToString("x4", Invariant));
        return text.ToString();
    }

    public static string UnicodeToString(string text)
    {
        var pieces = text.Replace("\\", "", StringComparison.Ordinal).Split('u');
        var result = new StringBuilder(pieces.Length);
        foreach (var piece in pieces.Skip(1)) result.Append((char)int.Parse(piece, NumberStyles.HexNumber, Invariant));
        return result.ToString();
    }

    public static string StringReplace(string source, string old, string @new) => source.Replace(old, @new, StringComparison.Ordinal);

    public static string StringReplaceChar(string source, char old, char @new) => source.Replace(old, @new);

    /// <summary>
    /// The separator counts as one whole string, not as a set of characters, and empty pieces are
    /// kept.
    /// </summary>
    public static string[] StringSplit(string s, string sep) => s.Split(sep);

    public static char[] GetCharArry(string s) => s.ToCharArray();

    /// <summary>
    /// Splits by UTF-16 unit, so a surrogate pair falls apart into two entries; empty text gives
    /// null, not an empty array.
    /// </summary>
    public static string[]? GetCharArryString(string? s) => string.IsNullOrEmpty(s) ? null : s.Select(unit => unit.ToString()).ToArray();

    public static string[]? GetStringArray(string? s) => GetCharArryString(s);

    /// <summary>
    /// Drops the zero padding at the end of a fixed-size buffer; zeros between characters stay.
    /// </summary>
    public static string GetStringByCharArray(char[]? chars) => chars is null ? "" : new string(chars).TrimEnd('\0');

    public static bool IsContainString(string s, string part) => s.Contains(part, StringComparison.Ordinal);

    public static bool IsMatchString(string source, string pattern) => Regex.IsMatch(source, pattern);

    public static string GetShortNiceName(string name, int charCount)
    {
        // Names that parse as an int ignore charCount: 12345 gives 1234... and 123 gives 123...,
        // with the dots added even when nothing is cut.
        if (int.TryParse(name, NumberStyles.Integer, Invariant, out _)) return (name.Length >= 5 ? name[..4] : name) + "...";
        return name.Length <= charCount ? name : name[..charCount] + "...";
    }

    /// <summary>
    /// Shortens only names that parse as an int and returns others whole, so charCount has no
    /// influence on the result.
    /// </summary>
    public static string GetShortNiceIDName(string name, int charCount) =>
        int.TryParse(name, NumberStyles.Integer, Invariant, out _) ? GetShortNiceName(name, charCount) : name;
}
