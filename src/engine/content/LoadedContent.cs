namespace Corvane.Engine;

/// <summary>
/// The content side of the running engine: the loaded bundles by name, the mounted package, the objects that
/// bundles unloaded without destroying them, and the holder of template objects, which belongs to no loaded scene.
/// </summary>
internal sealed class LoadedContent : IDisposable
{
    readonly Dictionary<string, AssetBundle> bundles = new(StringComparer.OrdinalIgnoreCase);
    readonly List<EngineObject> orphans = new();

    public Scene Templates { get; } = new("Templates") { IsLoaded = false };

    public ContentPackage? Package { get; set; }

    public IReadOnlyCollection<AssetBundle> Bundles => bundles.Values;

    /// <summary>Objects loaded from bundles that have been unloaded without them.</summary>
    public IReadOnlyList<EngineObject> Orphans => orphans;

    public AssetBundle? Find(string name) => bundles.GetValueOrDefault(name);

    public void Add(AssetBundle bundle) => bundles.Add(bundle.Name, bundle);

    public void Remove(AssetBundle bundle) => bundles.Remove(bundle.Name);

    public void AddOrphans(IEnumerable<EngineObject> objects) => orphans.AddRange(objects);

    public void RemoveOrphans(IReadOnlySet<EngineObject> freed) => orphans.RemoveAll(freed.Contains);

    /// <summary>Closes every archive; the objects die with the engine.</summary>
    public void Dispose()
    {
        foreach (var bundle in bundles.Values.ToArray()) bundle.Store.Dispose();
        bundles.Clear();
        Package?.Store.Dispose();
        Package = null;
    }
}
