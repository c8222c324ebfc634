using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// The event of the debug overlay's current pass. Positions are screen pixels from the top left, as the overlay's
/// rectangles are; <see cref="Delta"/> is the pointer's movement since the frame before, y growing downwards.
/// </summary>
public sealed class DebugGuiEvent
{
    public DebugGuiEventType Type { get; internal set; } = DebugGuiEventType.Repaint;

    /// <summary>The mouse button a press or release is of: 0 left, 1 right, 2 middle.</summary>
    public int Button { get; internal set; }

    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }
}
