using System.Globalization;
using Corvane.Engine;

namespace Corvane;

public static partial class AppConst
{
    const string ChooseLanguageKey = "ChooseLanguage";
    const string ChooseRegionKey = "ChooseRegion";

    /// <summary>The saved language id; -1 when none is saved or the saved text is no integer.</summary>
    [ScriptVisible]
    public static int GetChooseLanguage() => SavedNumber(ChooseLanguageKey);

    [ScriptVisible]
    public static void SaveChooseLanguage(int languange) => Util.SaveStrInLocal(ChooseLanguageKey, Decimal(languange));

    /// <summary>Takes the saved language when there is one; otherwise the current language stays.</summary>
    [ScriptVisible]
    public static void InitLanguage()
    {
        var saved = GetChooseLanguage();
        if (saved >= 0) SetLang(saved);
    }

    /// <summary>The saved region key; -1 when none is saved or the saved text is no integer.</summary>
    [ScriptVisible]
    public static int GetChooseRegion() => SavedNumber(ChooseRegionKey);

    [ScriptVisible]
    public static void SaveChooseRegion(int region) => Util.SaveStrInLocal(ChooseRegionKey, Decimal(region));

    /// <summary>The region of the published region table that the player saved, if both exist.</summary>
    static CenterData? ChosenCenter => MultiCenterConfig.Instance?.GetCenter(GetChooseRegion());

    static int SavedNumber(string key) =>
        int.TryParse(Util.LoadStrInLocal(key, ""), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : -1;

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
