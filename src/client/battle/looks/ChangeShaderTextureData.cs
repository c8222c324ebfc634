using Corvane.Engine;

/// <summary>One toon-shaded material of a role and the property swapped on it, none when not swapped.</summary>
public sealed class ChangeShaderTextureData
{
    public Material material = null!;
    public Texture? initTexture;
    public string? textureName;
}
