/*
 * Turns the JSON text of a skeleton into a SkeletonData. Read goes through bones, slots,
 * attachments and animations in that order, because slots refer to bones by index and clips refer
 * to both, so each list must be complete before the next step searches it. Attachment and Clip
 * build the nested parts, while the small readers at the end supply a fallback for a property that
 * is missing or of the wrong kind. Names that must resolve to a bone or slot throw a
 * FormatException when they don't, whereas a missing sprite only logs a warning.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Corvane.Engine;

/// <summary>
/// Reads our skeleton format. Bones come parents first; slots in drawing order, back to front:
/// <code>
/// { "scale": 0.01,
///   "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "x": 0, "y": 40, "rotation": 0, "scaleX": 1, "scaleY": 1, "length": 30 } ],
///   "slots": [ { "name": "body", "bone": "root", "attachment": "body", "color": "ffffffff" } ],
///   "attachments": { "body": { "body": { "type": "region", "sprite": "body", "x": 0, "y": 0, "rotation": 0, "width": 64, "height": 64 },
///                              "cape": { "type": "mesh", "sprite": "cape", "vertices": [x, y, ...], "uvs": [u, v, ...], "triangles": [0, 1, 2] } } },
///   "animations": { "wave": {
///       "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 90 } ],
///                           "translate": [ { "time": 0, "x": 0, "y": 0 } ], "scale": [ { "time": 0, "x": 1, "y": 1 } ] } },
///       "slots": { "body": { "attachment": [ { "time": 0.5, "name": null } ], "color": [ { "time": 0, "color": "ff0000ff" } ] } },
///       "drawOrder": [ { "time": 0.5, "order": [ "arm", "body" ] } ],
///       "events": [ { "time": 0.5, "name": "hit", "int": 1, "float": 0, "string": "" } ] } } }
/// </code>
/// Units are the skeleton's (pixels of the art); "scale" turns them into world units. A region's size defaults to its
/// sprite's size in pixels. Colours are RRGGBBAA in hexadecimal.
/// </summary>
public static class SkeletonJson
{
    public static SkeletonData Read(string json, Func<string, Sprite?> sprites, string name)
    {
        // The document is disposed when the method returns, so everything taken from it must be
        // copied into strings, numbers and arrays before then. The lazy sequences from Array are
        // therefore all consumed inside this call.
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var bones = new List<BoneData>();
        foreach (var bone in Array(root, "bones"))
        {
            var parent = Text(bone, "parent");
            // Searches only the bones read so far, so a parent always has a lower index than its
            // child. The Skeleton constructor relies on this when it looks up the parent bone it
            // has already made. A bone without a parent gets -1; with "root" first, an "arm" under
            // it gets 0.
            var parentIndex = parent is null ? -1 : bones.FindIndex(each => each.Name == parent);
            if (parent is not null && parentIndex < 0) throw new FormatException($"Bone \"{Text(bone, "name")}\" names the parent \"{parent}\", which comes later or not at all");
            bones.Add(new BoneData(Text(bone, "name") ?? "", parentIndex, Number(bone, "x"), Number(bone, "y"), Number(bone, "rotation"),
                Number(bone, "scaleX", 1f), Number(bone, "scaleY", 1f), Number(bone, "length")));
        }
        var slots = new List<SlotData>();
        foreach (var slot in Array(root, "slots"))
        {
            var boneName = Text(slot, "bone");
            // A slot that names no bone has a null boneName, which matches nothing because unnamed
            // bones are stored with an empty name, so it throws as well.
            var bone = bones.FindIndex(each => each.Name == boneName);
            if (bone < 0) throw new FormatException($"Slot \"{Text(slot, "name")}\" names the bone \"{boneName}\", which is not there");
            slots.Add(new SlotData(Text(slot, "name") ?? "", bone, ColorOf(Text(slot, "color")), Text(slot, "attachment")));
        }
        // Keyed by slot and attachment name together, so two slots may each have their own "body".
        // A repeated pair keeps the last one read.
        var attachments = new Dictionary<(string, string), SkeletonAttachment>();
        if (root.TryGetProperty("attachments", out var bySlot))
            foreach (var slot in bySlot.EnumerateObject())
                foreach (var entry in slot.Value.EnumerateObject())
                    attachments[(slot.Name, entry.Name)] = Attachment(entry.Name, entry.Value, sprites);
        var animations = new Dictionary<string, SkeletonClip>();
        if (root.TryGetProperty("animations", out var list))
            foreach (var animation in list.EnumerateObject())
                animations[animation.Name] = Clip(animation.Name, animation.Value, bones, slots);
        return new SkeletonData(name, bones.ToArray(), slots.ToArray(), attachments, animations, Number(root, "scale", 1f));
    }

    static SkeletonAttachment Attachment(string name, JsonElement entry, Func<string, Sprite?> sprites)
    {
        // The sprite name falls back to the attachment's own name. Without a sprite the attachment
        // is still built, with texture coordinates spanning 0 to 1.
        var spriteName = Text(entry, "sprite") ?? name;
        var sprite = sprites(spriteName);
        if (sprite is null) Log.Warning($"Skeleton attachment \"{name}\" names the sprite \"{spriteName}\", which the atlas lacks; it draws untextured");
        // Only "mesh" is tested for, so a missing type or any other value is read as a region.
        if (Text(entry, "type") == "mesh")
            return SkeletonAttachment.Mesh(name, sprite, Pairs(entry, "vertices"), Pairs(entry, "uvs"),
                Array(entry, "triangles").Select(each => each.GetInt32()).ToArray());
        return SkeletonAttachment.Region(name, sprite, Number(entry, "x"), Number(entry, "y"), Number(entry, "rotation"),
            Number(entry, "width", sprite?.Rect.Width ?? 0f), Number(entry, "height", sprite?.Rect.Height ?? 0f));
    }

    static SkeletonClip Clip(string name, JsonElement animation, List<BoneData> bones, List<SlotData> slots)
    {
        var timelines = new List<SkeletonTimeline>();
        if (animation.TryGetProperty("bones", out var boneTimelines))
            foreach (var bone in boneTimelines.EnumerateObject())
            {
                var index = bones.FindIndex(each => each.Name == bone.Name);
                if (index < 0) throw new FormatException($"Animation \"{name}\" moves the bone \"{bone.Name}\", which is not there");
                foreach (var line in bone.Value.EnumerateObject())
                {
                    // Times and values are both made from this one array, so the value at an index
                    // belongs to the time at the same index.
                    var keys = line.Value.EnumerateArray().ToArray();
                    var times = keys.Select(key => Number(key, "time")).ToArray();
                    // A left-out scale component means 1, while a left-out angle or offset means
                    // 0. A scale key with only "x": 2 becomes (2, 1), leaving the height alone.
                    var (kind, values) = line.Name switch
                    {
                        "rotate" => (SkeletonTimelineKind.Rotate, keys.Select(key => new Vector4(Number(key, "angle"), 0, 0, 0)).ToArray()),
                        "translate" => (SkeletonTimelineKind.Translate, keys.Select(key => new Vector4(Number(key, "x"), Number(key, "y"), 0, 0)).ToArray()),
                        "scale" => (SkeletonTimelineKind.Scale, keys.Select(key => new Vector4(Number(key, "x", 1f), Number(key, "y", 1f), 0, 0)).ToArray()),
                        _ => throw new FormatException($"Animation \"{name}\" has a bone timeline \"{line.Name}\" of no known kind"),
                    };
                    timelines.Add(new SkeletonTimeline(kind, index, times, values));
                }
            }
        if (animation.TryGetProperty("slots", out var slotTimelines))
            foreach (var slot in slotTimelines.EnumerateObject())
            {
                var index = slots.FindIndex(each => each.Name == slot.Name);
                if (index < 0) throw new FormatException($"Animation \"{name}\" changes the slot \"{slot.Name}\", which is not there");
                if (slot.Value.TryGetProperty("attachment", out var shown))
                {
                    var keys = shown.EnumerateArray().ToArray();
                    // The names carry the data here; the zero vectors only keep the values as long
                    // as the times. A JSON null or absent name becomes null, which stands for no
                    // attachment.
                    timelines.Add(new SkeletonTimeline(SkeletonTimelineKind.Attachment, index, keys.Select(key => Number(key, "time")).ToArray(),
                        new Vector4[keys.Length], keys.Select(key => Text(key, "name")).ToArray()));
                }
                if (slot.Value.TryGetProperty("color", out var colours))
                {
                    var keys = colours.EnumerateArray().ToArray();
                    timelines.Add(new SkeletonTimeline(SkeletonTimelineKind.Color, index, keys.Select(key => Number(key, "time")).ToArray(),
                        keys.Select(key => ColorOf(Text(key, "color")).ToVector4()).ToArray()));
                }
            }
        if (animation.TryGetProperty("drawOrder", out var orders))
        {
            var keys = orders.EnumerateArray().ToArray();
            // Turns slot names into indexes: with slots "body" and "arm" in that order, the order
            // "arm", "body" becomes [1, 0]. An unknown name becomes -1, which the next line
            // rejects.
            var made = keys.Select(key => Array(key, "order").Select(slot => slots.FindIndex(each => each.Name == slot.GetString())).ToArray()).ToArray();
            if (made.Any(order => order.Contains(-1))) throw new FormatException($"Animation \"{name}\" orders a slot that is not there");
            // The target index is -1 because a draw order belongs to no single bone or slot.
            timelines.Add(new SkeletonTimeline(SkeletonTimelineKind.DrawOrder, -1, keys.Select(key => Number(key, "time")).ToArray(),
                new Vector4[keys.Length], orders: made));
        }
        // The sort is stable, so events at the same time keep their order in the JSON, and the
        // duration below relies on the last one being the latest. A fractional "int" is cut
        // towards zero.
        var events = Array(animation, "events")
            .Select(each => new SkeletonEvent(Text(each, "name") ?? "", (int)Number(each, "int"), Number(each, "float"), Text(each, "string") ?? "", Number(each, "time")))
            .OrderBy(each => each.Time).ToArray();
        // Ends at the latest timeline or event: timelines ending at 1 and an event at 1.5 give
        // 1.5. An explicit "duration" overrides this, even when it is shorter.
        var duration = Math.Max(timelines.Count > 0 ? timelines.Max(each => each.End) : 0f, events.Length > 0 ? events[^1].Time : 0f);
        return new SkeletonClip(name, timelines.ToArray(), events, Number(animation, "duration", duration));
    }

    static IEnumerable<JsonElement> Array(JsonElement owner, string name) =>
        owner.TryGetProperty(name, out var list) && list.ValueKind == JsonValueKind.Array ? list.EnumerateArray() : [];

    /// <summary>
    /// Joins a flat list into vectors two numbers at a time. Integer division drops an unpaired
    /// last number, so five numbers give two vectors.
    /// </summary>
    static Vector2[] Pairs(JsonElement owner, string name)
    {
        var numbers = Array(owner, name).Select(each => each.GetSingle()).ToArray();
        return Enumerable.Range(0, numbers.Length / 2).Select(i => new Vector2(numbers[i * 2], numbers[i * 2 + 1])).ToArray();
    }

    static string? Text(JsonElement owner, string name) =>
        owner.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>
    /// A number written as a string counts as absent and yields the fallback.
    /// </summary>
    static float Number(JsonElement owner, string name, float fallback = 0f) =>
        owner.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number ? value.GetSingle() : fallback;

    /// <summary>
    /// Null or fewer than six characters gives white. Six or seven characters give full opacity,
    /// and from eight on the fourth pair is the alpha: "ff000080" is red with alpha 128. Characters
    /// that aren't hexadecimal throw a FormatException, so a leading "#" in "#ff0000" fails on the
    /// pair "#f".
    /// </summary>
    static Color ColorOf(string? hex)
    {
        if (hex is null || hex.Length < 6) return Color.White;
        byte Part(int at) => byte.Parse(hex.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return Color.FromBytes(Part(0), Part(2), Part(4), hex.Length >= 8 ? Part(6) : (byte)255);
    }
}
