using Corvane.Engine;

/// <summary>
/// How the scripts hand the cutscene player its text tables before a cutscene plays: the dialogue entries (translation
/// ids) and the centre texts that the "UI" command shows by index.
/// </summary>
[ScriptVisible]
public static class CutsceneTexts
{
    [ScriptVisible]
    public static void SetDialogue(string[]? ids) => XUMU_AniEvent.StaticDialogue = ids;

    [ScriptVisible]
    public static void SetCenterContent(string[]? texts) => XUMU_AniEvent.StaticCenterContent = texts;
}
