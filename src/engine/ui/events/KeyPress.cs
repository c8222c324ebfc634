namespace Corvane.Engine;

/// <summary>One key press or one piece of typed text (already composed, any script) for the selected control.</summary>
public readonly record struct KeyPress(UiKey Key, string? Text = null, bool Shift = false, bool Control = false)
{
    public static KeyPress Typed(string text) => new(UiKey.None, text);
}

/// <summary>The keys that controls act on; typed characters come as text.</summary>
public enum UiKey
{
    None,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Backspace,
    Delete,
    Enter,
    Escape,
    Tab,
    A,
    C,
    V,
    X,
}
