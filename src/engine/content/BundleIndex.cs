using System.Text.Json;

namespace Corvane.Engine;

/// <summary>
/// The small index at the root of a bundle ("index.json"): the bundle's name and its assets. The packer writes it and
/// a load reads it back; the same index always gives the same bytes. The package's index also names the scene that
/// opens the game.
/// </summary>
public sealed record BundleIndex(string Name, IReadOnlyList<AssetEntry> Assets, string? FirstScene = null)
{
    public const string EntryName = "index.json";
    const int Format = 1;

    static readonly JsonWriterOptions writing = new() { Indented = true };

    public byte[] ToBytes()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, writing))
        {
            json.WriteStartObject();
            json.WriteNumber("format", Format);
            json.WriteString("name", Name);
            if (FirstScene is not null) json.WriteString("firstScene", FirstScene);
            json.WriteStartArray("assets");
            foreach (var asset in Assets)
            {
                json.WriteStartObject();
                json.WriteString("name", asset.Name);
                json.WriteString("kind", asset.Kind);
                json.WriteStartArray("files");
                foreach (var file in asset.Files)
                {
                    json.WriteStartObject();
                    json.WriteString("path", file.Path);
                    json.WriteNumber("length", file.Length);
                    json.WriteString("md5", file.Md5);
                    json.WriteEndObject();
                }
                json.WriteEndArray();
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Reads an index; throws <see cref="ContentException"/> or <see cref="JsonException"/> when it is not one.</summary>
    public static BundleIndex Parse(ReadOnlySpan<byte> bytes)
    {
        var reader = new Utf8JsonReader(bytes);
        using var document = JsonDocument.ParseValue(ref reader);
        var root = document.RootElement;
        var json = new JsonReading(root, "$");
        if (json.Int("format") != Format) throw new ContentException("$.format", "unknown index format");
        var assets = new List<AssetEntry>();
        foreach (var asset in json.Array("assets"))
        {
            var files = new List<StoredFile>();
            foreach (var file in asset.Array("files"))
                files.Add(new StoredFile(file.String("path"), file.Long("length"), file.String("md5")));
            if (files.Count == 0) throw new ContentException(asset.Path, "an asset needs a file");
            assets.Add(new AssetEntry(asset.String("name"), asset.String("kind"), files));
        }
        return new BundleIndex(json.String("name"), assets, json.OptionalString("firstScene"));
    }
}
