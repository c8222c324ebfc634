namespace Corvane.Engine;

/// <summary>A comparison for the depth and stencil tests.</summary>
public enum CompareFunction
{
    Always,
    Never,
    Less,
    LessEqual,
    Equal,
    GreaterEqual,
    Greater,
    NotEqual,
}
