using System.Globalization;
using Corvane.Engine;

namespace Corvane;

/// <summary>One line of a resource list: a file's path relative to the content root, its MD5 and its length.</summary>
public class ResourceData
{
    public string FileName = "";
    public string MD5 = "";
    public long Length;

    public ResourceData()
    {
    }

    public ResourceData(string fileName, string md5, long length)
    {
        FileName = fileName;
        MD5 = md5;
        Length = length;
    }

    public virtual string Parse2String() => $"{FileName}|{MD5}|{Length.ToString(CultureInfo.InvariantCulture)}".TrimEnd();

    /// <summary>Reads one list line; a line with too few fields, a bad length or an unsafe name is logged and gives none.</summary>
    public static ResourceData? GetFromString(string content)
    {
        var pieces = content.Split('|');
        if (pieces.Length < 3)
        {
            Log.Error("ResourceData.GetFromString 失败：" + content);
            return null;
        }
        if (!long.TryParse(pieces[2].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var length) || length < 0)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "ResourceData.GetFromString 异常：{0}", "bad length in " + content));
            return null;
        }
        var name = pieces[0].Trim();
        if (!ResourceName.IsSafe(name))
        {
            Log.Error("ResourceData.GetFromString unsafe name: " + content);
            return null;
        }
        return new ResourceData(name, pieces[1].Trim(), length);
    }

    /// <summary>Reads a whole resource list into a map by name, in line order; the first line of a name wins.</summary>
    public static Dictionary<string, ResourceData>? GetResourceDataByFile(string? filesText)
    {
        if (string.IsNullOrEmpty(filesText)) return null;
        var map = new Dictionary<string, ResourceData>(StringComparer.Ordinal);
        foreach (var line in filesText.Split('\n'))
        {
            if (line.Trim().Length == 0) continue;
            var data = GetFromString(line);
            if (data != null) map.TryAdd(data.FileName, data);
        }
        return map;
    }
}
