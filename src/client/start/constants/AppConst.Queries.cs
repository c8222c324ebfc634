/*
 * Answers from the current fields at each call and caches nothing, so a changed field or a newly
 * accepted configuration shows at once. Until mPackageConfig is held, the answers drawn from it
 * are false or empty text, never null.
 */
using Corvane.Engine;

namespace Corvane;

public static partial class AppConst
{
    [ScriptVisible]
    public static void SetLang(int laugage) => Language = laugage;

    [ScriptVisible]
    public static int GetLanguage() => Language;

    [ScriptVisible]
    public static bool GetMoreLanguage() => mPackageConfig?.ChooseLanguage ?? false;

    /// <summary>Review or shell mode: anything but the game selector.</summary>
    [ScriptVisible]
    public static bool IsS() => Hash != GameSelector;

    [ScriptVisible]
    public static bool IsSmall() => Hash == ShellSelector;

    /// <summary>
    /// The switch alone is not enough: the running bundle ID must also equal XorPrefixBundleID
    /// exactly, case included.
    /// </summary>
    [ScriptVisible]
    public static bool IsNeedXor() => NeedXor && SDKManager.GetBundleID() == XorPrefixBundleID;

    [ScriptVisible]
    public static string GetXorKey() => IsNeedXor() ? XorKey : "";

    [ScriptVisible]
    public static bool IsNeedEncode() => NeedFilePrefix && SDKManager.GetBundleID() == FilePrefixBundleID;

    [ScriptVisible]
    public static int GetEncodeOffset() => IsNeedEncode() ? EncodeAssetBundleOff : 0;

    [ScriptVisible]
    public static bool UpdateMode => mPackageConfig?.UpdateFlag ?? false;

    [ScriptVisible]
    public static bool IsWhiteIP => mPackageConfig?.IsWhiteIP ?? false;

    /// <summary>
    /// A white-listed client gets WhiteUptURL with no fallback: if that is null the answer is "",
    /// even when UptURL is set.
    /// </summary>
    [ScriptVisible]
    public static string WebUrl => mPackageConfig is { } config ? (config.IsWhiteIP ? config.WhiteUptURL : config.UptURL) ?? "" : "";

    /// <summary>
    /// For a white-listed client this equals WebUrl, so switching to it changes nothing.
    /// </summary>
    [ScriptVisible]
    public static string AlternateWebUrl =>
        mPackageConfig is { } config ? (config.IsWhiteIP ? config.WhiteUptURL : config.AlternateUptURL) ?? "" : "";

    [ScriptVisible]
    public static string ClientIP => mPackageConfig?.ClientIP?.Trim() ?? "";

    [ScriptVisible]
    public static string GetServerListIP => mPackageConfig?.ServerListIP ?? "";

    [ScriptVisible]
    public static string GetServerListPort => mPackageConfig?.ServerListPort ?? "";
}
