namespace Corvane.Engine;

/// <summary>
/// Reads a mixer: {"root": name, "groups": [path, ...]}, the root "Master" unless named, each group a path below the
/// root such as "Music" or "Music/Battle". The mixer is the asset and its groups, root first, its sub-assets by name.
/// </summary>
internal sealed class MixerReader : IAssetReader
{
    public object Decode(AssetSource source) => Parse(source.Files[0]);

    public LoadedAsset Build(object decoded, AssetContext context)
    {
        var description = (Description)decoded;
        var mixer = new AudioMixer(context.AssetName, description.Root);
        foreach (var path in description.Groups) mixer.AddGroup(path);
        return new LoadedAsset(mixer, mixer.FindMatchingGroups(""));
    }

    public static Description Parse(ReadOnlySpan<byte> bytes)
    {
        var json = new JsonReading(JsonReading.ParseDocument(bytes), "$");
        var root = json.OptionalString("root") ?? "Master";
        var groups = new List<string>();
        if (json.Optional("groups") is { } list)
        {
            if (list.ValueKind != System.Text.Json.JsonValueKind.Array) throw new ContentException(json.At("groups"), "expected an array");
            var i = 0;
            foreach (var item in list.EnumerateArray())
            {
                var place = $"{json.At("groups")}[{i++}]";
                var path = JsonReading.AsString(item, place);
                if (path.Split('/', StringSplitOptions.RemoveEmptyEntries).Length == 0) throw new ContentException(place, "a group needs a name");
                groups.Add(path);
            }
        }
        json.RefuseOthers();
        return new Description(root, groups);
    }

    /// <summary>The names of every group the mixer will hold, the root's included.</summary>
    public static IEnumerable<string> GroupNames(Description description) =>
        description.Groups.SelectMany(path => path.Split('/', StringSplitOptions.RemoveEmptyEntries)).Prepend(description.Root);

    internal sealed record Description(string Root, IReadOnlyList<string> Groups);
}
