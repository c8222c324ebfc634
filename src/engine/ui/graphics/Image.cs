/*
 * Draws a sprite, reports its preferred size to layout and decides which points of it take pointer
 * hits, all from one set of saved settings. Setters of what is drawn mark the graphic dirty; the
 * base class's Rebuild later calls OnPopulateMesh with an emptied builder, which chooses a shape
 * by type and leaves the geometry to ImageMeshes. IsRaycastLocationValid goes the other way, from
 * a point back to a sprite pixel, so a change to how a type is drawn concerns both methods. Usable
 * guards the code that measures or samples the sprite, and PixelsPerUnit converts sprite pixels to
 * canvas units.
 */
using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Draws a sprite: stretched, nine-sliced (the border keeps its size), tiled, or filled by an amount. Takes pointer
/// hits only where the sprite's pixel is at least <see cref="AlphaHitTestMinimumThreshold"/> opaque, when that is set.
/// Without a sprite it draws its colour over the rectangle.
/// </summary>
[ScriptVisible]
public class Image : Graphic, ILayoutElement
{
    [Saved] Sprite? sprite;
    [Saved] ImageType type;
    [Saved] bool preserveAspect;
    [Saved] bool fillCenter = true;
    [Saved] FillMethod fillMethod = FillMethod.Radial360;
    [Saved] float fillAmount = 1f;
    [Saved] bool fillClockwise = true;
    /// <summary>
    /// Stored without a range check; ImageMeshes.Filled reduces it to a valid index when it draws.
    /// </summary>
    [Saved] int fillOrigin;
    [Saved] float pixelsPerUnitMultiplier = 1f;
    [Saved] float alphaHitTestMinimumThreshold;

