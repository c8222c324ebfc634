using Corvane.Engine;

namespace Corvane;

public static partial class AppConst
{
    /// <summary>Base address (scheme and host) of the configuration server: the saved region's, else the constants'.</summary>
    [ScriptVisible]
    public static string LanguageURL => ChosenCenter is { } center ? center.IP ?? "" : CenterServerIP;

    /// <summary>The configuration server's port: the saved region's, else the constants'.</summary>
    [ScriptVisible]
    public static string LanguagePort => ChosenCenter is { } center ? center.Port ?? "" : PackageConfigPort;

    /// <summary>The package configuration server, ending in "/"; the review servers in a review or shell mode.</summary>
    [ScriptVisible]
    public static string PackgerConfigURL =>
        IsS() ? AuditCenterServerIP + ":" + AuditPackageConfigPort + "/" : LanguageURL + ":" + LanguagePort + "/";

    [ScriptVisible]
    public static string CenterUrl =>
        IsS() ? AuditCenterServerIP + ":" + AuditCenterServerPort + "/" : LanguageURL + ":" + CenterServerPort + "/";

    /// <summary>The telemetry point server, ending in "/".</summary>
    [ScriptVisible]
    public static string PointUrl =>
        IsS() ? AuditPointServerIP + ":" + AuditPointServerPort + "/" : PointServerIP + ":" + PointServerPort + "/";
}
