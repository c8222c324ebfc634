namespace Corvane.Engine;

/// <summary>What a tween changes; the value it reads and writes follows from it.</summary>
internal enum TweenKind
{
    LocalMove,
    LocalMoveX,
    LocalMoveY,
    LocalMoveZ,
    Scale,
    LocalEulerAngles,
    GroupAlpha,
    GraphicAlpha,
    GraphicColor,
    TextNumber,
    Sequence,
}
