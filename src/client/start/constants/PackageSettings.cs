using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvane;

/// <summary>
/// The keys that ship with the package, read from its settings file "settings.json" rather than built into the
/// client, so that each package can carry its own. Every member must be present: a package without its keys cannot
/// talk to its servers, and saying so at start beats failing later.
/// </summary>
public sealed record PackageSettings
{
    public const string FileName = "settings.json";

    static PackageSettings? current;

    /// <summary>AES-128 key of the package configuration's reply: 16 ASCII characters used as the key bytes.</summary>
    [JsonRequired]
    public required string RIJNDAEL_KEY { get; init; }

    /// <summary>A key that only the scripts read.</summary>
    [JsonRequired]
    public required string YhKey { get; init; }

    /// <summary>The default key of the application-constants asset's encrypted address fields.</summary>
    [JsonRequired]
    public required string AppConstAssetKey { get; init; }

    /// <summary>The settings of the running package; set once at start by the host.</summary>
    public static PackageSettings Current
    {
        get => current ?? throw new InvalidOperationException($"The package's {FileName} has not been read");
        set => current = value;
    }

    /// <summary>Reads the settings file of the package folder.</summary>
    public static PackageSettings Load(string packageFolder) => Parse(File.ReadAllText(Path.Combine(packageFolder, FileName)));

    public static PackageSettings Parse(string json)
    {
        var settings = JsonSerializer.Deserialize(json, StartJson.Default.PackageSettings)
            ?? throw new InvalidDataException($"{FileName} holds no object");
        if (settings.RIJNDAEL_KEY.Length != 16) throw new InvalidDataException($"{FileName}: RIJNDAEL_KEY must be 16 characters");
        return settings;
    }
}
