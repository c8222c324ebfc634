namespace Corvane.Engine;

/// <summary>
/// A call, at a time of a clip, of a method by name on the behaviours of the object that plays it. A method with one
/// parameter gets the string, float or int argument by its parameter's type, or the event itself.
/// </summary>
[ScriptVisible]
public sealed class AnimationEvent
{
    [ScriptVisible]
    public float Time { get; set; }

    [ScriptVisible]
    public string FunctionName { get; set; } = "";

    [ScriptVisible]
    public string StringParameter { get; set; } = "";

    [ScriptVisible]
    public float FloatParameter { get; set; }

    [ScriptVisible]
    public int IntParameter { get; set; }

    /// <summary>The state that fired the event, while its method runs.</summary>
    [ScriptVisible]
    public AnimationState? AnimationState { get; internal set; }
}
