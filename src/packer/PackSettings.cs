using System.Text.Json;
using Corvane.Engine;

namespace Corvane.Packer;

/// <summary>
/// The settings file of a content folder, "content.json": the platform (the manifest's name), the resource version,
/// the bundles with the folders they are made of and whether they ship in the package, whether the script bundles
/// ship, and the package's folders of scenes, built-in resources and plain files, and the scene that opens the game.
/// </summary>
public sealed record PackSettings(
    string Platform,
    string ResourceVersion,
    IReadOnlyList<BundleSettings> Bundles,
    bool ShipScripts,
    string ScenesFolder,
    string ResourcesFolder,
    IReadOnlyList<string> PackageFolders,
    string? FirstScene)
{
    public const string FileName = "content.json";

    public static PackSettings Read(string contentFolder)
    {
        var path = Path.Combine(contentFolder, FileName);
        if (!File.Exists(path)) throw new PackException(FileName, "", "the settings file is missing");
        try
        {
            return Parse(File.ReadAllBytes(path));
        }
        catch (ContentException wrong)
        {
            throw new PackException(FileName, wrong.Place, wrong.Problem);
        }
    }

    static PackSettings Parse(byte[] bytes)
    {
        var json = new JsonReading(JsonReading.ParseDocument(bytes), "$");
        var bundles = json.Array("bundles").Select(bundle =>
        {
            var name = bundle.String("name");
            var settings = new BundleSettings(name, bundle.OptionalString("folder") ?? Path.ChangeExtension(name, null),
                bundle.Bool("ship", false), Names(bundle, "dependencies"), bundle.Path);
            bundle.RefuseOthers();
            return settings;
        }).ToList();
        var scripts = json.Optional("scripts") is { } s ? new JsonReading(s, json.At("scripts")) : (JsonReading?)null;
        var shipScripts = scripts?.Bool("ship", true) ?? true;
        scripts?.RefuseOthers();
        var settings = new PackSettings(
            json.OptionalString("platform") ?? "Android",
            json.OptionalString("resourceVersion") ?? "0",
            bundles,
            shipScripts,
            json.OptionalString("scenes") ?? "scenes",
            json.OptionalString("resources") ?? "resources",
            Names(json, "packageFolders", ["language"]),
            json.OptionalString("firstScene"));
        json.RefuseOthers();
        return settings;
    }

    static string[] Names(JsonReading owner, string key, string[]? fallback = null)
    {
        if (owner.Optional(key) is not { } value) return fallback ?? [];
        if (value.ValueKind != JsonValueKind.Array) throw new ContentException(owner.At(key), "expected an array of names");
        return value.EnumerateArray().Select((item, i) => JsonReading.AsString(item, $"{owner.At(key)}[{i}]")).ToArray();
    }
}

/// <summary>One bundle of the settings: its name, the content folder it is made of, whether it ships, and dependencies beyond those its references give.</summary>
public sealed record BundleSettings(string Name, string Folder, bool Ship, IReadOnlyList<string> Dependencies, string Place);
