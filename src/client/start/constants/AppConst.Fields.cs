/*
 * Keeps the mutable state that the other parts of AppConst compute their answers from.
 * NativeConstants.Apply overwrites the server and XOR fields from the native text, and must run
 * before the server addresses are composed; PackageConfigAcceptance.Accept later fills the package
 * configuration.
 */
using Corvane.Engine;

namespace Corvane;

public static partial class AppConst
{
    [ScriptVisible] public static int Language;
    /// <summary>
    /// Accept replaces this with the reply's list, even when that is null, so the default lasts
    /// only until a configuration is held.
    /// </summary>
    [ScriptVisible] public static int[]? ShowLanguage = [0, 1, 2, 3];
    [ScriptVisible] public static bool TranslateMode;
    /// <summary>
    /// IsS compares this with GameSelector; any other value sends the composed server addresses to
    /// the Audit fields.
    /// </summary>
    [ScriptVisible] public static string Hash = GameSelector;
    [ScriptVisible] public static string Stat = GameModeString;
    [ScriptVisible] public static bool LuaBundleMode = true;
    [ScriptVisible] public static bool LuaByteMode;
    [ScriptVisible] public static bool MultiLanguage;
    [ScriptVisible] public static string ResVersion = "";
    [ScriptVisible] public static string UserId = "";
    [ScriptVisible] public static int SocketPort;
    [ScriptVisible] public static string SocketAddress = "";

    // Set only from the constants asset; hidden from the scripts.
    public static bool NeedFilePrefix;
    public static string FilePrefix = "";
    public static string FilePrefixBundleID = "";
    public static int EncodeAssetBundleOff;

    [ScriptVisible] public static bool NeedXor;
    /// <summary>
    /// Apply writes this only when it is given a non-empty key; otherwise the earlier value stays.
    /// </summary>
    [ScriptVisible] public static string XorKey = "";
    [ScriptVisible] public static string XorPrefix = "";
    [ScriptVisible] public static string XorPrefixBundleID = "";
    [ScriptVisible] public static string CenterServerIP = "";
    [ScriptVisible] public static string CenterServerPort = "8055";
    [ScriptVisible] public static string PackageConfigPort = "8066";
    [ScriptVisible] public static string PointServerIP = "";
    [ScriptVisible] public static string PointServerPort = "8065";
    [ScriptVisible] public static string AuditCenterServerIP = "";
    [ScriptVisible] public static string AuditCenterServerPort = "8055";
    /// <summary>
    /// Apply gives both twins one value: a text without PackageConfigPort sets this and
    /// PackageConfigPort to "8066", so "8067" does not survive it.
    /// </summary>
    [ScriptVisible] public static string AuditPackageConfigPort = "8067";
    [ScriptVisible] public static string AuditPointServerIP = "";
    [ScriptVisible] public static string AuditPointServerPort = "8067";
    [ScriptVisible] public static string ClientVersion = "17";
    [ScriptVisible] public static int GuideVersion;
    [ScriptVisible] public static bool UseSDK;
    [ScriptVisible] public static string MultiCenterUrl = "";
    [ScriptVisible] public static PackageConfig? mPackageConfig;
    /// <summary>
    /// Accept sets this before it checks the reply, so true can go with a null mPackageConfig.
    /// </summary>
    [ScriptVisible] public static bool IsPackageConfigLoad;
}
