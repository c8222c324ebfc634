namespace Corvane.Engine;

/// <summary>What a curve or a clip does outside its keys: the numbers are those the content files and scripts use.</summary>
[ScriptVisible]
public enum WrapMode
{
    /// <summary>Whatever the clip or curve itself says; for a clip state, once.</summary>
    Default = 0,

    /// <summary>Plays to the end and stops, back at the start.</summary>
    Once = 1,

    Loop = 2,

    /// <summary>Forth and back again.</summary>
    PingPong = 4,

    /// <summary>Plays to the end and keeps the last pose, still playing.</summary>
    ClampForever = 8,
}
