namespace Corvane.Engine;

/// <summary>Reads the manifest asset of the manifest bundle.</summary>
internal sealed class ManifestReader : IAssetReader
{
    public object Decode(AssetSource source) => BundleManifest.Parse(source.Files[0]);

    public LoadedAsset Build(object decoded, AssetContext context) => new((BundleManifest)decoded);
}
