using System.Numerics;
using Corvane.Engine;

/// <summary>
/// The mouse as the debug overlay's current event tells it: where it is, how it moved, what was just pressed or let go,
/// and which buttons are held. Its step keeps the left button's bit; the right one's changes only through <see cref="button"/>.
/// </summary>
public class EditorMouseInput
{
    int _button;

    static DebugGuiEvent Current => DebugGui.CurrentEvent;

    public Vector2 position => Current.Position;

    public Vector2 delta => Current.Delta;

    /// <summary>Bit 0: the left button is held; bit 1: the right one.</summary>
    public int button
    {
        get => _button;
        set => _button = value;
    }

    public bool isLeftDown => Current.Type == DebugGuiEventType.MouseDown && Current.Button == 0;

    public bool isRightDown => Current.Type == DebugGuiEventType.MouseDown && Current.Button == 1;

    public bool isLeftUp => Current.Type == DebugGuiEventType.MouseUp && Current.Button == 0;

    public bool isRightUp => Current.Type == DebugGuiEventType.MouseUp && Current.Button == 1;

    public bool isMoving => Current.Type == DebugGuiEventType.MouseMove;

    public bool isDragging => Current.Type == DebugGuiEventType.MouseDrag;

    public bool isLeft => (_button & 1) != 0;

    public bool isRight => (_button & 2) != 0;

    /// <summary>Called in each overlay pass: a left press sets bit 0, a left release clears it.</summary>
    public void Update()
    {
        if (isLeftDown) _button |= 1;
        else if (isLeftUp) _button &= ~1;
    }
}
