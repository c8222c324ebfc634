namespace Corvane.Engine;

/// <summary>How an image covers its rectangle: stretched, nine-sliced, repeated, or partly filled.</summary>
public enum ImageType
{
    Simple,
    Sliced,
    Tiled,
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial90,
    Radial180,
    Radial360,
}
