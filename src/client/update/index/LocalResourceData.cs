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
    public static new LocalResourceData? GetFromString(string content)
    {
        var pieces = content.Split('|');
        if (pieces.Length < 5)
        {
            Log.Error("LocalResourceData.GetFromString 失败:" + content);
            return null;
        }
        if (!long.TryParse(pieces[2].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var length) || length < 0
            || !int.TryParse(pieces[3].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var outside)
            || !int.TryParse(pieces[4].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var line) || line < 0)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "LocalResourceData.GetFromString 异常：{0}", "bad number in " + content));
            return null;
        }
        var name = pieces[0].Trim();
        if (!ResourceName.IsSafe(name))
        {
            Log.Error("LocalResourceData.GetFromString unsafe name: " + content);
            return null;
        }
        return new LocalResourceData { FileName = name, MD5 = pieces[1].Trim(), Length = length, IsOutside = outside == 1, LineIndex = line };
    }
}
