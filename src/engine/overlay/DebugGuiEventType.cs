namespace Corvane.Engine;

/// <summary>What a debug overlay pass is for: an input event to answer, or the drawing.</summary>
public enum DebugGuiEventType
{
    MouseDown,
    MouseUp,
    MouseMove,
    MouseDrag,
    Repaint,
}
