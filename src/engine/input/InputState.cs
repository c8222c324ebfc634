using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// The polled input of one frame, fed by the host from its queued events before the frame runs. Feeding events rather
/// than sampling state means a press and a release within one frame are both seen. The left mouse button is also the
/// first touch: a touch that begins and ends within one frame reports its end in the next frame.
/// </summary>
public sealed class InputState
{
    public const int MouseButtons = 5;
    static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    readonly bool[] buttonHeld = new bool[MouseButtons];
    readonly bool[] buttonDown = new bool[MouseButtons];
    readonly bool[] buttonUp = new bool[MouseButtons];
    readonly Vector2[] buttonDownPosition = new Vector2[MouseButtons];
    readonly bool[] keyHeld = new bool[KeyCount];
    readonly bool[] keyDown = new bool[KeyCount];
    readonly bool[] keyUp = new bool[KeyCount];
    bool touching;
    bool touchEndsNextFrame;
    TouchPhase touchPhase;
    Vector2 touchDelta;

    public Vector2 MousePosition { get; private set; }

    /// <summary>How far the pointer moved this frame, in pixels.</summary>
    public Vector2 MouseDelta { get; private set; }

    public Vector2 ScrollDelta { get; private set; }

    public bool AnyKeyDown { get; private set; }

    /// <summary>Text typed this frame, composed by the system's keyboard and input methods (any script); empty when none.</summary>
    public string TypedText { get; private set; } = "";

    public int HeldCount { get; private set; }

    public int TouchCount => touching ? 1 : 0;

    /// <summary>Ends the last frame's one-frame states; the host calls it before it feeds the new frame's events.</summary>
    public void BeginFrame()
    {
        Array.Clear(buttonDown);
        Array.Clear(buttonUp);
        Array.Clear(keyDown);
        Array.Clear(keyUp);
        AnyKeyDown = false;
        TypedText = "";
        ScrollDelta = Vector2.Zero;
        MouseDelta = Vector2.Zero;
        touchDelta = Vector2.Zero;
        if (!touching) return;
        if (touchPhase is TouchPhase.Ended or TouchPhase.Canceled) touching = false;
        else if (touchEndsNextFrame)
        {
            touchPhase = TouchPhase.Ended;
            touchEndsNextFrame = false;
        }
        else touchPhase = TouchPhase.Stationary;
    }

    /// <summary>The pointer moved to a position in pixels from the lower left of the screen.</summary>
    public void MouseMoved(Vector2 position)
    {
        if (touching && touchPhase is TouchPhase.Stationary or TouchPhase.Moved && position != MousePosition)
        {
            touchPhase = TouchPhase.Moved;
            touchDelta += position - MousePosition;
        }
        MouseDelta += position - MousePosition;
        MousePosition = position;
    }

    /// <summary>A mouse button (0 left, 1 right, 2 middle) went down or up at a position from the lower left.</summary>
    public void MouseButton(int button, bool down, Vector2 position)
    {
        MouseMoved(position);
        if ((uint)button >= MouseButtons || buttonHeld[button] == down) return;
        buttonHeld[button] = down;
        (down ? buttonDown : buttonUp)[button] = true;
        if (down)
        {
            AnyKeyDown = true;
            buttonDownPosition[button] = position;
        }
        HeldCount += down ? 1 : -1;
        if (button != 0) return;
        if (down)
        {
            touching = true;
            touchEndsNextFrame = false;
            touchPhase = TouchPhase.Began;
        }
        else if (touchPhase == TouchPhase.Began) touchEndsNextFrame = true;
        else touchPhase = TouchPhase.Ended;
    }

    public void Key(KeyCode key, bool down)
    {
        var index = (int)key;
        if (key == KeyCode.None || (uint)index >= (uint)KeyCount || keyHeld[index] == down) return;
        keyHeld[index] = down;
        (down ? keyDown : keyUp)[index] = true;
        if (down) AnyKeyDown = true;
        HeldCount += down ? 1 : -1;
    }

    /// <summary>Text arrived from the keyboard; several pieces in one frame are kept in order.</summary>
    public void TextTyped(string text) => TypedText = TypedText.Length == 0 ? text : TypedText + text;

    /// <summary>The wheel turned: y positive away from the user, x positive to the right.</summary>
    public void Wheel(Vector2 delta) => ScrollDelta += delta;

    /// <summary>Lets go of everything held, as when the window loses the focus and will not hear the releases.</summary>
    public void ReleaseAll()
    {
        for (var i = 0; i < MouseButtons; i++)
            if (buttonHeld[i]) MouseButton(i, false, MousePosition);
        for (var i = 0; i < KeyCount; i++)
            if (keyHeld[i]) Key((KeyCode)i, false);
        if (touching && touchPhase != TouchPhase.Ended) touchPhase = TouchPhase.Canceled;
    }

    public bool Button(int button) => (uint)button < MouseButtons && buttonHeld[button];

    public bool ButtonDown(int button) => (uint)button < MouseButtons && buttonDown[button];

    public bool ButtonUp(int button) => (uint)button < MouseButtons && buttonUp[button];

    /// <summary>Where a button last went down; the mouse may have moved on within the same frame.</summary>
    public Vector2 ButtonDownPosition(int button) => (uint)button < MouseButtons ? buttonDownPosition[button] : MousePosition;

    public bool KeyHeld(KeyCode key) => keyHeld[(int)key];

    public bool KeyDown(KeyCode key) => keyDown[(int)key];

    public bool KeyUp(KeyCode key) => keyUp[(int)key];

    public Touch GetTouch(int index)
    {
        if (index != 0 || !touching) throw new ArgumentOutOfRangeException(nameof(index), "No touch has that index this frame");
        return new Touch(0, MousePosition, touchDelta, touchPhase);
    }
}
