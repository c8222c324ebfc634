using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// A rectangle of a texture with a pivot and a nine-slice border. Rectangle and border are in pixels, measured from the
/// texture's lower left; the pivot is a fraction of the rectangle.
/// </summary>
[ScriptVisible]
public sealed class Sprite : EngineObject
{
    public Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    [ScriptVisible]
    public Texture2D Texture { get; }

    [ScriptVisible]
    public Rect Rect { get; }

    [ScriptVisible]
    public Vector2 Pivot { get; }

    [ScriptVisible]
    public float PixelsPerUnit { get; }

    /// <summary>Left, bottom, right and top border widths in pixels.</summary>
    [ScriptVisible]
    public Vector4 Border { get; }

    /// <summary>The rectangle as texture coordinates: lower left and upper right, 0 to 1.</summary>
    public (Vector2 Min, Vector2 Max) UvRect =>
        (new Vector2(Rect.X / Texture.Width, Rect.Y / Texture.Height),
         new Vector2((Rect.X + Rect.Width) / Texture.Width, (Rect.Y + Rect.Height) / Texture.Height));
}
