namespace Corvane.Engine;

/// <summary>The vertex channels beyond position, colour and the first texture coordinates that a canvas's shaders read.</summary>
[Flags]
public enum AdditionalCanvasShaderChannels
{
    None = 0,
    TexCoord1 = 1,
    TexCoord2 = 2,
    TexCoord3 = 4,
    Normal = 8,
    Tangent = 16,
}
