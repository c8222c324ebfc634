namespace Corvane.Engine;

/// <summary>What one asset became when it was read: its main object and its sub-assets (the sprites of a picture).</summary>
public sealed class LoadedAsset(EngineObject main, IReadOnlyList<EngineObject>? subAssets = null)
{
    public EngineObject Main { get; } = main;

    public IReadOnlyList<EngineObject> SubAssets { get; } = subAssets ?? [];

    public IEnumerable<EngineObject> All => SubAssets.Prepend(Main);

    /// <summary>
    /// The object that a load of this type answers: the main object, else the first sub-asset of the type (a sprite
    /// asked of a picture), else the component of that type on a template's root.
    /// </summary>
    public EngineObject? Pick(Type type)
    {
        if (type.IsInstanceOfType(Main)) return Main;
        foreach (var sub in SubAssets)
            if (type.IsInstanceOfType(sub)) return sub;
        if (Main is SceneObject root && typeof(Component).IsAssignableFrom(type)) return root.GetComponent(type);
        return null;
    }

    /// <summary>What a load by name answers: the sub-asset of that name when there is one (a sprite asked by its own name), else as <see cref="Pick(Type)"/>.</summary>
    public EngineObject? Pick(Type type, string name) =>
        SubAssets.FirstOrDefault(sub => string.Equals(sub.Name, name, StringComparison.OrdinalIgnoreCase) && type.IsInstanceOfType(sub)) ?? Pick(type);

    /// <summary>The sub-asset of this name and type, as a reference "icons#sword" names it.</summary>
    public EngineObject? Sub(string name, Type type) =>
        SubAssets.FirstOrDefault(sub => sub.Name == name && type.IsInstanceOfType(sub));
}
