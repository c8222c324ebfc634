namespace Corvane.Engine;

/// <summary>What an animator's state is doing: its name, clip length, unwrapped normalized time, speed and looping.</summary>
[ScriptVisible]
public readonly record struct AnimatorStateInfo(string Name, float Length, float NormalizedTime, float Speed, bool Loop)
{
    [ScriptVisible]
    public bool IsName(string name) => Name == name;
}
