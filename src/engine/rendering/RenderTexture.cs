namespace Corvane.Engine;

/// <summary>
/// A texture that a camera draws into instead of the screen, and that materials can then sample. It holds no pixels in
/// memory: they live on the graphics device only. With <see cref="HasDepth"/> it also has a depth and stencil buffer.
/// </summary>
[ScriptVisible]
public sealed class RenderTexture : Texture
{
    [ScriptVisible]
    public RenderTexture(int width, int height, bool hasDepth = true) : base(width, height)
    {
        HasDepth = hasDepth;
        Name = "RenderTexture";
    }

    [ScriptVisible]
    public bool HasDepth { get; }

    /// <summary>Changes the size; the device makes its buffers again, and what was drawn into them is lost.</summary>
    [ScriptVisible]
    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size");
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Revision++;
    }
}
