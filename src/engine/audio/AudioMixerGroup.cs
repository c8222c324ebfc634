namespace Corvane.Engine;

/// <summary>
/// A node of a mixer's group tree: a linear volume and a mute switch over everything routed to it and below it. A
/// mixer read from content holds its groups as sub-assets, so a source can name its group as {"asset": mixer, "sub": group}.
/// </summary>
[ScriptVisible]
public sealed class AudioMixerGroup : EngineObject
{
    readonly List<AudioMixerGroup> children = new();

    internal AudioMixerGroup(AudioMixer mixer, AudioMixerGroup? parent, string name)
    {
        Mixer = mixer;
        Parent = parent;
        Name = name;
    }

    /// <summary>The names from the root down, joined by "/".</summary>
    [ScriptVisible]
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    [ScriptVisible]
    public AudioMixer Mixer { get; }

    public AudioMixerGroup? Parent { get; }

    public IReadOnlyList<AudioMixerGroup> Children => children;

    /// <summary>Linear gain, 1 unchanged; read by the mixer on the audio thread, so it takes effect within a buffer.</summary>
    [ScriptVisible]
    public float Volume { get; set; } = 1f;

    [ScriptVisible]
    public bool Mute { get; set; }

    /// <summary>The product of the volumes from here up to the root, 0 when any of them is muted.</summary>
    public float EffectiveVolume
    {
        get
        {
            var gain = 1f;
            for (var group = this; group is not null; group = group.Parent) gain *= group.Mute ? 0f : group.Volume;
            return gain;
        }
    }

    public AudioMixerGroup? Child(string name) => children.Find(child => child.Name == name);

    internal AudioMixerGroup AddChild(string name)
    {
        var child = new AudioMixerGroup(Mixer, this, name);
        children.Add(child);
        return child;
    }

    public override string ToString() => Path;
}
