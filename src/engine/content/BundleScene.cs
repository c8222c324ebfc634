namespace Corvane.Engine;

/// <summary>A scene held by a bundle or the package, registered with the scenes under its name while its source is loaded.</summary>
internal sealed class BundleScene(AssetStore store, AssetEntry entry) : ISceneSource
{
    public string Name { get; } = entry.Name[(entry.Name.LastIndexOf('/') + 1)..];

    public void Populate(Scene scene)
    {
        var descriptions = ObjectParser.Scene(store.ReadMain(entry));
        var (roots, activeOf) = ObjectBuilder.Build(descriptions,
            (reference, wanted, _) => store.Resolve(reference, wanted, entry.Name), namedRoots: true);
        foreach (var root in roots) SceneObject.FinishBuilding(root, activeOf);
    }
}
