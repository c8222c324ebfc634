using System.Globalization;
using System.Text.RegularExpressions;
using Corvane;
using Corvane.Engine;

/// <summary>
/// The launcher's own text table, filled from the packaged translation files before the scripts run and looked up
/// by launcher text id. An instance is one entry. Language 1 stands in for a language that has no table.
/// </summary>
public partial class RVTranslator
{
    public const char SPLIT_CHAR = '|';
    const int FallbackLanguage = 1;

    static readonly Dictionary<int, Dictionary<int, RVTranslator>> _translates = new();
    static Dictionary<string, RVTranslatorData> mLanguageAddre = new(StringComparer.Ordinal);
    static readonly Dictionary<int, string> AllContent = new();

    public int ID;
    public string Content = "";
    public int FontSize;

    /// <summary>The text of an id in the current language.</summary>
    public static string GetTranslateContent(int id, params object?[]? obj) => GetLanguageContent(AppConst.Language, id, obj);

    /// <summary>
    /// The text of an id, formatted with <paramref name="obj"/> when given, wrapped in size markup when the entry has
    /// a size, then unescaped (a written backslash and "n" is a line break). An id missing from the language used is
    /// not looked up elsewhere.
    /// </summary>
    public static string GetLanguageContent(int language, int id, params object?[]? obj)
    {
        if (!_translates.TryGetValue(language, out var table))
        {
            language = FallbackLanguage;
            if (!_translates.TryGetValue(language, out table)) return Missing(id);
        }
        if (!table.TryGetValue(id, out var entry))
        {
            if (AllContent.TryGetValue(language, out var raw)) Log.Error("获取翻译失败，id:" + id + ",AllContent:" + raw);
            return Missing(id);
        }
        var text = obj is null ? entry.Content : string.Format(CultureInfo.InvariantCulture, entry.Content, obj);
        if (entry.FontSize != 0) text = "<size=" + entry.FontSize.ToString(CultureInfo.InvariantCulture) + ">" + text + "</size>";
        return Regex.Unescape(text);
    }

    /// <summary>The id listed for a language code (blanks around it ignored); 1 for a code not listed.</summary>
    public static int GetLanguageByAddre(string addre) =>
        mLanguageAddre.TryGetValue(addre.Trim(), out var data) ? data.ID : FallbackLanguage;

    public static string GetLanguageAbbr(int language) =>
        mLanguageAddre.Values.FirstOrDefault(data => data.ID == language)?.Abbr ?? "";

    public static List<string> GetAllLanguageAbbr() => mLanguageAddre.Keys.ToList();

    static string Missing(int id) => "无此ID:" + id.ToString(CultureInfo.InvariantCulture);
}
