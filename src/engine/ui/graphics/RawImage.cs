using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Draws a whole texture, or the part of it in <see cref="UvRect"/>, over its rectangle: a picture, or a render texture
/// that a camera draws into.
/// </summary>
[ScriptVisible]
public class RawImage : Graphic
{
    [Saved] Texture? texture;
    [Saved] Rect uvRect = new(0, 0, 1, 1);

    [ScriptVisible]
    public Texture? Texture
    {
        get => texture;
        set
        {
            texture = value;
            SetVerticesDirty();
            SetMaterialDirty();
        }
    }

    [ScriptVisible]
    public Rect UvRect
    {
        get => uvRect;
        set
        {
            uvRect = value;
            SetVerticesDirty();
        }
    }

    public override Texture MainTexture => texture is { IsAlive: true } t ? t : base.MainTexture;

    [ScriptVisible]
    public void SetNativeSize()
    {
        if (texture is not { IsAlive: true }) return;
        RectTransform.SizeDelta = new Vector2(texture.Width * uvRect.Width, texture.Height * uvRect.Height);
    }

    protected override void OnPopulateMesh(UiMeshBuilder builder)
    {
        var r = GetPixelAdjustedRect();
        builder.AddQuad(r.Min, r.Max, Color, uvRect.Min, uvRect.Max);
    }
}
