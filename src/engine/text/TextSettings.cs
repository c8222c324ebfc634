using System.Numerics;

namespace Corvane.Engine;

/// <summary>Everything that decides how a text is laid out, apart from the text itself; <see cref="Sprites"/> draws the sprite characters of <see cref="InlineSprites"/>.</summary>
public record struct TextSettings(
    Font Font,
    int FontSize,
    FontStyle Style,
    Color Color,
    bool RichText,
    float LineSpacing,
    TextAnchor Alignment,
    HorizontalWrapMode HorizontalOverflow,
    VerticalWrapMode VerticalOverflow,
    bool BestFit,
    int MinSize,
    int MaxSize,
    Vector2 Extents,
    Vector2 Pivot,
    float ScaleFactor,
    TextSpriteAsset? Sprites = null);

public enum HorizontalWrapMode
{
    Wrap,
    Overflow,
}

public enum VerticalWrapMode
{
    Truncate,
    Overflow,
}
