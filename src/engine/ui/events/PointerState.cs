using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// One pointer as input reports it for one frame: a touch or the mouse, its screen position from the lower left,
/// whether it went down or up this frame (both for a tap within the frame), whether it is held, and the scroll.
/// <see cref="PressPosition"/> is where it went down this frame, when it moved on before the frame ran.
/// </summary>
public readonly record struct PointerState(int Id, Vector2 Position, bool PressedThisFrame, bool ReleasedThisFrame, bool Held,
    Vector2 ScrollDelta = default, bool Hovers = true, Vector2? PressPosition = null);
