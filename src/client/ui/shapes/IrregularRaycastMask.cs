using System.Numerics;
using Corvane.Engine;

/// <summary>
/// Lets touches reach its image only where the sprite's pixel is more opaque than <see cref="alpahThreshold"/>,
/// following the nine-slice mapping for sliced images. An image without a sprite takes every touch.
/// </summary>
[ScriptVisible]
public class IrregularRaycastMask : Behaviour, IRaycastFilter
{
    const string UnreadableError = "Mask texture not readable, set your sprite to Texture Type 'Advanced' and check 'Read/Write Enabled'";

    [ScriptVisible] public float alpahThreshold = 0.5f;

    Image? _image;

    [ScriptVisible]
    public bool IsRaycastLocationValid(Vector2 screenPoint, IUiCamera? camera)
    {
        _image ??= GetComponent<Image>();
        if (_image?.Sprite is not { IsAlive: true } sprite) return true;
        var rect = _image.RectTransform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local)) return false;
        var m = rect.Rect;
        var p = local + rect.Pivot * m.Size;
        var t = sprite.Rect;
        var border = sprite.Border;
        var sliced = _image.Type == ImageType.Sliced;
        var texel = new Vector2(
            sliced ? SlicedTexel(p.X, m.Width, t.X, t.Width, border.X, border.Z) : t.X + t.Width * p.X / m.Width,
            sliced ? SlicedTexel(p.Y, m.Height, t.Y, t.Height, border.Y, border.W) : t.Y + t.Height * p.Y / m.Height);
        try
        {
            return ReadAlpha(sprite.Texture, texel) > alpahThreshold;
        }
        catch (InvalidOperationException failure)
        {
            Log.Error(UnreadableError + failure.Message);
            Destroy(this);
            return false;
        }
    }

    protected override void OnStart() => _image = GetComponent<Image>();

    // Borders keep their texels; the middle of the rect stretches over the middle of the sprite.
    static float SlicedTexel(float p, float size, float min, float length, float low, float high)
    {
        if (p < low) return min + p;
        if (p > size - high) return min + length - (size - p);
        return min + low + (p - low) / (size - low - high) * (length - low - high);
    }

    static float ReadAlpha(Texture2D texture, Vector2 texel)
    {
        if (!texture.IsAlive || texture.Pixels.IsEmpty) throw new InvalidOperationException(": the texture \"" + texture.Name + "\" holds no pixels");
        var x = Math.Clamp((int)MathF.Floor(texel.X), 0, texture.Width - 1);
        var y = Math.Clamp((int)MathF.Floor(texel.Y), 0, texture.Height - 1);
        return texture.GetPixel(x, y).A;
    }
}
