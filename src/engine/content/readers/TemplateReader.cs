namespace Corvane.Engine;

/// <summary>
/// Reads an object template: its hierarchy is built once, kept outside every scene and never started, and each
/// <see cref="EngineObject.Instantiate{T}"/> of it makes a live copy with its references remapped.
/// </summary>
internal sealed class TemplateReader : IAssetReader
{
    public object Decode(AssetSource source) => ObjectParser.Template(source.Files[0]);

    public LoadedAsset Build(object decoded, AssetContext context) =>
        new(TemplateShapes.Build((ObjectDescription)decoded, (reference, wanted, _) => context.Resolve(reference, wanted)));
}
