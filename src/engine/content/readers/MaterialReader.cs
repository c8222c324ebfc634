/*
 * Turns a material's JSON into a Material in two steps. Decode parses the bytes into a
 * Description, plain data in which textures are still references. Build takes that Description,
 * creates the Material and copies the values in, resolving each texture through the context.
 * Colours have no table of their own: they join the vectors as four floats.
 */
using System.Numerics;
using System.Text.Json;

namespace Corvane.Engine;

/// <summary>
/// Reads a material: {"shader": name, "renderQueue", "floats": {name: number}, "vectors": {name: [4 numbers]},
/// "colors": {name: colour}, "textures": {name: {"asset": ...}}}.
/// </summary>
internal sealed class MaterialReader : IAssetReader
{
    public object Decode(AssetSource source) => Parse(source.Files[0]);

    public LoadedAsset Build(object decoded, AssetContext context)
    {
        var description = (Description)decoded;
        var material = new Material(description.Shader) { Name = context.AssetName, RenderQueue = description.RenderQueue };
        foreach (var (name, value) in description.Floats) material.SetFloat(name, value);
        foreach (var (name, value) in description.Vectors) material.SetVector(name, value);
        foreach (var (name, reference) in description.Textures)
            material.SetTexture(name, context.Resolve(reference, typeof(Texture2D)) as Texture2D);
        return new LoadedAsset(material);
    }

    public static Description Parse(ReadOnlySpan<byte> bytes)
    {
        var json = new JsonReading(JsonReading.ParseDocument(bytes), "$");
        var description = new Description(json.String("shader"), json.Optional("renderQueue") is { } queue
            ? (int)JsonReading.AsLong(queue, json.At("renderQueue"))
            : 3000);
        // Assigning by index lets a repeated name replace the earlier value, where Add would
        // throw.
        foreach (var (name, value, place) in Entries(json, "floats"))
            description.Floats[name] = JsonReading.AsFloat(value, place);
        // The var pattern always matches; it only names the array so its four numbers can be
        // indexed within one expression.
        foreach (var (name, value, place) in Entries(json, "vectors"))
            description.Vectors[name] = JsonReading.AsNumbers(value, place, 4) is var v ? new Vector4(v[0], v[1], v[2], v[3]) : default;
        // Read after the vectors into the same table, so a name present in both groups keeps its
        // colour.
        foreach (var (name, value, place) in Entries(json, "colors"))
            description.Vectors[name] = FieldValues.Colour(value, place).ToVector4();
        foreach (var (name, value, place) in Entries(json, "textures"))
        {
            var texture = new JsonReading(value, place);
            description.Textures[name] = new AssetReference(texture.String("asset"), texture.OptionalString("bundle"), texture.OptionalString("sub"));
            texture.RefuseOthers();
        }
        // Comes last, once every known key has been asked for; Entries looks its key up when
        // called, not when enumerated.
        json.RefuseOthers();
        return description;
    }

    /// <summary>
    /// An absent group gives an empty sequence, which makes each group optional. The place travels
    /// with the value so that a conversion error can point at the entry.
    /// </summary>
    static IEnumerable<(string Name, JsonElement Value, string Place)> Entries(JsonReading json, string key)
    {
        if (json.Optional(key) is not { } group) return [];
        var table = new JsonReading(group, json.At(key));
        return group.EnumerateObject().Select(property => (property.Name, property.Value, table.At(property.Name))).ToArray();
    }

    internal sealed record Description(string Shader, int RenderQueue)
    {
        /// <summary>
        /// Ordinal comparison keeps names that differ only in case as separate entries.
        /// </summary>
        public Dictionary<string, float> Floats { get; } = new(StringComparer.Ordinal);
        public Dictionary<string, Vector4> Vectors { get; } = new(StringComparer.Ordinal);
        public Dictionary<string, AssetReference> Textures { get; } = new(StringComparer.Ordinal);
    }
}
