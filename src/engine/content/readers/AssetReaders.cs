namespace Corvane.Engine;

/// <summary>
/// The reader of each asset kind. A kind without a reader (film until its own arrives) is read as raw bytes,
/// so that registering a reader later is all it takes to give it a type of its own.
/// </summary>
public static class AssetReaders
{
    static readonly Dictionary<string, IAssetReader> readers = new(StringComparer.Ordinal)
    {
        [AssetKinds.Template] = new TemplateReader(),
        [AssetKinds.Picture] = new PictureReader(),
        [AssetKinds.Material] = new MaterialReader(),
        [AssetKinds.Text] = new TextReader(),
        [AssetKinds.Manifest] = new ManifestReader(),
        [AssetKinds.Font] = new FontReader(),
        [AssetKinds.Skeleton] = new SkeletonReader(),
        [AssetKinds.Model] = new ModelReader(),
        [AssetKinds.Audio] = new AudioReader(),
        [AssetKinds.Mixer] = new MixerReader(),
    };

    static readonly IAssetReader raw = new TextReader();

    public static void Register(string kind, IAssetReader reader)
    {
        lock (readers) readers[kind] = reader;
    }

    public static IAssetReader For(string kind)
    {
        lock (readers) return readers.GetValueOrDefault(kind, raw);
    }
}
