using System.Text.Json;

namespace Corvane.Desktop;

/// <summary>
/// What the phone's activity knows of its package, read from the package's "settings.json": the package id and
/// version code, the native key and constants text, and how its SDK behaves. Other members of the file are the
/// game's own and are skipped here.
/// </summary>
public sealed record ActivitySettings
{
    public const string FileName = "settings.json";

    public string PackageId { get; init; } = "com.corvane.game";

    public int VersionCode { get; init; }

    /// <summary>The key of the constants text; empty when the text is plain JSON.</summary>
    public string NativeKey { get; init; } = "";

    public string NativeConstants { get; init; } = "";

    public string SdkType { get; init; } = "enSDKType_Null";

    /// <summary>The language code that the SDK's login reports.</summary>
    public string SdkLanguage { get; init; } = "";

    /// <summary>The scene object that receives the SDK's replies by method name.</summary>
    public string SdkReceiver { get; init; } = "Main";

    public SdkAnswer SdkInit { get; init; }

    public SdkAnswer SdkLogin { get; init; }

    /// <summary>Frames between a request and its reply; at least one.</summary>
    public int SdkDelayFrames { get; init; } = 1;

    public static ActivitySettings Load(string packageFolder) =>
        JsonSerializer.Deserialize(File.ReadAllText(Path.Combine(packageFolder, FileName)), DesktopJson.Default.ActivitySettings)
            ?? throw new InvalidDataException($"{FileName} holds no object");
}
