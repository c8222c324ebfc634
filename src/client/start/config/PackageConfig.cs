/*
 * Holds one decoded reply: PackageConfigAcceptance.Read decrypts the text and fills these fields
 * through the generated StartJson reader, which matches names exactly, case included. The odd
 * spellings are therefore keys of the reply, and renaming one would silently leave it at its
 * default. Accept then rewrites some fields in place and hands the same object to
 * AppConst.mPackageConfig, from which the AppConst queries answer.
 */
using Corvane.Engine;

/// <summary>
/// The per-package settings that the configuration server answers at every start: update switch, content servers,
/// resource version, download client, force-update gate, language switches and mode string. A member the text lacks
/// stays empty.
/// </summary>
[ScriptVisible]
public class PackageConfig
{
    [ScriptVisible] public int ID;
    [ScriptVisible] public string? Name;
    /// <summary>
    /// Accept holds the record only when this is not null; an empty array passes.
    /// </summary>
    [ScriptVisible] public string[]? PackageNames;
    [ScriptVisible] public string? ServerListIP;
    [ScriptVisible] public string? ServerListPort;
    [ScriptVisible] public bool UpdateFlag;
    /// <summary>
    /// Accept appends "0/" to a non-empty address, so "a/" becomes "a/0/"; the value must arrive
    /// with its trailing slash.
    /// </summary>
    [ScriptVisible] public string? UptURL;
    [ScriptVisible] public string? UploadURL;
    [ScriptVisible] public int UploadType;
    [ScriptVisible] public string? Version;
    [ScriptVisible] public string? AlternateUptURL;
    [ScriptVisible] public string? AlternateUploadURL;
    [ScriptVisible] public int AlternateUploadType;
    [ScriptVisible] public bool Flag;
    [ScriptVisible] public string[]? WhiteIPList;
    [ScriptVisible] public string? WhiteUptURL;
    [ScriptVisible] public string? WhiteUploadURL;
    [ScriptVisible] public int WhiteUploadType;
    [ScriptVisible] public string? WhiteVersion;
    [ScriptVisible] public int ForceUpdateFlag;
    [ScriptVisible] public string? ForceUptReason;
    [ScriptVisible] public string? ForceUptURL;
    [ScriptVisible] public int ForceUptVersion;
    [ScriptVisible] public int ChannelTag;
    [ScriptVisible] public string? ClientIP;
    [ScriptVisible] public bool IsWhiteIP;
    /// <summary>
    /// Accept overwrites the server's value with AppConst.Language.
    /// </summary>
    [ScriptVisible] public int Languange;
    [ScriptVisible] public int[]? FunctionOpen;
    [ScriptVisible] public bool MultiLanguage;
    /// <summary>
    /// Non-empty entries get the same "0/". When the list is null or empty, Accept builds it from
    /// the finished UptURL, plus AlternateUptURL if that is not empty.
    /// </summary>
    [ScriptVisible] public string[]? CDNUptURL;
    [ScriptVisible] public string[]? CDNUploadURL;
    [ScriptVisible] public int[]? CDNUploadType;
    [ScriptVisible] public int CDNErrorCount;
    [ScriptVisible] public string? FilesMD5;
    [ScriptVisible] public int WebClientType;
    [ScriptVisible] public int ThreadCountPerProcessor;
    [ScriptVisible] public string? ResVersion;
    [ScriptVisible] public string? HeatFleshLua;
    [ScriptVisible] public bool ShowLanuageOnStart;
    [ScriptVisible] public string[]? Params;
    [ScriptVisible] public int[]? ShowLanguage;
    [ScriptVisible] public bool ChooseLanguage;
    [ScriptVisible] public string? Hash;
    [ScriptVisible] public string? LanguageFormat;
    [ScriptVisible] public bool CantChangeLang;
    [ScriptVisible] public string[]? CenterPaths;
    [ScriptVisible] public string[]? ForceDownloadPNames;

    [ScriptVisible]
    public PackageConfig() { }
}
