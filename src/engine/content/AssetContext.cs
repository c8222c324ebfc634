namespace Corvane.Engine;

/// <summary>What a reader may use while it builds an asset: the asset's name and the references it names.</summary>
public sealed class AssetContext
{
    readonly AssetStore store;

    internal AssetContext(AssetStore store, AssetEntry entry)
    {
        this.store = store;
        Entry = entry;
    }

    public AssetEntry Entry { get; }

    /// <summary>The name that the built objects take: the last part of the asset's name.</summary>
    public string AssetName => Entry.Name[(Entry.Name.LastIndexOf('/') + 1)..];

    /// <summary>The referenced asset, from this bundle or a loaded one; none, with a warning, when it cannot be had.</summary>
    public EngineObject? Resolve(AssetReference reference, Type wanted) => store.Resolve(reference, wanted, Entry.Name);
}
