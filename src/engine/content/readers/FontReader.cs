namespace Corvane.Engine;

/// <summary>
/// Reads a font file (TrueType or OpenType) into a <see cref="Font"/>, with the <see cref="TextFontAsset"/> that rich
/// texts take as a sub-asset of the same name; characters the file lacks come from the default font's files. A font
/// described in JSON is a bitmap font (see <see cref="BitmapFontReader"/>).
/// </summary>
internal sealed class FontReader : IAssetReader
{
    public object Decode(AssetSource source) =>
        BitmapFontReader.IsBitmapFont(source.Files[0]) ? BitmapFontReader.Parse(source.Files[0]) : source.Files[0];

    public LoadedAsset Build(object decoded, AssetContext context)
    {
        if (decoded is BitmapFontReader.Description bitmap)
        {
            var sheet = context.Resolve(bitmap.Sheet, typeof(Texture2D)) as Texture2D ?? throw new ContentException("$.sheet", "the sheet is not a picture");
            return new LoadedAsset(BitmapFontReader.Build(context.AssetName, bitmap, sheet));
        }
        var font = Font.FromData(context.AssetName, (byte[])decoded) ?? throw new ContentException("font", "not a readable TrueType or OpenType font");
        return new LoadedAsset(font, [new TextFontAsset(font)]);
    }
}
