namespace Corvane.Engine;

/// <summary>
/// A skeleton as read from its JSON form (see <see cref="SkeletonJson"/>): bones, slots, the attachments each slot
/// can show, events and animations. Shared by every skeleton made from it; <see cref="Scale"/> turns its units into
/// world units.
/// </summary>
[ScriptVisible]
public sealed class SkeletonData : EngineObject
{
    readonly Dictionary<(string Slot, string Name), SkeletonAttachment> attachments;
    readonly Dictionary<(string From, string To), float> mixes = new();

    internal SkeletonData(string name, BoneData[] bones, SlotData[] slots, Dictionary<(string, string), SkeletonAttachment> attachments,
        Dictionary<string, SkeletonClip> animations, float scale)
    {
        Name = name;
        Bones = bones;
        Slots = slots;
        this.attachments = attachments;
        Animations = animations;
        Scale = scale;
    }

    public IReadOnlyList<BoneData> Bones { get; }

    public IReadOnlyList<SlotData> Slots { get; }

    public IReadOnlyDictionary<string, SkeletonClip> Animations { get; }

    /// <summary>World units per skeleton unit.</summary>
    [ScriptVisible]
    public float Scale { get; }

    /// <summary>Seconds two animations cross-fade on a track unless a mix of the pair is set.</summary>
    [ScriptVisible]
    public float DefaultMix { get; set; }

    [ScriptVisible]
    public void SetMix(string from, string to, float duration) => mixes[(from, to)] = duration;

    [ScriptVisible]
    public float GetMix(string from, string to) => mixes.TryGetValue((from, to), out var mix) ? mix : DefaultMix;

    [ScriptVisible]
    public SkeletonClip? FindAnimation(string name) => Animations.GetValueOrDefault(name);

    public SkeletonAttachment? FindAttachment(string slot, string name) => attachments.GetValueOrDefault((slot, name));

    public int FindBone(string name)
    {
        for (var i = 0; i < Bones.Count; i++)
            if (Bones[i].Name == name) return i;
        return -1;
    }

    public int FindSlot(string name)
    {
        for (var i = 0; i < Slots.Count; i++)
            if (Slots[i].Name == name) return i;
        return -1;
    }

    /// <summary>Reads the JSON form; sprites are found by name through <paramref name="sprites"/> (an atlas).</summary>
    [ScriptVisible]
    public static SkeletonData FromJson(string json, Func<string, Sprite?> sprites, string name = "Skeleton") =>
        SkeletonJson.Read(json, sprites, name);
}