    [ScriptVisible]
    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            // A new sprite can change preferred size, mesh and texture together, so layout,
            // vertices and material are all marked.
            if (sprite == value) return;
            sprite = value;
            SetAllDirty();
        }
    }

    [ScriptVisible]
    public ImageType Type
    {
        get => type;
        set => Set(ref type, value);
    }

    [ScriptVisible]
    public bool PreserveAspect
    {
        get => preserveAspect;
        set => Set(ref preserveAspect, value);
    }

    [ScriptVisible]
    public bool FillCenter
    {
        get => fillCenter;
        set => Set(ref fillCenter, value);
    }

    [ScriptVisible]
    public FillMethod FillMethod
    {
        get => fillMethod;
        set => Set(ref fillMethod, value);
    }

    [ScriptVisible]
    public float FillAmount
    {
        get => fillAmount;
        // NaN would pass through Math.Clamp unchanged, so NaN and the infinities become 0 before
        // they can reach the mesh.
        set => Set(ref fillAmount, float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f);
    }

    [ScriptVisible]
    public bool FillClockwise
    {
        get => fillClockwise;
        set => Set(ref fillClockwise, value);
    }

    /// <summary>The side or corner the fill starts from; its meaning depends on <see cref="FillMethod"/>.</summary>
    [ScriptVisible]
    public int FillOrigin
    {
        get => fillOrigin;
        set => Set(ref fillOrigin, value);
    }

    [ScriptVisible]
    public float PixelsPerUnitMultiplier
    {
        get => pixelsPerUnitMultiplier;
        // NaN, infinity and anything up to 0.01 become 0.01, so the setter cannot store a zero or
        // negative density.
        set => Set(ref pixelsPerUnitMultiplier, value > 0.01f && float.IsFinite(value) ? value : 0.01f);
    }

    /// <summary>0 takes hits everywhere in the rectangle; above it, only where the sprite's alpha reaches it.</summary>
    [ScriptVisible]
    public float AlphaHitTestMinimumThreshold
    {
        get => alphaHitTestMinimumThreshold;
        // Marks nothing dirty, because only the hit test reads it, at the moment of the test.
        set => alphaHitTestMinimumThreshold = value;
    }

    public override Texture MainTexture => sprite is { IsAlive: true } s && s.Texture.IsAlive ? s.Texture : base.MainTexture;

    /// <summary>Sprite pixels per canvas unit.</summary>
    public float PixelsPerUnit
    {
        get
        {
            // A sprite of 200 pixels per unit on a canvas of reference 100 gives 2, so 64 sprite
            // pixels cover 32 units. A missing sprite or canvas counts as 100, and the lower bound
            // keeps callers from dividing by zero.
            var spritePixels = sprite?.PixelsPerUnit ?? 100f;
            var reference = Canvas?.ReferencePixelsPerUnit ?? 100f;
            return MathF.Max(0.0001f, spritePixels / reference * pixelsPerUnitMultiplier);
        }
    }

    /// <summary>
    /// Border holds left, bottom, right and top in X, Y, Z and W.
    /// </summary>
    public bool HasBorder => sprite is { } s && s.Border != Vector4.Zero;

    public virtual float MinWidth => 0;
    /// <summary>
    /// Sliced and tiled images can cover any size, so they ask only for room for their borders: 10
    /// and 10 pixels at 2 pixels per unit prefer 10 units.
    /// </summary>
    public virtual float PreferredWidth => Usable(out var s) ? (type is ImageType.Sliced or ImageType.Tiled ? s.Border.X + s.Border.Z : s.Rect.Width) / PixelsPerUnit : 0;
    public virtual float FlexibleWidth => -1;
    public virtual float MinHeight => 0;
    public virtual float PreferredHeight => Usable(out var s) ? (type is ImageType.Sliced or ImageType.Tiled ? s.Border.Y + s.Border.W : s.Rect.Height) / PixelsPerUnit : 0;
    public virtual float FlexibleHeight => -1;
    public virtual int LayoutPriority => 0;

    /// <summary>
    /// Nothing to prepare: the preferred sizes are worked out from the sprite whenever they are
    /// read.
    /// </summary>
    public virtual void CalculateLayoutInputHorizontal() { }

    public virtual void CalculateLayoutInputVertical() { }

    /// <summary>Sizes the rectangle to the sprite's pixels at the canvas's reference density.</summary>
    [ScriptVisible]
    public void SetNativeSize()
    {
        if (!Usable(out var s)) return;
        var rect = RectTransform;
        // Bringing the anchors together removes the stretch between them, so that SizeDelta alone
        // gives the size.
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = s.Rect.Size / PixelsPerUnit;
        SetAllDirty();
    }

    protected override void OnPopulateMesh(UiMeshBuilder builder)
    {
        if (!Usable(out var s))
        {
            // Only an unset sprite gives the plain coloured quad; one that is set but destroyed or
            // empty leaves the mesh empty.
            if (sprite is null) base.OnPopulateMesh(builder);
            return;
        }
        var r = GetPixelAdjustedRect();
        if (r.Width <= 0 || r.Height <= 0) return;
        switch (type)
        {
            // Without a border, a sliced image falls through to the default case and so also obeys
            // preserveAspect.
            case ImageType.Sliced when HasBorder:
                ImageMeshes.Sliced(builder, r, s, Color, PixelsPerUnit, fillCenter);
                break;
            case ImageType.Tiled:
                ImageMeshes.Tiled(builder, r, s, Color, PixelsPerUnit, fillCenter);
                break;
            case ImageType.Filled:
                ImageMeshes.Filled(builder, DrawnRect(r, s), s, Color, fillMethod, fillAmount, fillOrigin, fillClockwise);
                break;
            default:
                var drawn = DrawnRect(r, s);
                var (uvMin, uvMax) = s.UvRect;
                builder.AddQuad(drawn.Min, drawn.Max, Color, uvMin, uvMax);
                break;
        }
    }

    public override bool IsRaycastLocationValid(Vector2 localPoint)
    {
        if (alphaHitTestMinimumThreshold <= 0f) return true;
        // Tested before the sprite is looked at, so a threshold above 1 refuses hits even on an
        // image without one.
        if (alphaHitTestMinimumThreshold > 1f) return false;
        if (!Usable(out var s)) return true;
        var r = GetPixelAdjustedRect();
        var pixel = type switch
        {
            ImageType.Sliced or ImageType.Tiled when HasBorder => ImageMeshes.SlicedToSprite(localPoint, r, s, PixelsPerUnit),
            _ => ImageMeshes.StretchedToSprite(localPoint, type == ImageType.Tiled ? r : DrawnRect(r, s), s, type == ImageType.Tiled ? PixelsPerUnit : 0),
        };
        var texture = s.Texture;
        var x = (int)MathF.Floor(pixel.X);
        var y = (int)MathF.Floor(pixel.Y);
        // Sprite pixels count from the lower left; texture rows from the top.
        return texture.GetPixel(x, texture.Height - 1 - y).A >= alphaHitTestMinimumThreshold;
    }

    Rect DrawnRect(Rect r, Sprite s)
    {
        // Fits the sprite's proportions inside the rectangle and shares out the spare room by the
        // pivot. A 200 by 100 sprite in a 100 by 100 rectangle becomes 50 high, and a pivot of 0.5
        // raises it by 25.
        if (!preserveAspect || s.Rect.Height <= 0 || r.Height <= 0) return r;
        var spriteRatio = s.Rect.Width / s.Rect.Height;
        var rectRatio = r.Width / r.Height;
        var pivot = RectTransform.Pivot;
        if (spriteRatio > rectRatio)
        {
            var height = r.Width / spriteRatio;
            return new Rect(r.X, r.Y + (r.Height - height) * pivot.Y, r.Width, height);
        }
        var width = r.Height * spriteRatio;
        return new Rect(r.X + (r.Width - width) * pivot.X, r.Y, width, r.Height);
    }

    bool Usable(out Sprite s)
    {
        // Assigned even when the result is false, so callers may use it only after true. Positive
        // sides keep later ratios and tile sizes from dividing by zero.
        s = sprite!;
        return sprite is { IsAlive: true } && sprite.Texture.IsAlive && sprite.Rect.Width > 0 && sprite.Rect.Height > 0;
    }

    void Set<T>(ref T field, T value)
    {
        // An equal value returns early, so setting the same value every frame does not rebuild the
        // mesh.
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetVerticesDirty();
    }
}
