using System.Text;
using System.Text.RegularExpressions;
using Corvane.Engine;

/// <summary>
/// Inserts line breaks into a UI text so that its automatic wrapping never splits a number group such as （12.5%）:
/// where a line would end inside a group, the group starts the next line instead. Rich-text tags are taken out for
/// measuring and put back afterwards. It runs only when a script calls <see cref="Format"/>, as it measures the
/// growing line once per character.
/// </summary>
[ScriptVisible]
public class TextBreaking : Behaviour
{
    public const string LINE_BREAK = "\n";
    static Regex richText = new(@"<b>|</b>|<i>|</i>|<size=\d*>|</size>|<color=#\w*>|</color>", RegexOptions.CultureInvariant);
    static Regex cantBreak = new(@"[【]?[（]?[\(]?[\[]?[0-9]+[.]?[0-9]?%?[】]?[）]?[\)]?[\]]?", RegexOptions.CultureInvariant);

    [ScriptVisible] public Text? textToReformat;
    [ScriptVisible] public float mTextWidthOffset;

    /// <summary>The rich-text tags taken out before measuring.</summary>
    public static string RICH_TEXT_PATTERN => richText.ToString();

    /// <summary>A number group that must stay on one line.</summary>
    public static string CANT_BREAK_LINE_PATTERN => cantBreak.ToString();

    /// <summary>Replaces the tag pattern for every later call; a pattern that is not a regular expression is refused.</summary>
    [ScriptVisible]
    public static void SetRichTextPattern(string pattern) => richText = new Regex(pattern, RegexOptions.CultureInvariant);

    /// <summary>Replaces the number-group pattern for every later call; a pattern that is not a regular expression is refused.</summary>
    [ScriptVisible]
    public static void SetCantBreakLinePattern(string pattern) => cantBreak = new Regex(pattern, RegexOptions.CultureInvariant);

    [ScriptVisible]
    public void SetTextWidthOffset(float offset) => mTextWidthOffset = offset;

    protected override void OnCreate() => textToReformat = GetComponent<Text>();

    [ScriptVisible]
    public void Format()
    {
        if (textToReformat is not { IsAlive: true }) textToReformat = GetComponent<Text>();
        if (textToReformat is not { } text) return;
        var original = text.Value.Replace("\r\n", "\n");
        var tags = richText.Matches(original);
        var plain = new StringBuilder(richText.Replace(original, ""));
        var breaks = LineBreaks.Insert(plain, cantBreak.Matches(plain.ToString()), new LineMeasure(text, mTextWidthOffset));
        if (breaks.Count == 0) return;
        if (tags.Count > 0) PutTagsBack(plain, tags, breaks);
        text.Value = plain.ToString();
    }

    /// <summary>Puts each tag back at its place in the original text, moved on by the breaks inserted before it.</summary>
    static void PutTagsBack(StringBuilder text, MatchCollection tags, List<int> breaks)
    {
        var total = 0;
        foreach (Match tag in tags)
        {
            var at = tag.Index;
            foreach (var b in breaks)
                if (at > b + total) at++;
            text.Insert(Math.Min(at, text.Length), tag.Value);
            total += tag.Length;
        }
    }
}
