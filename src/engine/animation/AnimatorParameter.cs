namespace Corvane.Engine;

/// <summary>A named value of an animator controller that transitions test, with its starting value.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0f);
