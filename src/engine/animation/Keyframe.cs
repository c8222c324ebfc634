namespace Corvane.Engine;

/// <summary>
/// A value at a time on a curve, with the slopes (value per second) with which the curve arrives and leaves. An
/// infinite slope holds the value until the next key, as a step.
/// </summary>
[ScriptVisible]
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
