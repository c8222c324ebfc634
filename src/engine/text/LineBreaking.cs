namespace Corvane.Engine;

/// <summary>
/// Where a line may break between two characters. Latin and Korean break at spaces (and after a hyphen inside a
/// word); Chinese and Japanese between any two characters, except before closing punctuation, small kana and the
/// prolonged sound mark, and after opening brackets.
/// </summary>
public static class LineBreaking
{
    // Characters a line must not start with.
    const string NoBreakBefore = "!%),.:;?]}¢°·'\"’”‰′″℃、。〃〉》」』】〕〗〙〛〞︶︸︺︼︾﹀﹂﹄﹏､～！％），．：；？］｝｡｣､･ｰﾞﾟ"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ々〻ーゝゞヽヾ‐゠–〜";

    // Characters a line must not end with.
    const string NoBreakAfter = "$(£¥·'\"‘“〈《「『【〔〖〘〚〝︵︷︹︻︽︿﹁﹃﹙﹛﹝（［｛｢￡￥＄";

    /// <summary>True when a line may end after <paramref name="before"/> and go on with <paramref name="after"/>.</summary>
    public static bool CanBreakBetween(int before, int after)
    {
        if (after == ' ' || after == '\u3000') return false;
        if (before == ' ' || before == '\u3000' || before == '\t') return true;
        if (IsNoBreakBefore(after) || IsNoBreakAfter(before)) return false;
        if (before == '-' && !IsSpace(after) && !char.IsDigit((char)Math.Min(after, 0xFFFF))) return true;
        return IsIdeographic(before) || IsIdeographic(after);
    }

    public static bool IsSpace(int c) => c is ' ' or '\t' or '\u3000';

    /// <summary>Han, kana and the full-width forms: text written without spaces between words.</summary>
    public static bool IsIdeographic(int c) =>
        c is >= 0x2E80 and <= 0x2FFF       // radicals
        or >= 0x3000 and <= 0x30FF          // punctuation, kana
        or >= 0x3100 and <= 0x31FF          // bopomofo, kana extensions
        or >= 0x3400 and <= 0x4DBF          // Han extension A
        or >= 0x4E00 and <= 0x9FFF          // Han
        or >= 0xF900 and <= 0xFAFF          // compatibility ideographs
        or >= 0xFF00 and <= 0xFFEF          // full-width and half-width forms
        or >= 0x20000 and <= 0x3FFFF;       // Han extensions B and beyond

    static bool IsNoBreakBefore(int c) => c <= 0xFFFF && NoBreakBefore.Contains((char)c);

    static bool IsNoBreakAfter(int c) => c <= 0xFFFF && NoBreakAfter.Contains((char)c);
}
