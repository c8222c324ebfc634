using System.Globalization;
using Corvane;

/// <summary>
/// What the in-game texts take from the scripts' translation tool. The font-size factor of the language is asked
/// once and kept for the process; an unanswered question is asked again next time.
/// </summary>
public static class RVLanguageSetting
{
    const float NotAsked = -1f;
    static float languageSize = NotAsked;

    /// <summary>The current language's font-size factor, or 0 while the scripts give none.</summary>
    public static float GetLanguageSize()
    {
        if (languageSize != NotAsked) return languageSize;
        var results = ScriptCalls.CallMethod("TranslateTool", "GetLanguageSize");
        if (results is not { Length: > 0 } || !TryFactor(results[0], out var factor)) return 0f;
        return languageSize = factor;
    }

    static bool TryFactor(object? answer, out float factor)
    {
        switch (answer)
        {
            case double or float or int or long:
                factor = Convert.ToSingle(answer, CultureInfo.InvariantCulture);
                return true;
            case string text:
                return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out factor);
            default:
                factor = 0f;
                return false;
        }
    }
}
