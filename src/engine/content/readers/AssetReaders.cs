namespace Corvane.Engine;

/// <summary>
/// The reader of each asset kind. A kind without a reader of its own (film, raw data) is read as raw bytes: the
/// video player streams films from their files, so the bundle only has to hand their bytes over.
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
        [AssetKinds.Clip] = new ClipReader(),
    };

    static readonly IAssetReader raw = new TextReader();

    // Never written after start, so readers on loading threads need no lock.
    public static IAssetReader For(string kind) => readers.GetValueOrDefault(kind, raw);
}
