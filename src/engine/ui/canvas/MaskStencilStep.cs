namespace Corvane.Engine;

/// <summary>What a batch does with the stencil buffer; with a reference and mask that count the depth of nested masks.</summary>
public enum MaskStencilStep
{
    /// <summary>Draws where the stencil equals the reference under the read mask (always, at depth 0).</summary>
    Test,

    /// <summary>A mask's graphic: where the stencil equals reference − 1, it becomes the reference.</summary>
    Write,

    /// <summary>After a mask's children: where the stencil equals the reference, it goes back to reference − 1.</summary>
    Erase,
}
