using Corvane.Engine;

namespace Corvane;

/// <summary>
/// Masks forbidden words in a text the player typed, such as a name or a chat line. The scripts load the word list and
/// ask for the check. One check must end before the next starts, since the found words are kept between its steps.
/// </summary>
[ScriptVisible]
public class RVShieldedWordManager
{
    const int nMax = 4;
    static RVShieldedWordManager? instance;

    // By length class: one character, two, three or more; an empty word is never masked.
    readonly string[] m_strShieldWordArray = ["", "*", "**", "***"];
    readonly OrderedDictionary<string, int> m_ShieldedWordDictionary = new(StringComparer.Ordinal);
    readonly OrderedDictionary<string, int> m_CurShieldedWordDic = new(StringComparer.Ordinal);
    readonly OrderedDictionary<string, int> m_DuplicateShieldedWordDic = new(StringComparer.Ordinal);

    /// <summary>The shared instance, made on first use.</summary>
    public static RVShieldedWordManager Instance => instance ??= new RVShieldedWordManager();

    [ScriptVisible]
    public static RVShieldedWordManager GetInstance() => Instance;

    /// <summary>Adds the words not yet loaded; words are never removed.</summary>
    [ScriptVisible]
    public void LoadShieldedWord(List<string>? totalWord)
    {
        if (totalWord is null) return;
        foreach (var word in totalWord)
            if (word is not null) m_ShieldedWordDictionary.TryAdd(word, word.Length);
    }

    [ScriptVisible]
    public bool HasLoad() => m_ShieldedWordDictionary.Count > 0;

    /// <summary>
    /// The text with every loaded word in it masked. Words that enclose other found words are masked first, so that an
    /// enclosing word counts as one unit; the inner words are then masked where they still stand on their own.
    /// </summary>
    [ScriptVisible]
    public string CheckShieldedWord(string? str)
    {
        if (string.IsNullOrEmpty(str)) return str ?? "";
        m_CurShieldedWordDic.Clear();
        foreach (var (word, length) in m_ShieldedWordDictionary)
            if (word.Length > 0 && str.Contains(word, StringComparison.Ordinal)) m_CurShieldedWordDic.TryAdd(word, length);

        m_DuplicateShieldedWordDic.Clear();
        foreach (var (outer, _) in m_CurShieldedWordDic)
            foreach (var (inner, length) in m_CurShieldedWordDic)
                if (outer != inner && outer.Contains(inner, StringComparison.Ordinal))
                    m_DuplicateShieldedWordDic.TryAdd(inner, length);
        foreach (var (inner, _) in m_DuplicateShieldedWordDic) m_CurShieldedWordDic.Remove(inner);

        foreach (var (word, length) in m_CurShieldedWordDic) str = str.Replace(word, MaskOf(length), StringComparison.Ordinal);
        foreach (var (word, length) in m_DuplicateShieldedWordDic) str = str.Replace(word, MaskOf(length), StringComparison.Ordinal);
        return str;
    }

    string MaskOf(int length) => m_strShieldWordArray[Math.Min(length, nMax - 1)];
}
