using Corvane.Engine;

namespace Corvane;

/// <summary>A map plane from two sprites: colour from "_MainTex" and alpha from "_AlphaTex".</summary>
public sealed class MapAlphaTexture : MapTexture
{
    public Sprite? alphaSprite;

    protected override void OnStart()
    {
        if (GetComponent<MeshRenderer>()?.Material is not { } material) return;
        Show(material, "_MainTex", texSprite);
        Show(material, "_AlphaTex", alphaSprite);
    }
}
