namespace Corvane;

/// <summary>
/// Where the script host learns which manifest bundles hold scripts and whether a file lies outside the package (in
/// the data folder). The bundle manager and the update manager fill these; until then no bundle is named and every
/// file counts as packaged.
/// </summary>
public static class ScriptBundleSource
{
    /// <summary>Every manifest bundle name that contains "lua/", in manifest order.</summary>
    public static Func<IEnumerable<string>>? LuaBundleNames;

    /// <summary>True when the named file was downloaded into the data folder.</summary>
    public static Func<string, bool>? Outside;

    public static IEnumerable<string> GetAllLuaBundleNames() => LuaBundleNames?.Invoke() ?? [];

    public static bool IsOutside(string name) => Outside?.Invoke(name) ?? false;
}
