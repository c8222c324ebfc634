using System.Globalization;
using Corvane.Engine;

namespace Corvane;

/// <summary>A record of the local file index: a resource, whether it lies in the data folder, and its slot.</summary>
public class LocalResourceData : ResourceData
{
    public bool IsOutside;
    public int LineIndex;

    public override string Parse2String() =>
        string.Format(CultureInfo.InvariantCulture, "{0}|{1}|{2}|{3}|{4}", FileName, MD5, Length, IsOutside ? 1 : 0, LineIndex).TrimEnd();

    /// <summary>Reads one record text; too few fields, a bad number or an unsafe name is logged and gives none.</summary>
    public static new LocalResourceData? GetFromString(string content) => GetFromString(content.AsSpan());

    /// <summary>
    /// The same for a record text in a span. Fields are cut out as spans: an index is read record by record at every
    /// start, and each piece of garbage per record makes opening a large index cost more than its size.
    /// </summary>
    public static LocalResourceData? GetFromString(ReadOnlySpan<char> text)
    {
        Span<Range> fields = stackalloc Range[6];
        if (text.Split(fields, '|') < 5)
        {
            Log.Error("LocalResourceData.GetFromString 失败:" + text.ToString());
            return null;
        }
        if (!long.TryParse(text[fields[2]].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var length) || length < 0
            || !int.TryParse(text[fields[3]].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var outside)
            || !int.TryParse(text[fields[4]].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var line) || line < 0)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "LocalResourceData.GetFromString 异常：{0}", "bad number in " + text.ToString()));
            return null;
        }
        var name = text[fields[0]].Trim();
        if (!ResourceName.IsSafe(name))
        {
            Log.Error("LocalResourceData.GetFromString unsafe name: " + text.ToString());
            return null;
        }
        return new LocalResourceData { FileName = name.ToString(), MD5 = text[fields[1]].Trim().ToString(), Length = length, IsOutside = outside == 1, LineIndex = line };
    }
}
