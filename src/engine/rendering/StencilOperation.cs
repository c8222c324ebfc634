namespace Corvane.Engine;

/// <summary>What a drawn pixel does to the stencil value beneath it.</summary>
public enum StencilOperation
{
    Keep,
    Zero,
    Replace,
    IncrementSaturate,
    DecrementSaturate,
    Invert,
    IncrementWrap,
    DecrementWrap,
}
