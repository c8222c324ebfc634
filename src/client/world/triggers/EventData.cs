using Corvane.Engine;

namespace Corvane;

/// <summary>The event that a map object stands for: an id and the parameters that the scripts read back when it is clicked or entered.</summary>
[ScriptVisible]
public sealed class EventData : Behaviour
{
    [ScriptVisible]
    public int id;

    [ScriptVisible]
    public int[] intParams = [];

    [ScriptVisible]
    public string[] strParams = [];

    [ScriptVisible]
    public int GetID() => id;

    [ScriptVisible]
    public int[] GetIntParams() => intParams;

    [ScriptVisible]
    public string[] GetStrParams() => strParams;

    [ScriptVisible]
    public void SetID(int value) => id = value;

    [ScriptVisible]
    public void SetIntParams(int[]? values) => intParams = values ?? [];

    [ScriptVisible]
    public void SetStringParams(string[]? values) => strParams = values ?? [];
}
