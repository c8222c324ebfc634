using Corvane.Engine;

/// <summary>How a line effect's texture animation plays.</summary>
[ScriptVisible]
public enum LineEffectPlayMode
{
    None = 0,
    Random = 1,
    Loop = 2,
    PingPong = 3,
}
