using System.Numerics;
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>
/// Reads a PNG picture into a texture, with the sprites that its sheet (a JSON file beside it) cuts from it. Without
/// a sheet the whole picture is one sprite of the picture's name. A sheet that names an atlas also makes a
/// <see cref="SpriteAtlas"/> of its sprites, known to <see cref="SpriteAtlases"/> from the moment it is loaded; one
/// marked for text sprites makes a <see cref="TextSpriteAsset"/> of them, in their order.
/// </summary>
internal sealed class PictureReader : IAssetReader
{
    public object Decode(AssetSource source)
    {
        var (width, height, pixels) = DecodePng(source.Files[0]);
        var sheet = source.Beside(".json") is { } json ? SpriteSheet.Parse(json, width, height) : SpriteSheet.Whole(width, height);
        return new Decoded(width, height, pixels, sheet);
    }

    public LoadedAsset Build(object decoded, AssetContext context)
    {
        var (width, height, pixels, sheet) = (Decoded)decoded;
        var texture = new Texture2D(width, height, pixels) { Name = context.AssetName, Filter = sheet.Filter, Wrap = sheet.Wrap };
        var sprites = new List<EngineObject>();
        foreach (var cut in sheet.Sprites)
            sprites.Add(new Sprite(texture, cut.Rect, cut.Pivot, sheet.PixelsPerUnit, cut.Border) { Name = cut.Name ?? context.AssetName });
        var packed = sprites.Cast<Sprite>().ToArray();
        if (sheet.TextSprites) sprites.Add(new TextSpriteAsset(context.AssetName, packed));
        if (sheet.Atlas is not null)
        {
            var atlas = new SpriteAtlas(sheet.Atlas, packed);
            SpriteAtlases.Register(atlas);
            sprites.Add(atlas);
        }
        return new LoadedAsset(texture, sprites);
    }

    /// <summary>RGBA8, not premultiplied, rows from the top; a picture that does not decode whole is refused.</summary>
    public static (int Width, int Height, byte[] Pixels) DecodePng(byte[] png)
    {
        using var data = SKData.CreateCopy(png);
        using var codec = SKCodec.Create(data) ?? throw new ContentException("picture", "not a readable PNG picture");
        if (codec.EncodedFormat != SKEncodedImageFormat.Png) throw new ContentException("picture", "not a PNG picture");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        unsafe
        {
            fixed (byte* at = pixels)
            {
                var result = codec.GetPixels(info, (nint)at);
                if (result != SKCodecResult.Success) throw new ContentException("picture", $"the PNG picture is broken ({result})");
            }
        }
        return (info.Width, info.Height, pixels);
    }

    sealed record Decoded(int Width, int Height, byte[] Pixels, SpriteSheet Sheet);
}

/// <summary>
/// The JSON beside a picture: {"pixelsPerUnit", "filter": "point"|"bilinear", "wrap": "clamp"|"repeat", "atlas": tag,
/// "textSprites": true|false, "sprites": [{"name", "rect": [x, y, w, h], "pivot": [x, y], "border": [left, bottom, right, top]}]}. Rectangles and
/// borders are pixels from the picture's lower left; a pivot is a fraction of its rectangle.
/// </summary>
internal sealed record SpriteSheet(float PixelsPerUnit, TextureFilter Filter, TextureWrap Wrap, IReadOnlyList<SpriteCut> Sprites, string? Atlas = null,
    bool TextSprites = false)
{
    public static SpriteSheet Whole(int width, int height) =>
        new(100f, TextureFilter.Bilinear, TextureWrap.Clamp, [new SpriteCut(null, new Rect(0, 0, width, height), new Vector2(0.5f), default)]);

    /// <summary>The names of the sprites a sheet cuts, read without its picture.</summary>
    public static IEnumerable<string> Names(ReadOnlySpan<byte> bytes)
    {
        var json = new JsonReading(JsonReading.ParseDocument(bytes), "$");
        return json.Array("sprites").Select(sprite => sprite.String("name")).ToArray();
    }

    public static SpriteSheet Parse(ReadOnlySpan<byte> bytes, int width, int height)
    {
        var json = new JsonReading(JsonReading.ParseDocument(bytes), "$");
        var pixelsPerUnit = json.Float("pixelsPerUnit", 100f);
        if (pixelsPerUnit <= 0) throw new ContentException(json.At("pixelsPerUnit"), "must be above 0");
        var filter = Choice(json, "filter", TextureFilter.Bilinear);
        var wrap = Choice(json, "wrap", TextureWrap.Clamp);
        var atlas = json.OptionalString("atlas");
        if (atlas is { Length: 0 }) throw new ContentException(json.At("atlas"), "an atlas needs a tag");
        var textSprites = json.Bool("textSprites", false);
        var sprites = new List<SpriteCut>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var sprite in json.Array("sprites"))
        {
            var name = sprite.String("name");
            if (!names.Add(name)) throw new ContentException(sprite.At("name"), $"a second sprite named \"{name}\"");
            var r = JsonReading.AsNumbers(sprite.Required("rect"), sprite.At("rect"), 4);
            var rect = new Rect(r[0], r[1], r[2], r[3]);
            if (rect.Width <= 0 || rect.Height <= 0 || rect.X < 0 || rect.Y < 0 || rect.XMax > width || rect.YMax > height)
                throw new ContentException(sprite.At("rect"), $"outside the {width}x{height} picture");
            var pivot = sprite.Optional("pivot") is { } p ? JsonReading.AsNumbers(p, sprite.At("pivot"), 2) : [0.5f, 0.5f];
            var border = sprite.Optional("border") is { } b ? JsonReading.AsNumbers(b, sprite.At("border"), 4) : [0f, 0f, 0f, 0f];
            if (border.Any(side => side < 0) || border[0] + border[2] > rect.Width || border[1] + border[3] > rect.Height)
                throw new ContentException(sprite.At("border"), "the border does not fit the rectangle");
            sprites.Add(new SpriteCut(name, rect, new Vector2(pivot[0], pivot[1]), new Vector4(border[0], border[1], border[2], border[3])));
            sprite.RefuseOthers();
        }
        json.RefuseOthers();
        return new SpriteSheet(pixelsPerUnit, filter, wrap, sprites.Count > 0 ? sprites : Whole(width, height).Sprites, atlas, textSprites);
    }

    static T Choice<T>(JsonReading json, string key, T fallback) where T : struct, Enum
    {
        if (json.OptionalString(key) is not { } name) return fallback;
        return Enum.TryParse<T>(name, ignoreCase: true, out var value)
            ? value
            : throw new ContentException(json.At(key), $"\"{name}\" is not one of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}");
    }
}

/// <summary>One sprite of a sheet; a nameless one takes the picture's name.</summary>
internal sealed record SpriteCut(string? Name, Rect Rect, Vector2 Pivot, Vector4 Border);
