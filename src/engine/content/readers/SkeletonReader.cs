using System.Text;

namespace Corvane.Engine;

/// <summary>
/// Reads skeleton data from our skeleton JSON (see <see cref="SkeletonJson"/>) with one key more, "picture":
/// {"asset", "bundle"}: the picture whose sprites the attachments name, in this bundle unless another is named.
/// </summary>
internal sealed class SkeletonReader : IAssetReader
{
    public object Decode(AssetSource source) => Parse(source.Files[0]);

    public LoadedAsset Build(object decoded, AssetContext context)
    {
        var (json, picture, _) = (Parsed)decoded;
        Func<string, Sprite?> sprites = picture is null ? _ => null : name => context.Resolve(picture with { Sub = name }, typeof(Sprite)) as Sprite;
        try
        {
            return new LoadedAsset(SkeletonData.FromJson(json, sprites, context.AssetName));
        }
        catch (FormatException wrong)
        {
            throw new ContentException("$", wrong.Message);
        }
    }

    /// <summary>The text, the picture named and the sprite names the attachments use, for the reader and the packer's checks.</summary>
    public static Parsed Parse(byte[] bytes)
    {
        var json = new JsonReading(JsonReading.ParseDocument(bytes), "$");
        AssetReference? picture = null;
        if (json.Optional("picture") is { } named)
        {
            var reference = new JsonReading(named, json.At("picture"));
            picture = new AssetReference(reference.String("asset"), reference.OptionalString("bundle"));
            reference.RefuseOthers();
        }
        var sprites = new SortedSet<string>(StringComparer.Ordinal);
        if (json.Optional("attachments") is { } slots)
            foreach (var slot in slots.EnumerateObject())
                foreach (var attachment in slot.Value.EnumerateObject())
                    sprites.Add(attachment.Value.TryGetProperty("sprite", out var sprite) && sprite.GetString() is { } name ? name : attachment.Name);
        return new Parsed(Encoding.UTF8.GetString(bytes), picture, sprites);
    }

    public sealed record Parsed(string Json, AssetReference? Picture, IReadOnlyCollection<string> Sprites);
}
