namespace Corvane.Engine;

/// <summary>
/// One draw of a canvas: a range of its index list with one material and texture, a clip rectangle in canvas space
/// (when <see cref="HasClip"/>) and the stencil state. <see cref="ColorWrite"/> is false for a mask that only cuts.
/// </summary>
public readonly record struct UiBatch(
    Material Material,
    Texture Texture,
    int FirstIndex,
    int IndexCount,
    bool HasClip,
    Rect Clip,
    int StencilRef,
    MaskStencilStep Stencil,
    bool ColorWrite)
{
    /// <summary>The read and write mask for the reference: every bit up to the mask depth.</summary>
    public int StencilMask => StencilRef == 0 ? 0 : (1 << StencilRef) - 1;

    internal bool SameState(in UiBatch other) =>
        Material == other.Material && Texture == other.Texture && HasClip == other.HasClip && (!HasClip || Clip == other.Clip)
        && StencilRef == other.StencilRef && Stencil == MaskStencilStep.Test && other.Stencil == MaskStencilStep.Test
        && ColorWrite == other.ColorWrite;
}
