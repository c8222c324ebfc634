using Corvane.Engine;

namespace Corvane;

/// <summary>
/// The regions and languages that the scripts publish: each region's configuration server, the languages with their
/// codes, and which packages get which language set. The core only reads it; a missing array counts as empty.
/// </summary>
[ScriptVisible]
public class MultiCenterConfig
{
    [ScriptVisible] public CenterData[]? Centers;
    [ScriptVisible] public LanguageData[]? Languages;
    [ScriptVisible] public PackageData[]? Packages;

    [ScriptVisible]
    public MultiCenterConfig() { }

    /// <summary>The published table; none until the scripts set it.</summary>
    [ScriptVisible]
    public static MultiCenterConfig? Instance { get; set; }

    [ScriptVisible]
    public static MultiCenterConfig? GetInstance() => Instance;

    [ScriptVisible]
    public CenterData? GetCenter(int k) => Centers?.FirstOrDefault(center => center.Key == k);

    [ScriptVisible]
    public LanguageData? GetLanguage(int k) => Languages?.FirstOrDefault(language => language.Key == k);

    [ScriptVisible]
    public LanguageData? GetLanguage(string language) => Languages?.FirstOrDefault(each => each.Language == language);

    /// <summary>
    /// The first entry with a name contained in the package id; otherwise the last entry named "DEFAULT", or none.
    /// </summary>
    [ScriptVisible]
    public PackageData? GetPackage(string package)
    {
        PackageData? fallback = null;
        foreach (var entry in Packages ?? [])
            foreach (var name in entry.Names ?? [])
            {
                if (name == "DEFAULT") fallback = entry;
                if (package.Contains(name, StringComparison.Ordinal)) return entry;
            }
        return fallback;
    }
}
