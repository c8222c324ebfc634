namespace Corvane.Engine;

/// <summary>
/// A tree of named output groups under one root group, "Master" unless named otherwise. A source routed to a group is
/// scaled by the volume of that group and of every group above it. Groups are found by path, such as
/// "Master/Music"; a pattern matches every group whose path begins with it, in the tree's order.
/// </summary>
[ScriptVisible]
public sealed class AudioMixer : EngineObject
{
    public AudioMixer(string name = "Mixer", string rootName = "Master")
    {
        Name = name;
        Root = new AudioMixerGroup(this, null, rootName);
    }

    [ScriptVisible]
    public AudioMixerGroup Root { get; }

    /// <summary>Adds groups along <paramref name="path"/> (below the root, or starting with its name) and answers the last.</summary>
    public AudioMixerGroup AddGroup(string path)
    {
        var group = Root;
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        for (var i = parts[0] == Root.Name ? 1 : 0; i < parts.Length; i++) group = group.Child(parts[i]) ?? group.AddChild(parts[i]);
        return group;
    }

    /// <summary>The groups whose path begins with <paramref name="subPath"/>, in depth-first order from the root.</summary>
    [ScriptVisible]
    public AudioMixerGroup[] FindMatchingGroups(string subPath)
    {
        var found = new List<AudioMixerGroup>();
        Collect(Root, subPath, found);
        return found.ToArray();
    }

    static void Collect(AudioMixerGroup group, string subPath, List<AudioMixerGroup> found)
    {
        if (group.Path.StartsWith(subPath, StringComparison.OrdinalIgnoreCase)) found.Add(group);
        foreach (var child in group.Children) Collect(child, subPath, found);
    }
}
