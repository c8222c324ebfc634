using Corvane.Engine;

namespace Corvane;

/// <summary>One region: its configuration server, its name per language and the languages it offers.</summary>
[ScriptVisible]
public class CenterData
{
    [ScriptVisible] public int Key;
    [ScriptVisible] public string? IP;
    [ScriptVisible] public string? Port;
    [ScriptVisible] public string[]? Show;

    /// <summary>Language ids offered here, as decimal texts, in display order.</summary>
    public string[]? ShowLanguage;

    [ScriptVisible]
    public CenterData() { }

    [ScriptVisible]
    public string GetShowText(int index) => Entry(Show, index);

    public string GetShowLanguageText(int index) => Entry(ShowLanguage, index);

    static string Entry(string[]? texts, int index) =>
        texts is not null && index >= 0 && index < texts.Length ? texts[index] ?? "" : "";
}
