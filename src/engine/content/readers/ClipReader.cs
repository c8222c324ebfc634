using System.Text.Json;

namespace Corvane.Engine;

/// <summary>
/// Reads an animation clip from its JSON form (see <see cref="AnimationJson"/>), curves and events alike, so that a
/// scene or template can hand an <see cref="Animation"/> a clip whose events call its behaviours. The clip takes the
/// asset's name unless its JSON names it.
/// </summary>
internal sealed class ClipReader : IAssetReader
{
    public object Decode(AssetSource source)
    {
        // Read once here so that a broken clip fails where it is decoded; the objects are made again on the main thread.
        Read(source.Files[0], "clip");
        return source.Files[0];
    }

    public LoadedAsset Build(object decoded, AssetContext context) => new(Read((byte[])decoded, context.AssetName));

    /// <summary>The clip, or a <see cref="ContentException"/> that says what is wrong with it.</summary>
    public static AnimationClip Read(byte[] bytes, string assetName)
    {
        try
        {
            var root = JsonReading.ParseDocument(bytes);
            if (root.ValueKind != JsonValueKind.Object) throw new ContentException("$", "expected an object");
            var clip = AnimationJson.ReadClip(root);
            if (!root.TryGetProperty("name", out _)) clip.Name = assetName;
            return clip;
        }
        catch (Exception wrong) when (wrong is InvalidOperationException or ArgumentException or FormatException
            or KeyNotFoundException or IndexOutOfRangeException)
        {
            throw new ContentException("$", wrong.Message);
        }
    }
}
