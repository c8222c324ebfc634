using System.Globalization;
using Corvane.Engine;

public partial class RVTranslator
{
    /// <summary>
    /// Reads the language list: fields split at "|", taken as triples of id, code and name. An empty field moves the
    /// reader on by one field so that it finds its step again; a triple whose id is not a number is skipped whole.
    /// </summary>
    public static Dictionary<string, RVTranslatorData> LoadLanguageAddre(string contnet)
    {
        var fields = contnet.Trim().Split(SPLIT_CHAR);
        var languages = new Dictionary<string, RVTranslatorData>(StringComparer.Ordinal);
        var at = 0;
        while (fields.Length - at >= 3)
        {
            var (id, code, name) = (fields[at], fields[at + 1], fields[at + 2]);
            if (id.Length == 0 || code.Length == 0 || name.Length == 0)
            {
                at++;
                continue;
            }
            if (TryNumber(id, out var number)) languages[code] = new RVTranslatorData { ID = number, Abbr = code, Name = name };
            at += 3;
        }
        mLanguageAddre = languages;
        return languages;
    }

    /// <summary>
    /// Reads one language file: per line an id, "|", the content (which may hold "|"), "|" and a font size. Bad lines
    /// are logged and skipped; an id given twice fails the whole file, which then leaves the old table in place.
    /// </summary>
    public static void LoadTranslates(int language, string contnet)
    {
        AllContent[language] = contnet;
        var table = new Dictionary<int, RVTranslator>();
        foreach (var line in contnet.Split('\n'))
        {
            if (line.Length == 0) continue;
            var first = line.IndexOf(SPLIT_CHAR);
            var last = line.LastIndexOf(SPLIT_CHAR);
            if (first < 0 || first == last)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "翻译文本格式错误:{0}", line));
                continue;
            }
            if (!TryNumber(line[..first], out var id))
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "翻译文本ID错误:{0}", line));
                continue;
            }
            if (!TryNumber(line[(last + 1)..], out var size))
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "翻译文本FontSize错误:{0}", line));
                continue;
            }
            table.Add(id, new RVTranslator { ID = id, Content = line[(first + 1)..last], FontSize = size });
        }
        _translates[language] = table;
    }

    static bool TryNumber(string text, out int value) =>
        int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
