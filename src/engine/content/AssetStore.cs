namespace Corvane.Engine;

/// <summary>
/// The assets of one source, a bundle or the package: it finds them by name, reads each on its first load through
/// the reader of its kind and keeps what it became, so that every later load answers the same objects. Bundles and
/// the package's built-in resources share it.
/// </summary>
internal sealed class AssetStore : IDisposable
{
    readonly IContentFiles files;
    readonly LoadedContent content;
    readonly Dictionary<AssetEntry, LoadedAsset> loaded = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<AssetEntry> building = new(ReferenceEqualityComparer.Instance);
    Dictionary<string, AssetEntry>? spriteOwners;

    public AssetStore(string owner, IContentFiles files, IReadOnlyList<AssetEntry> entries, LoadedContent content)
    {
        Owner = owner;
        this.files = files;
        this.content = content;
        Entries = entries;
    }

    /// <summary>The bundle's or package's name, for messages.</summary>
    public string Owner { get; }

    public IReadOnlyList<AssetEntry> Entries { get; }

    public IEnumerable<EngineObject> LoadedObjects => loaded.Values.SelectMany(asset => asset.All);

    /// <summary>
    /// The entries that a name asks for: by the asset's name ("Panel", "ui/Panel") or its file ("Main.lua"), in any
    /// case. Scenes are loaded as scenes, never as assets.
    /// </summary>
    /// <remarks>
    /// A name that no asset has may be that of a sprite cut from a picture ("tab_on" of the picture "ui"): scripts ask
    /// for sprites by their own names, whichever sheet holds them.
    /// </remarks>
    public IEnumerable<AssetEntry> Find(string name)
    {
        var any = false;
        foreach (var entry in Entries)
            if (entry.Kind != AssetKinds.Scene && (Same(entry.Name, name) || Same(entry.Files[0].Path, name)))
            {
                any = true;
                yield return entry;
            }
        if (!any && SpriteOwners().GetValueOrDefault(name) is { } picture) yield return picture;
    }

    /// <summary>The object of the type that the name gives, loading it on first use; none when there is none.</summary>
    public EngineObject? Load(string name, Type type)
    {
        foreach (var entry in Find(name))
            if (Load(entry)?.Pick(type, name) is { } found) return found;
        return null;
    }

    /// <summary>The picture of each sprite name, read from the sheets alone on the first name that no asset has.</summary>
    Dictionary<string, AssetEntry> SpriteOwners()
    {
        if (spriteOwners is { } known) return known;
        var owners = new Dictionary<string, AssetEntry>(StringComparer.OrdinalIgnoreCase);
        foreach (var entry in Entries)
        {
            if (entry.Kind != AssetKinds.Picture) continue;
            foreach (var file in entry.Files.Skip(1))
                if (file.Path.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
                    foreach (var sprite in SpriteSheet.Names(files.Read(file.Path))) owners.TryAdd(sprite, entry);
        }
        return spriteOwners = owners;
    }

    public LoadedAsset? Load(AssetEntry entry) =>
        loaded.TryGetValue(entry, out var done) ? done : Finish(entry, Decode(entry));

    /// <summary>Reads and decodes an asset; callable from a pool thread. None, with an error logged, when it cannot be read.</summary>
    public object? Decode(AssetEntry entry)
    {
        try
        {
            var bytes = entry.Files.Select(file => files.Read(file.Path)).ToArray();
            return AssetReaders.For(entry.Kind).Decode(new AssetSource(entry, bytes));
        }
        catch (Exception failure)
        {
            Report(entry, failure);
            return null;
        }
    }

    /// <summary>The bytes of an entry's main file, for readers that build anew each time (scenes).</summary>
    public byte[] ReadMain(AssetEntry entry) => files.Read(entry.Files[0].Path);

    /// <summary>Makes the engine objects of a decoded asset, on the main thread; an asset loaded meanwhile is answered as it is.</summary>
    public LoadedAsset? Finish(AssetEntry entry, object? decoded)
    {
        if (loaded.TryGetValue(entry, out var done)) return done;
        if (decoded is null) return null;
        if (!building.Add(entry))
        {
            Log.Error($"{Owner}: \"{entry.Name}\" refers to itself");
            return null;
        }
        try
        {
            var built = AssetReaders.For(entry.Kind).Build(decoded, new AssetContext(this, entry));
            loaded[entry] = built;
            return built;
        }
        catch (Exception failure)
        {
            Report(entry, failure);
            return null;
        }
        finally
        {
            building.Remove(entry);
        }
    }

    /// <summary>A referenced asset: in this store without a bundle name, else in the loaded bundle of that name.</summary>
    public EngineObject? Resolve(AssetReference reference, Type wanted, string from)
    {
        var store = this;
        if (reference.Bundle is { } bundleName && !Same(bundleName, Owner))
        {
            if (content.Find(bundleName) is not { } bundle)
            {
                Log.Warning($"{Owner}/{from}: \"{reference}\" is missing because the bundle {bundleName} is not loaded");
                return null;
            }
            store = bundle.Store;
        }
        foreach (var entry in store.Find(reference.Asset))
        {
            if (store.Load(entry) is not { } asset) continue;
            var found = reference.Sub is { } sub ? asset.Sub(sub, wanted) : asset.Pick(wanted);
            if (found is not null) return found;
        }
        Log.Warning($"{Owner}/{from}: \"{reference}\" is not a {wanted.Name} of {store.Owner}");
        return null;
    }

    /// <summary>Destroys every object loaded from this store and forgets them.</summary>
    public void DestroyLoaded()
    {
        foreach (var item in LoadedObjects.ToArray()) EngineObject.DestroyNow(item);
        loaded.Clear();
    }

    /// <summary>Forgets the loaded objects without destroying them, and answers them.</summary>
    public List<EngineObject> Release()
    {
        var objects = LoadedObjects.ToList();
        loaded.Clear();
        return objects;
    }

    /// <summary>Destroys and forgets the loaded assets none of whose objects is in <paramref name="used"/>.</summary>
    public int FreeUnused(IReadOnlySet<EngineObject> used)
    {
        var freed = 0;
        foreach (var (entry, asset) in loaded.ToArray())
        {
            if (asset.All.Any(used.Contains)) continue;
            foreach (var item in asset.All) EngineObject.DestroyNow(item);
            loaded.Remove(entry);
            freed++;
        }
        return freed;
    }

    public void Dispose() => files.Dispose();

    void Report(AssetEntry entry, Exception failure)
    {
        var reason = failure is ContentException or InvalidDataException or IOException ? failure.Message : failure.ToString();
        Log.Error($"{Owner}: the asset \"{entry.Name}\" could not be read: {reason}");
    }

    static bool Same(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);
}
