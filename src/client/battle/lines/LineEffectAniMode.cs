using Corvane.Engine;

/// <summary>How a line effect's texture moves: not at all, by sprite-sheet frames, or by scrolling.</summary>
[ScriptVisible]
public enum LineEffectAniMode
{
    None = 0,
    Sequence = 1,
    Offset = 2,
}
