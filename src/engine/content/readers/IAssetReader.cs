namespace Corvane.Engine;

/// <summary>
/// Reads one kind of asset. Reading is split in two so that loads can run on a pool thread: <see cref="Decode"/>
/// works on bytes alone, off the main thread where it can; <see cref="Build"/> makes the engine objects, on the main
/// thread. Both throw <see cref="ContentException"/> for content they cannot read.
/// </summary>
public interface IAssetReader
{
    object Decode(AssetSource source);

    LoadedAsset Build(object decoded, AssetContext context);
}

/// <summary>The bytes of one asset's files, main file first.</summary>
public sealed class AssetSource(AssetEntry entry, IReadOnlyList<byte[]> files)
{
    public AssetEntry Entry { get; } = entry;

    public IReadOnlyList<byte[]> Files { get; } = files;

    /// <summary>A file beside the main one, chosen by the end of its path (".json" for a picture's sprite sheet).</summary>
    public byte[]? Beside(string ending)
    {
        for (var i = 1; i < Entry.Files.Count; i++)
            if (Entry.Files[i].Path.EndsWith(ending, StringComparison.Ordinal)) return Files[i];
        return null;
    }
}
