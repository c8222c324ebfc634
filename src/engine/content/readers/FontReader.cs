namespace Corvane.Engine;

/// <summary>
/// Reads a font file (TrueType or OpenType) into a <see cref="Font"/>, with the <see cref="TextFontAsset"/> that rich
/// texts take as a sub-asset of the same name. Characters the file lacks come from the default font's files.
/// </summary>
internal sealed class FontReader : IAssetReader
{
    public object Decode(AssetSource source) => source.Files[0];

    public LoadedAsset Build(object decoded, AssetContext context)
    {
        var font = Font.FromData(context.AssetName, (byte[])decoded) ?? throw new ContentException("font", "not a readable TrueType or OpenType font");
        return new LoadedAsset(font, [new TextFontAsset(font)]);
    }
}
