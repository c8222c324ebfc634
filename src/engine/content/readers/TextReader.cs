namespace Corvane.Engine;

/// <summary>Reads a file as a <see cref="TextAsset"/> of its bytes.</summary>
internal sealed class TextReader : IAssetReader
{
    public object Decode(AssetSource source) => source.Files[0];

    public LoadedAsset Build(object decoded, AssetContext context) =>
        new(new TextAsset(context.AssetName, (byte[])decoded));
}
