using Corvane.Engine;

namespace Corvane;

/// <summary>One language: its id, its code as the SDK reports it, the regions that offer it and its name.</summary>
[ScriptVisible]
public class LanguageData
{
    [ScriptVisible] public int Key;
    [ScriptVisible] public string? Language;
    [ScriptVisible] public int[]? Centers;
    [ScriptVisible] public string? Show;
    [ScriptVisible] public string? DownloadUrl;

    [ScriptVisible]
    public LanguageData() { }
}
