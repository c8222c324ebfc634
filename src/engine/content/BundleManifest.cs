using System.Text.Json;

namespace Corvane.Engine;

/// <summary>
/// The list of every bundle with its hash and its dependencies, direct and full (transitive). It is the asset
/// "AssetBundleManifest" of the manifest bundle, which is named like the platform ("Android").
/// </summary>
[ScriptVisible]
public sealed class BundleManifest : EngineObject
{
    public const string AssetName = "AssetBundleManifest";
    public const string FileName = "manifest.json";

    readonly List<ManifestEntry> entries;
    readonly Dictionary<string, ManifestEntry> byName = new(StringComparer.Ordinal);

    public BundleManifest(IEnumerable<ManifestEntry> bundles)
    {
        Name = AssetName;
        entries = bundles.OrderBy(entry => entry.Name, StringComparer.Ordinal).ToList();
        foreach (var entry in entries) byName[entry.Name] = entry;
    }

    public IReadOnlyList<ManifestEntry> Entries => entries;

    [ScriptVisible]
    public string[] GetAllAssetBundles() => entries.Select(entry => entry.Name).ToArray();

    /// <summary>Every bundle that the bundle needs, directly or through others, dependencies before dependants.</summary>
    [ScriptVisible]
    public string[] GetAllDependencies(string bundle) => byName.TryGetValue(bundle, out var entry) ? entry.AllDependencies.ToArray() : [];

    [ScriptVisible]
    public string[] GetDirectDependencies(string bundle) => byName.TryGetValue(bundle, out var entry) ? entry.Dependencies.ToArray() : [];

    /// <summary>The lower-case MD5 of the bundle's file; empty for a bundle the manifest does not list.</summary>
    [ScriptVisible]
    public string GetAssetBundleHash(string bundle) => byName.TryGetValue(bundle, out var entry) ? entry.Hash : "";

    public byte[] ToBytes()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartArray("bundles");
            foreach (var entry in entries)
            {
                json.WriteStartObject();
                json.WriteString("name", entry.Name);
                json.WriteString("hash", entry.Hash);
                Names(json, "dependencies", entry.Dependencies);
                Names(json, "allDependencies", entry.AllDependencies);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    public static BundleManifest Parse(ReadOnlySpan<byte> bytes)
    {
        var json = new JsonReading(JsonReading.ParseDocument(bytes), "$");
        var entries = json.Array("bundles").Select(bundle =>
            new ManifestEntry(bundle.String("name"), bundle.String("hash"), Names(bundle, "dependencies"), Names(bundle, "allDependencies"))).ToList();
        return new BundleManifest(entries);
    }

    static void Names(Utf8JsonWriter json, string key, IReadOnlyList<string> names)
    {
        json.WriteStartArray(key);
        foreach (var name in names) json.WriteStringValue(name);
        json.WriteEndArray();
    }

    static string[] Names(JsonReading owner, string key) =>
        owner.Optional(key) is { } array && array.ValueKind == JsonValueKind.Array
            ? array.EnumerateArray().Select((item, i) => JsonReading.AsString(item, $"{owner.At(key)}[{i}]")).ToArray()
            : throw new ContentException(owner.At(key), "expected an array of names");
}

/// <summary>One bundle of the manifest.</summary>
public sealed record ManifestEntry(string Name, string Hash, IReadOnlyList<string> Dependencies, IReadOnlyList<string> AllDependencies);
