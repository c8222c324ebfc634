using System.Numerics;

namespace Corvane.Engine;

/// <summary>A finger on the screen this frame; positions are pixels from the lower left.</summary>
[ScriptVisible]
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase, int TapCount = 1);
