using Corvane.Engine;

/// <summary>Who takes a timed object back when its lifetime ends.</summary>
[ScriptVisible]
public enum AutoDestroyType
{
    None = 0,
    Effect = 1,
    Camera = 2,
}
