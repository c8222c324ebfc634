namespace Corvane.Engine;

/// <summary>The fixed-function state a shader draws with, read from its "#pragma" lines.</summary>
public readonly record struct ShaderState(
    BlendMode Blend,
    CullMode Cull,
    CompareFunction DepthTest,
    bool DepthWrite,
    int Queue)
{
    /// <summary>What a shader without pragmas gets: blended, both faces, depth tested but not written.</summary>
    public static ShaderState Default => new(BlendMode.Alpha, CullMode.Off, CompareFunction.LessEqual, false, 3000);
}
