namespace Corvane.Engine;

/// <summary>
/// The stencil test of one draw: a pixel is drawn when (stencil &amp; <see cref="ReadMask"/>) compares with
/// (<see cref="Reference"/> &amp; <see cref="ReadMask"/>) as <see cref="Compare"/> says; a drawn pixel then applies
/// <see cref="Pass"/> through <see cref="WriteMask"/>. Masks write with Replace and draw their content with Equal.
/// </summary>
public readonly record struct StencilState(
    bool Enabled,
    byte Reference = 0,
    CompareFunction Compare = CompareFunction.Always,
    StencilOperation Pass = StencilOperation.Keep,
    byte ReadMask = 255,
    byte WriteMask = 255)
{
    public static StencilState Disabled => default;
}
