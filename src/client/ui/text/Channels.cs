using Corvane.Engine;

/// <summary>A colour written as channels on the 0 to 255 scale, as the style table and the scripts give them.</summary>
public readonly record struct Channels(float R, float G, float B, float A = 255f)
{
    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);
}
