namespace Corvane.Engine;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour, depth and stencil, the colour to the camera's background colour.</summary>
    SolidColor,

    /// <summary>Depth and stencil only, so that the camera draws over the cameras before it.</summary>
    Depth,

    Nothing,
}
