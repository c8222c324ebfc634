using System.Numerics;
using Corvane.Engine;

namespace Corvane;

/// <summary>Shows a sprite on a map plane: its texture as "_MainTex", scaled to the sprite's part of it.</summary>
public class MapTexture : Behaviour
{
    public Sprite? texSprite;

    protected override void OnStart()
    {
        if (GetComponent<MeshRenderer>()?.Material is { } material) Show(material, "_MainTex", texSprite);
    }

    /// <summary>Sets the sprite's texture and its scale (its rectangle over the texture's size); the offset stays.</summary>
    protected static void Show(Material material, string property, Sprite? sprite)
    {
        if (sprite is null) return;
        material.SetTexture(property, sprite.Texture);
        var place = material.HasProperty(property + "_ST") ? material.GetVector(property + "_ST") : new Vector4(1, 1, 0, 0);
        material.SetVector(property + "_ST", new Vector4(sprite.Rect.Width / sprite.Texture.Width, sprite.Rect.Height / sprite.Texture.Height, place.Z, place.W));
    }
}
