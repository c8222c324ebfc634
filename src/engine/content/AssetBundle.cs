namespace Corvane.Engine;

/// <summary>
/// A loaded bundle: a zip archive of assets with a small index, read from a file (at a byte offset) or a stream.
/// Assets are read on their first load and kept until the bundle is unloaded; references to assets of other bundles
/// are resolved through the bundles loaded at that moment, which is why dependencies load first.
/// </summary>
[ScriptVisible]
public sealed partial class AssetBundle : EngineObject
{
    readonly List<BundleScene> scenes = new();
    bool released;

    AssetBundle(string name, AssetStore store)
    {
        Name = name;
        Store = store;
        foreach (var entry in store.Entries)
            if (entry.Kind == AssetKinds.Scene) scenes.Add(new BundleScene(store, entry));
    }

    internal AssetStore Store { get; }

    /// <summary>True for a bundle of scenes, which are loaded through the scenes, not as assets.</summary>
    [ScriptVisible]
    public bool IsStreamedSceneAssetBundle => scenes.Count > 0;

    [ScriptVisible]
    public bool Contains(string name) => IsAlive && Store.Find(name).Any();

    [ScriptVisible]
    public string[] GetAllAssetNames() =>
        Store.Entries.Where(entry => entry.Kind != AssetKinds.Scene).Select(entry => entry.Name).ToArray();

    [ScriptVisible]
    public string[] GetAllScenePaths() => scenes.Select(scene => scene.Name).ToArray();

    public T? LoadAsset<T>(string name) where T : EngineObject => LoadAsset(name, typeof(T)) as T;

    /// <summary>The asset of that name and type (a sprite asked of a picture is its first sprite); none when absent.</summary>
    [ScriptVisible]
    public EngineObject? LoadAsset(string name, Type type) => Alive() ? Store.Load(name, type) : null;

    /// <summary>The asset and its sub-assets (a picture's texture and sprites) that are of the type.</summary>
    [ScriptVisible]
    public EngineObject[] LoadAssetWithSubAssets(string name, Type type)
    {
        if (!Alive()) return [];
        foreach (var entry in Store.Find(name))
            if (Store.Load(entry) is { } asset && asset.All.Where(type.IsInstanceOfType).ToArray() is { Length: > 0 } all) return all;
        return [];
    }

    /// <summary>Every object of the type in the bundle, sub-assets included, in the index's order.</summary>
    [ScriptVisible]
    public EngineObject[] LoadAllAssets(Type? type = null)
    {
        if (!Alive()) return [];
        var all = new List<EngineObject>();
        foreach (var entry in Store.Entries)
            if (entry.Kind != AssetKinds.Scene && Store.Load(entry) is { } asset)
                all.AddRange(asset.All.Where(item => type is null || type.IsInstanceOfType(item)));
        return all.ToArray();
    }

    [ScriptVisible]
    public AssetLoad LoadAssetAsync(string name, Type type) =>
        LoadLater(Store.Find(name).ToArray(), (operation, assets) =>
        {
            operation.Asset = assets.Select(asset => asset.Pick(type, name)).FirstOrDefault(found => found is not null);
            operation.AllAssets = operation.Asset is null ? [] : [operation.Asset];
        });

    [ScriptVisible]
    public AssetLoad LoadAssetWithSubAssetsAsync(string name, Type type) =>
        LoadLater(Store.Find(name).ToArray(), (operation, assets) =>
        {
            operation.AllAssets = assets.Select(asset => asset.All.Where(type.IsInstanceOfType).ToArray())
                .FirstOrDefault(all => all.Length > 0) ?? [];
            operation.Asset = operation.AllAssets.FirstOrDefault();
        });

    [ScriptVisible]
    public AssetLoad LoadAllAssetsAsync(Type? type = null) =>
        LoadLater(Store.Entries.Where(entry => entry.Kind != AssetKinds.Scene).ToArray(), (operation, assets) =>
        {
            operation.AllAssets = assets.SelectMany(asset => asset.All).Where(item => type is null || type.IsInstanceOfType(item)).ToArray();
            operation.Asset = operation.AllAssets.FirstOrDefault();
        });

    /// <summary>
    /// Unloads the bundle: its archive is closed and its scenes can no longer be loaded. With
    /// <paramref name="unloadAllLoadedObjects"/> every object loaded from it is destroyed (textures free their pixels);
    /// without, they stay alive until nothing uses them and <see cref="UnusedAssets.Unload"/> runs.
    /// </summary>
    [ScriptVisible]
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (!IsAlive) return;
        IsAlive = false;
        Release(unloadAllLoadedObjects);
    }

    /// <summary>Destroying a bundle unloads it with its objects.</summary>
    protected override void OnAssetDestroyed() => Release(true);

    void Release(bool unloadAllLoadedObjects)
    {
        if (released) return;
        released = true;
        var content = Engine.Current.Content;
        foreach (var scene in scenes) Engine.Current.Scenes.Unregister(scene.Name);
        if (unloadAllLoadedObjects) Store.DestroyLoaded();
        else content.AddOrphans(Store.Release());
        Store.Dispose();
        content.Remove(this);
    }

    /// <summary>Decodes the entries on a pool thread, builds them on the main thread, then completes.</summary>
    AssetLoad LoadLater(AssetEntry[] entries, Action<AssetLoad, List<LoadedAsset>> answer)
    {
        var operation = new AssetLoad();
        if (!Alive())
        {
            operation.RunNextFrame(() => { });
            return operation;
        }
        operation.Run(() => entries.Select(entry => Store.Decode(entry)).ToArray(), decoded =>
        {
            var assets = new List<LoadedAsset>();
            // A bundle unloaded meanwhile answers nothing.
            if (IsAlive && decoded is not null)
                for (var i = 0; i < entries.Length; i++)
                    if (Store.Finish(entries[i], decoded[i]) is { } asset) assets.Add(asset);
            answer(operation, assets);
        });
        return operation;
    }

    bool Alive()
    {
        if (IsAlive) return true;
        Log.Error($"The bundle {Name} has been unloaded");
        return false;
    }

    void Register()
    {
        foreach (var scene in scenes) Engine.Current.Scenes.Register(scene);
    }
}
